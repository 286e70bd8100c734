/*
 * Fills a scene in one pass: camera, light and floor first, then six coloured shapes laid out in
 * two rows, and last the UI panel. StartScenes registers Build as the loader of scene 0 for the
 * demo option. Nothing is kept here; the scene passed in holds all that the SceneKit and
 * DemoUiPanel calls create.
 */
using System.Numerics;
using Engine;

namespace Desktop.Scenes;

/// <summary>The engine's services at work: lit shapes, a swelling body, particles, world text, a UI panel.</summary>
internal static class DemoScene
{
    public static void Build(Scene scene)
    {
        SceneKit.AddCamera(scene, new Vector3(0f, 12f, -9f), new Vector3(0f, 0f, 1.2f));
        SceneKit.AddSun(scene);
        SceneKit.AddFloor(scene, 12f, 18f);
        SceneKit.AddShape(scene, "Sphere", PrimitiveMesh.Sphere, "#ff7b6b", new Vector3(-2.2f, 0.75f, 2.5f), new Vector3(1.5f));
        SceneKit.AddShape(scene, "Capsule", PrimitiveMesh.Capsule, "#4fc3b8", new Vector3(0f, 1f, 3.5f));
        SceneKit.AddShape(scene, "Cube", PrimitiveMesh.Cube, "#ffd166", new Vector3(2.3f, 0.6f, 2.4f), new Vector3(1.2f));
        SceneKit.AddShape(scene, "Cylinder", PrimitiveMesh.Cylinder, "#9b8cff", new Vector3(-2.4f, 0.5f, -0.8f), new Vector3(1f, 0.5f, 1f));
        SceneKit.AddShape(scene, "Cone", PrimitiveMesh.Cone, "#7ad6a0", new Vector3(0f, 0.6f, -1.5f), new Vector3(1.1f, 1.2f, 1.1f));
        SceneKit.AddShape(scene, "Ring", PrimitiveMesh.Torus, "#ff9ecb", new Vector3(2.3f, 0.12f, -0.8f), new Vector3(2f));
        DemoUiPanel.Build(scene);
    }
}
