using Engine;

namespace Core;

public sealed partial class CoreGameManager
{
    /// <summary>The hub of <paramref name="world"/>; null when the registered hub belongs to another world or there is none.</summary>
    public static CoreGameManager? InstanceIn(World world) =>
        _instance is { } hub && hub.GameObject.Scene?.World == world ? hub : null;
}
