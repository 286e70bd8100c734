/*
 * Lays the painted texture on a plane at height 0 spanning the level's world size, then puts the
 * rim's shape group on the level object itself, so wall positions are relative to the level's
 * origin.
 */
using System.Numerics;
using Engine;

/// <summary>A level's floor as one textured plane and its rim as four low walls round it, drawn as one shape group.</summary>
public static class FloorDressing
{
    public const string FloorName = "FloorMesh";

    public static void Dress(LevelData level, ArenaLook look, Texture painted)
    {
        var floor = look.Floor;
        var world = level.WorldSize;
        var (w, l) = ((float)world.X, (float)world.Y);
        var plane = Shapes.Add(level.Transform, FloorName, PrimitiveMesh.Plane, Color.White, Vector3.Zero, Shapes.PlaneScale(w, l));
        plane.Material.MainTexture = painted;
        plane.IsStatic = true;

        var (rw, rh) = (floor.RimWidth, floor.RimHeight);
        // Cubes are placed by their centre, so half the height rests them on the floor plane.
        var y = rh / 2f;
        var rim = level.GameObject.AddComponent<ShapeGroupRenderer>();
        rim.IsStatic = true;
        // The z-side walls run two rim widths longer to fill the corners: a 10-wide floor with rim
        // 1 gets 12.
        rim.Parts =
        [
            PropDressing.Part(PrimitiveMesh.Cube, floor.Rim, new Vector3(0f, y, (l + rw) / 2f), new Vector3(w + 2f * rw, rh, rw)),
            PropDressing.Part(PrimitiveMesh.Cube, floor.Rim, new Vector3(0f, y, -(l + rw) / 2f), new Vector3(w + 2f * rw, rh, rw)),
            PropDressing.Part(PrimitiveMesh.Cube, floor.Rim, new Vector3(-(w + rw) / 2f, y, 0f), new Vector3(rw, rh, l)),
            PropDressing.Part(PrimitiveMesh.Cube, floor.Rim, new Vector3((w + rw) / 2f, y, 0f), new Vector3(rw, rh, l)),
        ];
    }
}
