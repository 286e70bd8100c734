namespace Engine;

/// <summary>The built-in shapes, each centred on its object and about one unit across.</summary>
public enum PrimitiveMesh
{
    /// <summary>Diameter 1; poles on the y axis; the middle of the texture faces +z.</summary>
    Sphere,
    /// <summary>Diameter 1, height 2 along y.</summary>
    Capsule,
    /// <summary>Diameter 1, height 2 along y.</summary>
    Cylinder,
    /// <summary>1 x 1 x 1.</summary>
    Cube,
    /// <summary>Base diameter 1 at y = -0.5, tip at y = 0.5.</summary>
    Cone,
    /// <summary>10 x 10 in the xz plane, facing up.</summary>
    Plane,
    /// <summary>A ring lying in the xz plane: centre line radius 0.4, tube radius 0.1.</summary>
    Torus,
}

/// <summary>Draws one of the built-in shapes.</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;
}
