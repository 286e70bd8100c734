using Engine;

namespace Sdk;

/// <summary>The social platform SDK: initialised once per process; the app's activation reported to it.</summary>
public static class SocialPlatform
{
    public static bool IsInitialized { get; private set; }

    public static void Start(Log log)
    {
        if (!IsInitialized)
        {
            OutsideSdkCalls.Record(log, "Social.Init");
            // The real SDK completes its initialisation later; this one completes at once.
            IsInitialized = true;
        }
        OutsideSdkCalls.Record(log, "Social.ActivateApp");
    }
}
