using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Stacks the active children from the top, in sibling order, each as wide as the padded group;
/// a child's height is <see cref="ChildHeight"/> when set, otherwise its own.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float Spacing { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }

    /// <summary>Height given to every child; 0 keeps each child's own height.</summary>
    public float ChildHeight { get; set; }

    /// <summary>Whether the group's own height follows its children, as the content of a scroll view does.</summary>
    public bool FitHeight { get; set; }

    /// <summary>Padding and the stacked children, without a spacing after the last.</summary>
    public float ContentHeight => MathF.Max(PaddingTop, Above(null) - Spacing);

    internal (Vector2 LocalPivot, Vector2 Size) Arrange(RectTransform child, Vector2 parentMin, Vector2 parentSize)
    {
        var top = Above(child.Transform);
        var size = new Vector2(parentSize.X - PaddingLeft - PaddingRight, HeightOf(child));
        var min = new Vector2(parentMin.X + PaddingLeft, parentMin.Y + parentSize.Y - top - size.Y);
        return (min + size * child.Pivot, size);
    }

    /// <summary>Padding plus each laid child before <paramref name="child"/> (all of them for null) with its spacing.</summary>
    private float Above(Transform? child)
    {
        var top = PaddingTop;
        // By index: the children are a read-only list, whose enumerator would be boxed at every layout.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var sibling = Transform.GetChild(i);
            if (sibling == child) break;
            if (Laid(sibling) is { } rect) top += HeightOf(rect) + Spacing;
        }
        return top;
    }

    private float HeightOf(RectTransform rect) => ChildHeight > 0f ? ChildHeight : rect.SizeDelta.Y;

    private static RectTransform? Laid(Transform t) => t.GameObject.ActiveSelf ? t.GameObject.GetComponent<RectTransform>() : null;
}
