using Core;
using Engine;

/// <summary>What a character's actions sound like: its own at full level, a rival's fainter the further away it is on screen.</summary>
public sealed partial class CharacterBehavior
{
    // A fresh body's reach: longer arms throw with a deeper whoosh, shorter ones a brighter one.
    private const float UsualReach = 3f;
    private const float LowestPitch = 0.65f;
    private const float HighestPitch = 1.3f;

    /// <summary>Seconds between the birdies' songs while a stun lasts.</summary>
    private const float BirdiesEverySecs = 0.9f;

    private float _birdiesIn;

    private float ThrowPitch => Math.Clamp(UsualReach / ((_maxArmScale + 1f) * Transform.LocalScale.X), LowestPitch, HighestPitch);

    /// <summary>A bigger body swallows lower.</summary>
    private float SwallowPitch => Math.Clamp(1f / Transform.LocalScale.X, LowestPitch, HighestPitch);

    private void PlaySound(SoundRef sound, float pitch = 1f) => CoreGameManager.Instance?.SoundManager.PlayFrom(sound, Transform, pitch);

    private void StartBirdies()
    {
        PlaySound(SoundRef.Arena_StunBirdies);
        _birdiesIn = BirdiesEverySecs;
    }

    /// <summary>Once a frame of a stun: the birdies sing again while the stars go on turning.</summary>
    private void KeepBirdies()
    {
        _birdiesIn -= World.Time.DeltaTime;
        if (_birdiesIn <= 0f) StartBirdies();
    }
}
