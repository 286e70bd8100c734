using System.Numerics;
using Engine;

/// <summary>A level's floor as one textured plane and its rim as four low walls round it.</summary>
public static class FloorDressing
{
    public const string FloorName = "FloorMesh";

    public static void Dress(LevelData level, ArenaLook look)
    {
        var floor = look.Floor;
        var world = level.WorldSize;
        var (w, l) = ((float)world.X, (float)world.Y);
        var plane = Shapes.Add(level.Transform, FloorName, PrimitiveMesh.Plane, Color.White, Vector3.Zero, Shapes.PlaneScale(w, l));
        plane.Material.MainTexture = FloorTexture.Paint(level, floor, look.Column);

        var (rw, rh) = (floor.RimWidth, floor.RimHeight);
        var y = rh / 2f;
        Rim(level, "Rim north", new Vector3(0f, y, (l + rw) / 2f), new Vector3(w + 2f * rw, rh, rw), floor.Rim);
        Rim(level, "Rim south", new Vector3(0f, y, -(l + rw) / 2f), new Vector3(w + 2f * rw, rh, rw), floor.Rim);
        Rim(level, "Rim west", new Vector3(-(w + rw) / 2f, y, 0f), new Vector3(rw, rh, l), floor.Rim);
        Rim(level, "Rim east", new Vector3((w + rw) / 2f, y, 0f), new Vector3(rw, rh, l), floor.Rim);
    }

    private static void Rim(LevelData level, string name, Vector3 centre, Vector3 size, Color color) =>
        Shapes.Add(level.Transform, name, PrimitiveMesh.Cube, color, centre, size);
}
