using System.Numerics;
using Engine;

/// <summary>A body in fever cannot be missed: beside its fever colour it glows and swells in and out until the fever ends. Its hunt is tuned to leave its prey a chance.</summary>
public sealed partial class CharacterBehavior
{
    public Color _feverGlow = Color.Black;
    public float _feverPulseScale = 1.15f;
    public float _feverPulseTime = 0.25f;

    /// <summary>Share of its speed a body in fever walks at: below 1 its prey can flee.</summary>
    public float _feverSpeedFactor = 1f;

    /// <summary>Whether a hand in fever takes a character that is stunned and cannot flee.</summary>
    public bool _feverEatsStunned = true;

    /// <summary>A character in fever may eat <paramref name="target"/> now.</summary>
    public bool MayEat(CharacterBehavior target) => _feverEatsStunned || !target.IsStunned;

    private void ShowFeverLook(bool inFever)
    {
        var body = _rend.Transform;
        body.KillTweens();
        body.LocalScale = Vector3.One;
        _rend.Material.EmissionColor = inFever ? _feverGlow : Color.Black;
        if (inFever) body.TweenScale(_feverPulseScale, _feverPulseTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
