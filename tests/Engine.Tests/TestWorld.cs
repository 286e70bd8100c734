namespace Engine.Tests;

/// <summary>A world with no output, a fixed seed and, when asked, a temporary data folder.</summary>
internal static class TestWorld
{
    public static World Create(string? dataDirectory = null, int seed = 1) =>
        new(new WorldSettings { LogOutput = null, Seed = seed, DataDirectory = dataDirectory });

    public static (World World, HeadlessHost Host, Scene Scene) WithScene(float frameSeconds = 0.1f)
    {
        var world = Create();
        world.Scenes.Register(0, "Test", _ => { });
        var scene = world.Scenes.LoadScene(0);
        return (world, new HeadlessHost(world, frameSeconds), scene);
    }
}
