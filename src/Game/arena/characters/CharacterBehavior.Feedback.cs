using System.Numerics;
using Core;
using CustomGame;
using Engine;

/// <summary>
/// Hits and meals are felt: a caught character bursts with stars and pops, the camera shakes when the
/// player is in it, stars turn over a stunned head, and a meal squashes the body that swallows it.
/// </summary>
public sealed partial class CharacterBehavior
{
    private const int ImpactStars = 20;
    private const float PopTime = 0.25f;
    private const float StarTurnDegreesPerSec = 240f;
    private static readonly Vector3 Pop = new(0.35f, 0.35f, 0.35f);
    private static readonly Vector3 Squash = new(0.25f, -0.22f, 0.25f);

    public ParticleSystem _impactParticles = null!;

    /// <summary>The ring of stars over the head, shown while a catch's stun lasts.</summary>
    public Transform _stunStars = null!;

    /// <summary>The camera's shake for a hit the player takes part in; reduced motion turns it off.</summary>
    public ShakeSettings _hitShake = new() { Factor = new Vector2(18f, 18f), durationSecs = 0.18f };

    /// <summary>
    /// A few frames of near standstill when a catch lands on or by the player. The warp is counted in the
    /// loop's fixed frames, so a run with the same inputs still plays the same.
    /// </summary>
    public TimewarpSettings _hitStop = new() { DurationTimewarp = 0.07f, TimeScaleSinceStartWarp = AnimationCurve.Linear(0f, 0.05f, 1f, 0.05f) };

    /// <summary>The moment a catch lands on this character; a stun (never the swallow that may end the level) stops time for a blink.</summary>
    private void ShowImpact(CharacterBehavior by, bool stuns)
    {
        _impactParticles.Emit(ImpactStars);
        PopBody(Pop);
        if (!_isPlayer && !by._isPlayer || GameManager.Instance is not { } game) return;
        game.cam.StartShake(_hitShake);
        if (stuns) game.GameCore?.TimeManager.StartTimeWarp(_hitStop);
    }

    /// <summary>A meal arrived: the body squashes and bounces back, unless a fever already swells it.</summary>
    private void ShowMeal()
    {
        if (!_hasFeverMode) PopBody(Squash);
    }

    private void PopBody(Vector3 punch)
    {
        if (_hasFeverMode) return;
        var body = _rend.Transform;
        body.KillTweens();
        body.LocalScale = Vector3.One;
        body.PunchScale(punch, PopTime, vibrato: 6, elasticity: 0.6f);
    }

    private void ShowStunStars(bool show)
    {
        _stunStars.GameObject.SetActive(show);
        _stunStars.LocalEulerAngles = Vector3.Zero;
    }

    private void TurnStunStars() => _stunStars.Rotate(new Vector3(0f, StarTurnDegreesPerSec * World.Time.DeltaTime, 0f));
}
