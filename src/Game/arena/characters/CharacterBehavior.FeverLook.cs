using System.Numerics;
using Engine;

/// <summary>A body in fever cannot be missed: beside its fever colour it glows and swells in and out until the fever ends.</summary>
public sealed partial class CharacterBehavior
{
    public Color _feverGlow = Color.Black;
    public float _feverPulseScale = 1.15f;
    public float _feverPulseTime = 0.25f;

    private void ShowFeverLook(bool inFever)
    {
        var body = _rend.Transform;
        body.KillTweens();
        body.LocalScale = Vector3.One;
        _rend.Material.EmissionColor = inFever ? _feverGlow : Color.Black;
        if (inFever) body.TweenScale(_feverPulseScale, _feverPulseTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
