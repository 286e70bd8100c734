/*
 * Builds the demo scene, which StartScenes registers as scene 0 when the demo option is set. Build
 * lays down the camera, sun and floor through SceneKit, then hands the same Scene to each delegate
 * in Parts. The parts share only that scene, so each creates and places its own objects. Nothing
 * here runs per frame: later motion comes from the components and tweens the parts leave behind,
 * such as RestingHop.
 */
using System.Numerics;
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>
/// The engine's services at work, one part each. Every service adds its own part to <see cref="Parts"/>,
/// built after the camera, light and floor.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Parts run in array order; a new one needs only to be a static method taking a Scene, listed
    /// here.
    /// </summary>
    private static readonly Action<Scene>[] Parts =
    [
        LitShapes,
        SwellingBody,
        ParticleBurst,
        HoppingBlock,
        SwingingRope.Build,
        DemoUiPanel.Build,
    ];

    public static void Build(Scene scene)
    {
        SceneKit.AddCamera(scene, new Vector3(0f, 11f, -8.5f), new Vector3(0f, 0f, 1f));
        SceneKit.AddSun(scene);
        // 12 by 18 units gives 6 by 9 checks. SceneKit cuts half of each side down to an int, so a
        // width of 13 would still give 6 checks, each stretched to about 2.17 units.
        SceneKit.AddFloor(scene, 12f, 18f);
        foreach (var part in Parts) part(scene);
    }

    private static void LitShapes(Scene scene)
    {
        Shape(scene, PrimitiveMesh.Sphere, "#ff7b6b", new Vector3(-3f, 0.5f, 4f), 0.8f);
        Shape(scene, PrimitiveMesh.Cube, "#ffd166", new Vector3(3f, 0.5f, 4f), 0.9f);
        Shape(scene, PrimitiveMesh.Cylinder, "#9b8cff", new Vector3(-3f, 1f, 0.5f), 0.7f);
        Shape(scene, PrimitiveMesh.Cone, "#7ad6a0", new Vector3(3f, 0.5f, 0.5f), 0.7f);
        Shape(scene, PrimitiveMesh.Capsule, "#4fc3b8", new Vector3(-1.8f, 1f, 6.2f), 0.6f);
        // The ring's renderer is kept because its scale and glow are not among Shape's parameters.
        var ring = Shape(scene, PrimitiveMesh.Torus, "#ff9ecb", new Vector3(1.8f, 0.12f, 6.2f), 1.1f);
        ring.Transform.LocalScale = new Vector3(2f);
        ring.Material.EmissionColor = new Color(0.25f, 0.05f, 0.15f);
    }

    private static void SwellingBody(Scene scene)
    {
        var obj = scene.Create("Body");
        obj.Transform.Position = new Vector3(0f, 1f, 1.5f);
        // The camera looks from z -8.5 towards +z, so a half turn brings the painted face round to
        // it.
        obj.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var body = obj.AddComponent<SkinnedMeshRenderer>();
        body.Material.Color = Color.FromHex("#7ec8ff");
        body.Material.MainTexture = FaceTexture.Create();
        SceneKit.AddShadow(obj, 0.9f);

        var label = new GameObject("Weight", obj.Transform);
        // The offset is local to the body, which stands at height 1, so the text hangs at 2.6.
        label.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var text = label.AddComponent<WorldText>();
        text.Color = Color.FromHex("#fff3c4");
        obj.AddComponent<BellyPulse>().Label = text;
    }

    /// <summary>
    /// A block that rests, jumps and hides, standing half under the UI panel at first, with a ball bobbing on it:
    /// the ball wipes the block's top each frame, and the block drawn again there must not cover the panel.
    /// </summary>
    private static void HoppingBlock(Scene scene)
    {
        var from = new Vector3(1.9f, 0.4f, -2.2f);
        var block = SceneKit.AddShape(scene, "Hopping block", PrimitiveMesh.Cube, "#c07bff", from, new Vector3(0.8f));
        // From is where the block already stands, so the first rest begins without a jump. With
        // the default Rest of 0.5 s, one round of near, far and hidden takes 1.5 s.
        scene.Create("Hopper").AddComponent(new RestingHop { Block = block.GameObject, From = from, To = new Vector3(1.9f, 0.4f, -0.4f) });
        var ball = SceneKit.AddShape(scene, "Bobbing ball", PrimitiveMesh.Sphere, "#ffe08a", Vector3.Zero, new Vector3(0.3f));
        // Passing false keeps the ball's local values under the block's 0.8 scale: local heights
        // 0.7 and 1.1 become 0.56 and 0.88 units above the block's centre.
        ball.Transform.SetParent(block.Transform, worldPositionStays: false);
        ball.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        ball.Transform.TweenLocalPosition(new Vector3(0f, 1.1f, 0f), 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void ParticleBurst(Scene scene)
    {
        var obj = scene.Create("Burst");
        obj.Transform.Position = new Vector3(0f, 0.4f, -1.2f);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.MaxParticles = 80;
        particles.Loop = false;
        particles.Duration = 0.1f;
        // With no steady rate, particles come from the burst alone: 60 fit under the cap of 80,
        // leaving room for 20 survivors of an earlier burst.
        particles.RateOverTime = 0f;
        particles.Burst = 60;
        particles.SpreadAngle = 40f;
        particles.StartSpeed = (3f, 6f);
        particles.StartLifetime = (0.8f, 1.4f);
        particles.StartSize = (0.25f, 0.45f);
        particles.Gravity = new Vector3(0f, -6f, 0f);
        particles.StartColor = Color.FromHex("#ffcf5a");
        particles.ColorOverLife = (Color.White, new Color(1f, 0.35f, 0.3f, 0f));
        particles.SizeAtDeath = 0.4f;
        obj.AddComponent<RepeatingBurst>();

        var caption = scene.Create("Caption");
        caption.Transform.Position = new Vector3(0f, 0.3f, 8.6f);
        var text = caption.AddComponent<WorldText>();
        text.Text = "Buffet Brawl";
        text.FontSize = 72;
        text.Color = Color.FromHex("#ff7b6b");
    }

    /// <summary>
    /// Names the object after its mesh and hands back the renderer, so a caller can go on to change
    /// its transform or material.
    /// </summary>
    private static MeshRenderer Shape(Scene scene, PrimitiveMesh mesh, string hex, Vector3 position, float shadow)
    {
        var renderer = SceneKit.AddShape(scene, mesh.ToString(), mesh, hex, position);
        SceneKit.AddShadow(renderer.GameObject, shadow);
        return renderer;
    }
}
