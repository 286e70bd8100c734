using System.Numerics;

namespace Engine;

/// <summary>One built-in shape of a <see cref="ShapeGroupRenderer"/>: its pose in the renderer's space and its colour.</summary>
public readonly record struct ShapePart(PrimitiveMesh Mesh, Matrix4x4 Pose, Color Color);

/// <summary>
/// A few built-in shapes, each with its own pose and colour, drawn as one mesh in one draw: a dressed
/// table costs what a cube costs. The material's colour tints every part. Renderers handed the same
/// parts list share one mesh in the window, so the list is not to be changed once drawn.
/// </summary>
public sealed class ShapeGroupRenderer : Renderer
{
    public IReadOnlyList<ShapePart> Parts { get; set; } = [];
}
