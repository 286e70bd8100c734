/*
 * Lists the systems DeviceInfo tells apart, with Other for the rest.
 */
namespace Engine;

public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
    Other,
}
