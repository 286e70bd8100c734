using Engine;

namespace Core;

/// <summary>
/// Samples the frame rate every frame from real time, so slow motion and pauses do not read as a faster or
/// slower device, and publishes the mean of the latest <see cref="NbFrameToComputeFps"/> - 1 rates.
/// </summary>
public sealed class FpsManagerBehavior : Component, FpsManager, IUpdate
{
    public const int NbFrameToComputeFps = 20;

    /// <summary>Fastest rate one frame counts for: a frame with no measurable length would otherwise weigh infinitely.</summary>
    public const float MaxFrameRate = 1000f;

    private const int WindowLength = NbFrameToComputeFps - 1;

    // The reciprocal of a float frame length lands a hair under the whole rate (1 / (1/60f) is 59.999996), so a
    // steady 60 would truncate to 59 without a little slack; a sum really under a whole rate still truncates down.
    private const float RoundingSlack = 1.00001f;

    private readonly float[] _lastPeriodFramerate = new float[WindowLength];
    private bool _init;
    private int _nbSamples;
    private int _next;
    private int _currentFps;

    public event Action<int>? FpsEvent;

    public void Init()
    {
        _init = true;
        _nbSamples = _next = 0;
    }

    public int GetFps() => _currentFps;

    public void Update()
    {
        if (!_init) return;
        var dt = World.Time.UnscaledDeltaTime;
        _lastPeriodFramerate[_next] = Math.Min(1f / dt, MaxFrameRate);
        _next = (_next + 1) % WindowLength;
        if (_nbSamples < NbFrameToComputeFps) _nbSamples++;
        if (_nbSamples < NbFrameToComputeFps) return;

        var sum = 0f;
        foreach (var rate in _lastPeriodFramerate) sum += rate;
        _currentFps = (int)(sum * RoundingSlack) / WindowLength;
        FpsEvent?.Invoke(_currentFps);
    }
}
