/*
 * Builds four box colliders under one "Walls" object, each centred half a thickness beyond the
 * floor's edge so that its inner face meets that edge. Positions are local to the level, whose
 * origin is taken as the floor's centre.
 */
using System.Numerics;
using Engine;

/// <summary>Four solid walls just outside an arena's floor, so that no character walks off it.</summary>
public static class ArenaWalls
{
    private const float Thickness = 2f;
    private const float Height = 6f;

    public static void Build(Transform level, Vector2Int worldSize)
    {
        var (halfX, halfZ) = (worldSize.X * 0.5f, worldSize.Y * 0.5f);
        var walls = new GameObject("Walls", level).Transform;
        // North and south run one thickness past each side to close the corners: a 30 by 24 floor
        // gets walls 34 wide, centred at z 13 and -13.
        Wall(walls, "North", new Vector3(0f, 0f, halfZ + Thickness * 0.5f), new Vector3(worldSize.X + 2f * Thickness, Height, Thickness));
        Wall(walls, "South", new Vector3(0f, 0f, -halfZ - Thickness * 0.5f), new Vector3(worldSize.X + 2f * Thickness, Height, Thickness));
        Wall(walls, "East", new Vector3(halfX + Thickness * 0.5f, 0f, 0f), new Vector3(Thickness, Height, worldSize.Y));
        Wall(walls, "West", new Vector3(-halfX - Thickness * 0.5f, 0f, 0f), new Vector3(Thickness, Height, worldSize.Y));
    }

    private static void Wall(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var wall = new GameObject(name, parent);
        wall.Transform.LocalPosition = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
