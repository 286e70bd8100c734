/*
 * Checks ShapeOverlap.Separation against a table of shape pairs with answers worked out by hand.
 * The theory receives a case name, looks the pair up in Cases, and compares the signed distance
 * and the push direction within a thousandth. A positive distance is a gap and a negative one a
 * depth.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// Turn45 and Left must stay above Cases: static initialisers run in textual order, and Cases
    /// reads both.
    /// </summary>
    private static readonly Quaternion Turn45 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
    private static readonly Vector3 Left = -Vector3.UnitX;

    // Each case: shape a, shape b, the expected separation and the direction that pushes a off b.
    private static readonly Dictionary<string, (Shape A, Shape B, float Separation, Vector3 Normal)> Cases = new()
    {
        ["spheres overlapping"] = (Sphere(Vector3.Zero, 1f), Sphere(new Vector3(1.5f, 0f, 0f), 1f), -0.5f, Left),
        ["capsule side against a sphere"] = (Shape.Capsule(-Vector3.UnitY, Vector3.UnitY, 0.5f), Sphere(new Vector3(0.5f, 0.9f, 0f), 0.5f), -0.5f, Left),
        ["sphere short of a box face"] = (Sphere(Vector3.Zero, 0.5f), Box(new Vector3(1f, 0f, 0f), new Vector3(0.25f, 1f, 1f)), 0.25f, Left),
        ["box short of a sphere, other way round"] = (Box(new Vector3(1f, 0f, 0f), new Vector3(0.25f, 1f, 1f)), Sphere(Vector3.Zero, 0.5f), 0.25f, Vector3.UnitX),
        ["sphere centre inside a box"] = (Sphere(new Vector3(0.9f, 0f, 0f), 0.5f), Box(new Vector3(1f, 0f, 0f), new Vector3(0.25f, 1f, 1f)), -0.65f, Left),
        ["lying capsule above a floor"] = (Shape.Capsule(-Vector3.UnitX, Vector3.UnitX, 0.5f), Box(new Vector3(0f, -1f, 0f), new Vector3(2f, 0.25f, 2f)), 0.25f, Vector3.UnitY),
        ["tilted capsule, lowest end decides"] = (Shape.Capsule(new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 0f), 0.5f), Box(new Vector3(0f, -1f, 0f), new Vector3(3f, 0.25f, 3f)), 0.25f, Vector3.UnitY),
        ["boxes overlapping"] = (Box(Vector3.Zero, new Vector3(0.5f)), Box(new Vector3(0.9f, 0f, 0f), new Vector3(0.5f)), -0.1f, Left),
        ["box against a turned box"] = (Box(Vector3.Zero, new Vector3(0.5f)), Shape.Box(new Vector3(1.2f, 0f, 0f), Turn45, new Vector3(0.5f)), 1.2f - 0.5f - MathF.Sqrt(0.5f), Left),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Separation_and_push_direction(string name)
    {
        var (a, b, separation, normal) = Cases[name];

        var actual = ShapeOverlap.Separation(a, b, out var actualNormal);

        // For the sphere centre inside a box, the near face is at 1 - 0.25 = 0.75, the centre is
        // 0.15 past it and the radius adds 0.5, which gives -0.65.
        Assert.Equal(separation, actual, 1e-3f);
        // The normal depends on argument order: swapping the sphere and the box keeps the gap of
        // 0.25 but turns Left into UnitX.
        Assert.Equal(normal, actualNormal, new Vector3Comparer(1e-3f));
    }

    /// <summary>
    /// A capsule whose two ends coincide has no length, which leaves a sphere.
    /// </summary>
    private static Shape Sphere(Vector3 center, float radius) => Shape.Capsule(center, center, radius);

    private static Shape Box(Vector3 center, Vector3 half) => Shape.Box(center, Quaternion.Identity, half);
}
