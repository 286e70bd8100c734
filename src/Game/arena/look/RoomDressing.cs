using System.Numerics;
using Engine;

/// <summary>
/// What surrounds an arena: the ground the props stand on and the sun. Each level holds its own, shown
/// with it; the ground's texture is painted once and shared.
/// </summary>
public static class RoomDressing
{
    // Just under the arena floor, so the floor always wins the depth test.
    private const float GroundBelowFloor = 0.02f;

    public static void Dress(Transform parent, RoomLook room, Texture groundTexture)
    {
        var ground = Shapes.Add(parent, "Ground", PrimitiveMesh.Plane, Color.White, new Vector3(0f, -GroundBelowFloor, 0f), Shapes.PlaneScale(room.GroundSize, room.GroundSize));
        ground.Material.MainTexture = groundTexture;
        ground.IsStatic = true;
        var sun = new GameObject("Sun", parent);
        sun.Transform.EulerAngles = room.SunAngles;
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = room.SunColor;
        light.Intensity = room.SunIntensity;
        light.SkyColor = room.SkyLight;
        light.GroundColor = room.GroundLight;
    }
}
