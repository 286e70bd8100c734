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
        DemoUiPanel.Build(scene);
    }
}
