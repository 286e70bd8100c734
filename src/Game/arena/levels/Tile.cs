using System.Numerics;
using Engine;

/// <summary>
/// A food column of an arena floor. Child 0 is the plate shown while it serves, child 1 the anchor
/// its food hangs under, so a served food is a grandchild of the tile. The column's top face lies
/// <see cref="TopBelowPivot"/> below its pivot: at rest it is flush with the floor at y 0. While it
/// serves, its collider keeps walkers off; while it is chosen, its body blinks.
/// </summary>
public sealed class Tile : Component
{
    /// <summary>World height of a column at rest; serving lifts it above.</summary>
    public const float RestHeight = 1f;

    public const float TopBelowPivot = RestHeight;

    /// <summary>How long one blink of a chosen column takes to light up, or to fade back.</summary>
    public const float BlinkTime = 0.25f;

    public bool IsFoodColumn { get; set; }

    /// <summary>Solid, enabled while the column holds food.</summary>
    public Collider? _collider;

    /// <summary>The column's body, which blinks while the column is highlighted.</summary>
    public MeshRenderer? _rend;

    private Color _restColor;
    private Color _highlightColor;

    public Transform Plate => Transform.Children[0];
    public Transform FoodAnchor => Transform.Children[1];

    /// <summary>Which of the two floor materials the tile wears.</summary>
    public bool IsMat1 { get; private set; }

    public bool IsHighlighted { get; private set; }

    /// <summary>Adds the tile to, or removes it from, the columns of the level two levels up (level, floor, tile).</summary>
    public void SetAsFoodColumn()
    {
        if (Transform.Parent?.Parent?.GameObject.GetComponent<LevelData>() is not { } level) return;
        if (IsFoodColumn) level.AddColumn(this);
        else level.RemoveColumn(this);
    }

    public void Reset()
    {
        var position = Transform.Position;
        IsMat1 = IsMat1At(position);
        Transform.Position = position with { Y = RestHeight };
        Highlight(false);
        Show(false);
    }

    public void Show(bool show)
    {
        Plate.GameObject.SetActive(show);
        if (_collider is not null) _collider.Enabled = show;
    }

    /// <summary>The body the column blinks, and the colour it blinks to.</summary>
    public void SetLook(MeshRenderer body, Color highlight)
    {
        _rend = body;
        _restColor = body.Material.Color;
        _highlightColor = highlight;
    }

    public void Highlight(bool highlight)
    {
        IsHighlighted = highlight;
        if (_rend is null) return;
        var material = _rend.Material;
        World.Tweens.Kill(material);
        material.Color = _restColor;
        if (highlight) World.Tweens.Color(material, _highlightColor, BlinkTime).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The checkerboard of the floor: the material of the tile standing at <paramref name="worldPosition"/>.</summary>
    /// <remarks>Rounded down rather than toward zero, so the checks keep alternating across x = 0 and z = 0 on odd-sized arenas.</remarks>
    public static bool IsMat1At(Vector3 worldPosition) =>
        ((int)MathF.Floor(worldPosition.X + 0.5f) - (int)MathF.Floor(worldPosition.Z + 0.5f)) % 2 == 0;
}
