using Engine;

namespace Desktop.Scenes;

/// <summary>Registers the scenes the executable can show and opens the first one.</summary>
internal static class StartScenes
{
    public static void Load(World world, Options options)
    {
        if (options.Demo) world.Scenes.Register(0, "Demo", DemoScene.Build);
        else world.Scenes.Register(0, "Test", TestScene.Build);
        world.Scenes.LoadScene(0);
    }
}
