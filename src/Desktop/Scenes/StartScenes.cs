using Desktop.Scenes.Demo;
using Engine;
using Scenes;

namespace Desktop.Scenes;

/// <summary>Registers the scenes the executable can show and opens the first one.</summary>
internal static class StartScenes
{
    /// <summary>The game's two scenes, or the engine demo; a bad designer file throws a <see cref="ContentException"/>.</summary>
    /// <param name="replay">A recorded run: its level and build, whatever the command line says.</param>
    /// <param name="content">The game's designer data, read already (none for the demo).</param>
    public static void Load(World world, Options options, Replays.ReplayFile? replay, GameContent? content)
    {
        if (options.Demo)
        {
            world.Scenes.Register(0, "Demo", DemoScene.Build);
            world.Scenes.LoadScene(0);
            return;
        }
        GameScenes.Register(world, isDevelopment: replay?.IsDevelopment ?? options.IsDevelopment, startLevel: replay?.Level ?? options.Level, openAdminScreen: options.Admin, logSounds: options.LogSounds,
            telemetryLocalPort: options.TelemetryLocalPort, content: content);
        GameScenes.Start(world);
    }
}
