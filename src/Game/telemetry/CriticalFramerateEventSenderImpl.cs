using System.Collections;
using Core;
using Engine;
using ScriptsCore.Tools.Events;
using Tarn.Core;
using Tarn.Core.Utils;

namespace ScriptsCore.Tools;

/// <summary>
/// Reports a frame rate under the limit, then keeps quiet for a few seconds of game time so a slow
/// stretch is one event every few seconds rather than one per frame. Fast-forwarded play is not judged:
/// its frames cost more by design.
/// </summary>
public sealed class CriticalFramerateEventSenderImpl(Clock time, Log log) : CriticalFramerateEventSender
{
    public const float SECONDS_BETWEEN_EVENTS = 5f;

    private static readonly WaitForSeconds QuietDelay = new(SECONDS_BETWEEN_EVENTS);

    private EventManager _eventManager = null!;
    private CoroutineLauncher _coroutineLauncher = null!;
    private FpsManager? _fpsManager;
    private int _criticalFpsLimit;
    private bool _release;
    private bool _canSendCriticalFpsEvent;

    public void Init(EventManager eventManager, CoroutineLauncher coroutineLauncher, FpsManager fpsManager, int criticalFpsLimit, bool release)
    {
        _eventManager = Precondition.CheckNotNull(eventManager);
        _coroutineLauncher = Precondition.CheckNotNull(coroutineLauncher);
        Precondition.CheckNotNull(fpsManager);
        if (_fpsManager is not null) _fpsManager.FpsEvent -= OnFpsUpdated;
        _fpsManager = fpsManager;
        _criticalFpsLimit = criticalFpsLimit;
        _release = release;
        _canSendCriticalFpsEvent = true;
        _fpsManager.FpsEvent += OnFpsUpdated;
    }

    public void OnFpsUpdated(int fps)
    {
        if (fps >= _criticalFpsLimit || !_canSendCriticalFpsEvent || time.TimeScale > 1f) return;
        if (!_release) log.Warning("[Template] Critical fps reached: " + fps);
        _eventManager.SendCriticalFramerateEvent(fps);
        _canSendCriticalFpsEvent = false;
        _coroutineLauncher.StartCoroutineTask(AllowSendingLater());
    }

    private IEnumerator AllowSendingLater()
    {
        yield return QuietDelay;
        _canSendCriticalFpsEvent = true;
    }
}
