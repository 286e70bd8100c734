/*
 * Builds two hand spheres, sets an endless back-and-forth tween on each, and hangs a rope between
 * them. The rope is given the hands' transforms rather than fixed points, so its ends can follow
 * the tweens. Both ends and the rest length must be set before ResetToRest.
 */
using System.Numerics;
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>A rope between two hands that tweens sway back and forth out of step.</summary>
internal static class SwingingRope
{
    public static void Build(Scene scene)
    {
        var left = Hand(scene, "Left hand", new Vector3(-3.9f, 1.6f, 2.2f));
        var right = Hand(scene, "Right hand", new Vector3(-1.2f, 1.6f, 2.2f));
        left.TweenPosition(new Vector3(-3.5f, 2.5f, 3f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // One way takes 1.1 s here against 1.6 s on the left, so the full swings of 2.2 s and 3.2
        // s line up again only after 35.2 s.
        right.TweenPosition(new Vector3(-0.9f, 0.8f, 2.6f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var obj = scene.Create("Rope");
        var rope = obj.AddComponent<Rope>();
        rope.StartTransform = left;
        rope.EndTransform = right;
        // The tweens keep the hands within about 3.2 units of each other, so a length of 4 leaves
        // the rope slack.
        rope.RestLength = 4f;
        rope.DefaultRadius = 0.09f;
        // The rope woke up before it knew its ends.
        rope.ResetToRest();
        obj.AddComponent<RopeRenderer>().Material.Color = Color.FromHex("#ffb38a");
    }

    private static Transform Hand(Scene scene, string name, Vector3 position)
    {
        var hand = SceneKit.AddShape(scene, name, PrimitiveMesh.Sphere, "#ffd9b8", position, new Vector3(0.35f));
        SceneKit.AddShadow(hand.GameObject, 0.3f);
        return hand.Transform;
    }
}
