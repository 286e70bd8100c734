/*
 * Drives time warps by setting the time scale, and the physics step with it, from a curve. Init
 * must run first, because it records the physics step that later changes multiply. StartTimeWarp
 * only stores the warp; DoUpdate then advances it while the game runs unpaused, and StopTimeWarp
 * restores a scale of 1 at its end.
 */
using Engine;

namespace Core;

/// <summary>Owns the time scale during play: back to normal at every new game, and time warps that follow a curve.</summary>
public sealed class TimeManager : Component
{
    public TimewarpSettings _settingsBulletTime = new();

    private CoreGameManager _game = null!;
    private float _fixedDTInit;
    private TimewarpSettings? _settingTimewarpCurrent;
    private float _timeSinceTimeWarp;
    private float _timeSinceTimeWarpNormalized;

    public bool IsTimeWarping => _settingTimewarpCurrent is not null;

    public void Init(CoreGameManager game)
    {
        _game = game;
        _fixedDTInit = World.Time.FixedDeltaTime;
    }

    public void Reset() => StopTimeWarp();

    public void DoUpdate()
    {
        if (!_game.IsGameRunning || _settingTimewarpCurrent is not { } warp || _game.IsPaused) return;
        // Real time, so a warp lasts its designed length whatever it does to the scale.
        _timeSinceTimeWarp += World.Time.UnscaledDeltaTime;
        _timeSinceTimeWarpNormalized = _timeSinceTimeWarp / warp.DurationTimewarp;
        // Half a second into a 2 second warp reads the curve at 0.25; negative curve values count
        // as 0.
        if (_timeSinceTimeWarpNormalized < 1f) ChangeTimeScaleTo(MathF.Max(0f, warp.TimeScaleSinceStartWarp.Evaluate(_timeSinceTimeWarpNormalized)));
        else StopTimeWarp();
    }

    public void ChangeTimeScaleTo(float timeScaleNew)
    {
        World.Time.TimeScale = timeScaleNew;
        // Scaling the recorded step rather than the current one keeps repeated changes from
        // compounding.
        World.Time.FixedDeltaTime = _fixedDTInit * timeScaleNew;
    }

    public void StartTimeWarp(TimewarpSettings settingsTimewarp)
    {
        // DoUpdate divides by the length, so zero or less is refused.
        if (!settingsTimewarp.IsInGame || settingsTimewarp.DurationTimewarp <= 0f) return;
        _settingTimewarpCurrent = settingsTimewarp;
        _timeSinceTimeWarp = 0f;
        _timeSinceTimeWarpNormalized = 0f;
    }

    public void StartTimeWarpBulletTime() => StartTimeWarp(_settingsBulletTime);

    public void StopTimeWarp()
    {
        ChangeTimeScaleTo(1f);
        _settingTimewarpCurrent = null;
    }
}
