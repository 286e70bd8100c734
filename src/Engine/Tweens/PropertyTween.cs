using System.Numerics;

namespace Engine;

/// <summary>A tween of one property of one subject, from the value it has when the tween starts.</summary>
internal sealed class PropertyTween : TweenNode
{
    private float _duration;
    private Vector4 _from;

    public TweenProperty Property = null!;
    public object Subject = null!;
    public Vector4 To;
    public TweenShape Shape;

    /// <summary>Height of each hop of a jump.</summary>
    public float JumpPower;

    /// <summary>Hops of a jump, or half-swings of a punch.</summary>
    public int Count;

    /// <summary>How far a punch swings back past its start, 0..1.</summary>
    public float Elasticity;

    /// <summary>The subject of this tween whenever it tweens a number.</summary>
    public readonly TweenProperty.NumberAccess Number = new();

    public override float Duration => _duration;

    public void Setup(TweenProperty property, object subject, Vector4 to, float duration, TweenShape shape)
    {
        (Property, Subject, To, _duration, Shape) = (property, subject, to, Math.Max(0f, duration), shape);
        Target = subject;
    }

    public override void Reset(Ease ease)
    {
        base.Reset(ease);
        (Property, Subject, To, _duration, Shape, JumpPower, Count, Elasticity) = (null!, null!, default, 0f, TweenShape.Lerp, 0f, 0, 0f);
        Number.Using(null!, null!);
    }

    protected override void Begin() => _from = Property.Get(Subject);

    protected override void Render(float eased, float linear) => Property.Set(Subject, Shape switch
    {
        TweenShape.Slerp => TweenProperty.ToVector(Quaternion.Slerp(TweenProperty.ToQuaternion(_from), TweenProperty.ToQuaternion(To), eased)),
        TweenShape.Jump => Vector4.Lerp(_from, To, eased) + new Vector4(0f, Hop(linear), 0f, 0f),
        TweenShape.Punch => _from + To * Swing(eased),
        _ => Vector4.Lerp(_from, To, eased),
    });

    private float Hop(float t)
    {
        var phase = t * Count % 1f;
        return 4f * JumpPower * phase * (1f - phase);
    }

    private float Swing(float t)
    {
        var wave = (1f - t) * MathF.Sin(t * Count * MathF.PI);
        return wave < 0f ? wave * Elasticity : wave;
    }
}
