namespace Engine.Tests.Objects;

public class SceneLoadingTests
{
    [Fact]
    public void An_async_load_climbs_over_frames_then_adds_the_scene()
    {
        var world = TestWorld.Create();
        world.Scenes.Register(0, "Loader", s => s.Create("loading screen"));
        world.Scenes.Register(1, "Game", s => s.Create("hub"));
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);

        var op = world.Scenes.LoadSceneAsync(1, LoadSceneMode.Additive);
        var seen = new List<float>();
        while (!op.IsDone) { host.RunFrame(); seen.Add(op.Progress); }

        Assert.True(seen.Count > 2);
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal(2, world.Scenes.SceneCount);
        Assert.NotNull(op.Scene!.Find("hub"));

        world.Scenes.UnloadScene("Loader");
        Assert.Equal(["Game"], world.Scenes.OpenScenes.Select(s => s.Name));
    }

    [Fact]
    public void Reloading_from_the_start_replaces_every_open_scene()
    {
        var world = TestWorld.Create();
        var builds = 0;
        // The callback only counts, so the final 2 stands for the first load plus the rebuild.
        world.Scenes.Register(0, "Loader", _ => builds++);
        world.Scenes.Register(1, "Game", s => s.Create("hub"));
        world.Scenes.LoadScene(0);
        world.Scenes.LoadScene(1, LoadSceneMode.Additive);
        // Held from before the reload to prove that the old scene's objects are destroyed, not
        // just unlisted.
        var hub = world.Scenes.GetSceneByName("Game")!.RootObjects[0];

        var op = world.Scenes.ReloadFromStart();
        new HeadlessHost(world).RunUntil(() => op.IsDone, 20);

        Assert.Equal(2, builds);
        Assert.True(hub.IsDestroyed);
        Assert.Equal(["Loader"], world.Scenes.OpenScenes.Select(s => s.Name));
    }

    // Two reloads a few frames apart (a double click on the admin screen's reload) left two game scenes, each with its
    // hub: the first reload's loader had asked for its game scene, which came in after the second reload had replaced it.
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // the first reload's loader has asked for its game scene, and the second reload comes in before it
    [InlineData(6)] // the first reload is over, its game scene loaded
    public void Reloading_twice_ends_with_one_set_of_scenes(int framesApart)
    {
        var world = TestWorld.Create();
        world.Scenes.Register(0, "Loader", _ => world.Scenes.LoadSceneAsync(1, LoadSceneMode.Additive));
        world.Scenes.Register(1, "Game", s => s.Create("hub"));
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);
        host.RunFrames(10);

        world.Scenes.ReloadFromStart();
        host.RunFrames(framesApart);
        world.Scenes.ReloadFromStart();
        host.RunFrames(20);

        Assert.Equal(["Loader", "Game"], world.Scenes.OpenScenes.Select(s => s.Name));
        Assert.False(world.Scenes.IsLoadingAny);
    }
}
