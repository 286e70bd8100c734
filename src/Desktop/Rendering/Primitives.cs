/*
 * Builds the vertices and triangles of seven basic shapes, centred on the origin. Build picks the
 * shape and turns the level into division counts, so a level changes how finely a round shape is
 * cut but not its size. The sphere and capsule are profiles handed to Revolution, which turns them
 * about the y axis; the others append vertices and faces to a mesh of their own through Side, Cap
 * and Face. No state is kept between calls, and each call makes a new mesh. Round shapes also
 * record a Deviation, how far their flat faces stray from the true surface.
 */
using System.Numerics;
using Engine;

namespace Desktop.Rendering;

/// <summary>The built-in shapes, sized as <see cref="PrimitiveMesh"/> describes, at a level of detail (see <see cref="DetailLevels"/>).</summary>
internal static class Primitives
{
    private const int Segments = 16;

    public static MeshData Build(PrimitiveMesh kind, int level = 0)
    {
        var segments = DetailLevels.Divisions(Segments, level);
        return kind switch
        {
            PrimitiveMesh.Sphere => Revolution.Build(SphereProfile, DetailLevels.Divisions(10, level), segments),
            PrimitiveMesh.Capsule => Revolution.Build(t => CapsuleProfile(t, 1f), DetailLevels.Divisions(12, level), segments),
            PrimitiveMesh.Cylinder => Cylinder(segments),
            PrimitiveMesh.Cube => Cube(),
            PrimitiveMesh.Cone => Cone(segments),
            PrimitiveMesh.Plane => Plane(),
            PrimitiveMesh.Torus => Torus(0.4f, 0.1f, segments, DetailLevels.Divisions(8, level)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such primitive"),
        };
    }

    private static (float, float) SphereProfile(float t)
    {
        // Equal steps of t are equal angles from pole to pole: t = 0 gives radius 0 at y = -0.5,
        // and t = 0.5 gives radius 0.5 at y = 0.
        var theta = MathF.PI * t;
        return (0.5f * MathF.Sin(theta), -0.5f * MathF.Cos(theta));
    }

    /// <summary>Two half spheres of radius 0.5 joined by a straight part, spaced by arc length.</summary>
    public static (float Radius, float Y) CapsuleProfile(float t, float straight)
    {
        // A quarter circle of radius 0.5 is π/4 long, about 0.785. With a straight part of 1 the
        // whole profile is about 2.571, so t = 0.5 falls in the middle of the straight part, at y
        // = 0, and the ends lie at y = -1 and 1.
        var cap = MathF.PI / 4f;
        var s = t * (2f * cap + straight);
        if (s < cap)
        {
            // Arc length over radius gives the angle, here measured up from the bottom pole; phi
            // below is measured up from the top half's equator.
            var theta = s / 0.5f;
            return (0.5f * MathF.Sin(theta), -straight / 2f - 0.5f * MathF.Cos(theta));
        }
        if (s <= cap + straight) return (0.5f, -straight / 2f + (s - cap));
        var phi = (s - cap - straight) / 0.5f;
        return (0.5f * MathF.Cos(phi), straight / 2f + 0.5f * MathF.Sin(phi));
    }

    /// <summary>How far inside a circle of <paramref name="radius"/> the middle of each of its chords lies when it is cut into <paramref name="segments"/>.</summary>
    private static float Chord(float radius, int segments) => radius * (1f - MathF.Cos(MathF.PI / segments));

    private static MeshData Cylinder(int segments)
    {
        // With 16 segments this is about 0.0096. The caps are flat and add nothing to it.
        var mesh = new MeshData { Deviation = Chord(0.5f, segments) };
        Side(mesh, segments, bottomRadius: 0.5f, topRadius: 0.5f, bottom: -1f, top: 1f);
        Cap(mesh, segments, 0.5f, -1f, -Vector3.UnitY);
        Cap(mesh, segments, 0.5f, 1f, Vector3.UnitY);
        return mesh;
    }

    private static MeshData Cone(int segments)
    {
        var mesh = new MeshData { Deviation = Chord(0.5f, segments) };
        Side(mesh, segments, bottomRadius: 0.5f, topRadius: 0f, bottom: -0.5f, top: 0.5f);
        Cap(mesh, segments, 0.5f, -0.5f, -Vector3.UnitY);
        return mesh;
    }

    private static void Side(MeshData mesh, int segments, float bottomRadius, float topRadius, float bottom, float top)
    {
        var first = mesh.VertexCount;
        // Tilts the normal up by as much as the side leans in: 0 for the cylinder, 0.5 for the
        // cone. It divides by the height, so top and bottom must differ.
        var slope = (bottomRadius - topRadius) / (top - bottom);
        // One column more than there are segments: the last lies on the first but has u = 1, so
        // the texture does not run backwards across the seam.
        for (var i = 0; i <= segments; i++)
        {
            var u = i / (float)segments;
            var angle = (u - 0.5f) * MathF.Tau;
            var radial = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
            var normal = Vector3.Normalize(radial + Vector3.UnitY * slope);
            mesh.AddVertex(radial * bottomRadius + Vector3.UnitY * bottom, normal, new Vector2(u, 0f));
            // At the cone's tip these vertices share one position, yet each keeps its own column's
            // normal and u.
            mesh.AddVertex(radial * topRadius + Vector3.UnitY * top, normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Columns are stored as bottom, top pairs, so the next column starts two further on.
            var a = first + i * 2;
            mesh.AddQuad(a, a + 2, a + 3, a + 1);
        }
    }

    private static void Cap(MeshData mesh, int segments, float radius, float y, Vector3 normal)
    {
        // A cap has its own rim vertices rather than the side's, since its normal differs and the
        // edge must stay sharp.
        var centre = mesh.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = mesh.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            // Starts at +x where Side starts at -z, so the two rims' points coincide when segments
            // is a multiple of four, as 16 is.
            var angle = i / (float)segments * MathF.Tau;
            var (sin, cos) = MathF.SinCos(angle);
            mesh.AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var i = 0; i < segments; i++) mesh.AddTriangle(centre, first + i, first + i + 1);
    }

    private static MeshData Cube()
    {
        var mesh = new MeshData();
        Face(mesh, Vector3.UnitX, Vector3.UnitY);
        Face(mesh, -Vector3.UnitX, Vector3.UnitY);
        Face(mesh, Vector3.UnitZ, Vector3.UnitY);
        Face(mesh, -Vector3.UnitZ, Vector3.UnitY);
        // Up must be perpendicular to the normal: with UnitY here the cross product in Face would
        // be zero and the face would collapse.
        Face(mesh, Vector3.UnitY, Vector3.UnitZ);
        Face(mesh, -Vector3.UnitY, Vector3.UnitZ);
        return mesh;
    }

    private static void Face(MeshData mesh, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(up, normal) * 0.5f;
        var centre = normal * 0.5f;
        // Halved only after the cross product, which needs the full length; right would otherwise
        // be a quarter long.
        up *= 0.5f;
        var a = mesh.AddVertex(centre - right - up, normal, new Vector2(0f, 0f));
        var b = mesh.AddVertex(centre + right - up, normal, new Vector2(1f, 0f));
        var c = mesh.AddVertex(centre + right + up, normal, new Vector2(1f, 1f));
        var d = mesh.AddVertex(centre - right + up, normal, new Vector2(0f, 1f));
        mesh.AddQuad(a, b, c, d);
    }

    private static MeshData Plane()
    {
        var mesh = new MeshData();
        var up = Vector3.UnitY;
        var a = mesh.AddVertex(new Vector3(-5f, 0f, -5f), up, new Vector2(0f, 0f));
        var b = mesh.AddVertex(new Vector3(5f, 0f, -5f), up, new Vector2(1f, 0f));
        var c = mesh.AddVertex(new Vector3(5f, 0f, 5f), up, new Vector2(1f, 1f));
        var d = mesh.AddVertex(new Vector3(-5f, 0f, 5f), up, new Vector2(0f, 1f));
        mesh.AddQuad(a, b, c, d);
        return mesh;
    }

    private static MeshData Torus(float ringRadius, float tubeRadius, int segments, int tubeSegments)
    {
        // The tube's chords cut inside it and the ring's chords cut inside its outer edge.
        var mesh = new MeshData { Deviation = Chord(tubeRadius, tubeSegments) + Chord(ringRadius + tubeRadius, segments) };
        // Both loops repeat their first position at the end for the texture seams. The ring is the
        // outer loop because AddGrid takes the vertices row by row, each row tubeSegments + 1
        // long.
        for (var i = 0; i <= segments; i++)
        {
            var around = i / (float)segments * MathF.Tau;
            var (sinA, cosA) = MathF.SinCos(around);
            for (var j = 0; j <= tubeSegments; j++)
            {
                var tube = j / (float)tubeSegments * MathF.Tau;
                var (sinT, cosT) = MathF.SinCos(tube);
                // Points from the tube's centre line outwards, and is already of unit length, so
                // scaling it by tubeRadius reaches the surface.
                var normal = new Vector3(cosT * cosA, sinT, cosT * sinA);
                var centre = new Vector3(cosA * ringRadius, 0f, sinA * ringRadius);
                mesh.AddVertex(centre + normal * tubeRadius, normal, new Vector2(i / (float)segments, j / (float)tubeSegments));
            }
        }
        mesh.AddGrid(segments, tubeSegments);
        return mesh;
    }
}
