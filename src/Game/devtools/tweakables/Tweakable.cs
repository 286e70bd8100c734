namespace Core;

/// <summary>Offers a field of a component to the admin screen's tweakable tab; the deltas are the steps of its plus and minus buttons.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class Tweakable : Attribute
{
    public readonly float floatDelta = 0.1f;
    public readonly int intDelta = 1;

    public Tweakable() { }

    public Tweakable(float delta)
    {
        floatDelta = delta;
        intDelta = (int)MathF.Floor(delta);
    }

    public Tweakable(int delta)
    {
        floatDelta = delta;
        intDelta = delta;
    }
}
