namespace ScriptsCore.Tools.Events;

public static class GameEventInfos
{
    /// <summary>The version of the event kit, sent as "event_sdk_version".</summary>
    public const string GAME_EVENT_SENDER_VERSION = "0.04.00";
}
