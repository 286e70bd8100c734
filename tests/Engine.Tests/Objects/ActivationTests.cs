/*
 * Checks how activation spreads down the object tree, in which order component life-cycle calls
 * arrive, and how a template is copied. Recorder writes down each call it receives, so one list
 * comparison covers both order and absence. Link holds one reference inside the template and one
 * outside it, which shows how Instantiate treats each kind.
 */
namespace Engine.Tests.Objects;

public class ActivationTests
{
    private sealed class Recorder : Component, IUpdate
    {
        public readonly List<string> Calls = [];
        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        public void Update() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var root = scene.Create("root");
        var child = new GameObject("child", root.Transform);
        var leaf = new GameObject("leaf", child.Transform);

        // Only the root's own flag changes; the leaf keeps ActiveSelf and is inactive through its
        // ancestor.
        root.SetActive(false);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        child.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);
    }

    [Fact]
    public void Life_cycle_calls_come_in_order_and_stop_while_inactive()
    {
        var (world, host, scene) = TestWorld.WithScene();
        var root = scene.Create("root");
        var r = new GameObject("child", root.Transform).AddComponent<Recorder>();

        host.RunFrames(2);
        root.SetActive(false);
        host.RunFrame();
        root.SetActive(true);
        host.RunFrame();
        // Destruction waits until the updates of the next frame have run, which is why one more
        // "update" comes before "disable" and "destroy".
        world.Destroy(root);
        host.RunFrame();
        host.RunFrame();

        // Two frames give start and two updates, and the inactive frame gives nothing.
        // Reactivating repeats "enable" but neither "awake" nor "start", and the last frame adds
        // nothing after "destroy".
        Assert.Equal(["awake", "enable", "start", "update", "update", "disable", "enable", "update", "update", "disable", "destroy"], r.Calls);
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_components_pointing_inside_the_copy()
    {
        var (world, _, scene) = TestWorld.WithScene();
        // Created outside any scene, so its components do not wake; the copy's do, as the Awoken
        // checks below show.
        var template = new GameObject("template");
        var hand = new GameObject("hand", template.Transform);
        var link = template.AddComponent<Link>();
        link.Target = hand.Transform;
        link.Outside = scene.Create("outside").Transform;

        var copy = world.Instantiate(template);

        var copiedLink = copy.GetComponent<Link>()!;
        Assert.NotSame(link, copiedLink);
        // A reference within the template is redirected to the matching object in the copy, while
        // one pointing outside stays shared.
        Assert.Same(copy.Transform.Find("hand"), copiedLink.Target);
        Assert.Same(link.Outside, copiedLink.Outside);
        Assert.True(copiedLink.Awoken);
        Assert.False(link.Awoken);
    }

    private sealed class Link : Component
    {
        public Transform? Target;
        public Transform? Outside;
        public bool Awoken;
        protected internal override void Awake() => Awoken = true;
    }
}
