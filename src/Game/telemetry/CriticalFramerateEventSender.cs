using Core;
using ScriptsCore.Tools.Events;
using Tarn.Core;

namespace ScriptsCore.Tools;

/// <summary>Reports a frame rate under a limit.</summary>
public interface CriticalFramerateEventSender
{
    void Init(EventManager eventManager, CoroutineLauncher coroutineLauncher, FpsManager fpsManager, int criticalFpsLimit, bool release);
}
