using System.Numerics;
using Engine;

/// <summary>
/// A food column of an arena floor. Child 0 is the plate shown while it serves, child 1 the anchor
/// its food hangs under, so a served food is a grandchild of the tile. The column's top face lies
/// <see cref="TopBelowPivot"/> below its pivot: at rest it is flush with the floor at y 0.
/// </summary>
public sealed class Tile : Component
{
    /// <summary>World height of a column at rest; serving lifts it above.</summary>
    public const float RestHeight = 1f;

    public const float TopBelowPivot = RestHeight;

    public bool IsFoodColumn { get; set; }

    public Transform Plate => Transform.Children[0];
    public Transform FoodAnchor => Transform.Children[1];

    /// <summary>Which of the two floor materials the tile wears.</summary>
    public bool IsMat1 { get; private set; }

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
        Show(false);
    }

    public void Show(bool show) => Plate.GameObject.SetActive(show);

    /// <summary>The checkerboard of the floor: the material of the tile standing at <paramref name="worldPosition"/>.</summary>
    /// <remarks>Rounded down rather than toward zero, so the checks keep alternating across x = 0 and z = 0 on odd-sized arenas.</remarks>
    public static bool IsMat1At(Vector3 worldPosition) =>
        ((int)MathF.Floor(worldPosition.X + 0.5f) - (int)MathF.Floor(worldPosition.Z + 0.5f)) % 2 == 0;
}
