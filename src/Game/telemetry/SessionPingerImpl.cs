/*
 * Holds the settings of a session ping and a flag that StartPing raises and StopPing lowers; no
 * coroutine is launched here.
 */
using Tarn.Core;

namespace Tarn.Kit.EventKit.Sessions;

/// <summary>Keeps where and how often it would ping; no ping is sent yet.</summary>
public sealed class SessionPingerImpl(CoroutineLauncher coroutineLauncher, string installationId, string serviceUrl, string xAppId, DeviceTarget deviceTarget, int delayBetweenPing) : SessionPinger
{
    public CoroutineLauncher CoroutineLauncher { get; } = coroutineLauncher;
    public string InstallationId { get; } = installationId;
    public string ServiceUrl { get; } = serviceUrl;
    public string XAppId { get; } = xAppId;
    public DeviceTarget DeviceTarget { get; } = deviceTarget;
    public int DelayBetweenPing { get; } = delayBetweenPing;
    public bool IsPinging { get; private set; }

    /// <summary>
    /// The instance whose StartPing ran latest in this process. StopPing leaves it set, so check
    /// IsPinging before taking it as active.
    /// </summary>
    public static SessionPingerImpl? Last { get; private set; }

    public void StartPing()
    {
        IsPinging = true;
        Last = this;
    }

    public void StopPing() => IsPinging = false;
}
