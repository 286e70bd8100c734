using Core;
using ScriptsCore.Tools.Events;
using Tarn.Core;

namespace ScriptsCore.Tools;

/// <summary>Keeps what it is given until frame rates are reported.</summary>
public sealed class CriticalFramerateEventSenderImpl : CriticalFramerateEventSender
{
    public int CriticalFpsLimit { get; private set; }
    public bool IsRelease { get; private set; }
    public bool IsInit { get; private set; }

    public void Init(EventManager eventManager, CoroutineLauncher coroutineLauncher, FpsManager fpsManager, int criticalFpsLimit, bool release)
    {
        (CriticalFpsLimit, IsRelease, IsInit) = (criticalFpsLimit, release, true);
    }
}
