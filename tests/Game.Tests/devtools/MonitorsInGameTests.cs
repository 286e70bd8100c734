/*
 * Checks that the game scene connects the hub's frame rate measurement to the on-screen read-out,
 * and that the shortcuts are enabled in development builds and not in release ones.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.devtools;

[Collection(HubCollection.Name)]
public class MonitorsInGameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shown_frame_rate_read_out_follows_the_hubs_frame_rate_and_shortcuts_exist_in_development_only(bool isDevelopment)
    {
        var game = new HubWorld(isDevelopment).Loaded();
        var readouts = game.Hub.GameObject.Scene!.FindFirst<MonitorReadouts>()!;

        Assert.Equal(isDevelopment, readouts.UseShortcuts);
        // The read-out starts hidden, so one toggle shows it before the frames that give the first
        // rate.
        readouts.FpsCounter.ToggleFrameRate();
        game.Host.RunFrames(FpsManagerBehavior.NbFrameToComputeFps);

        Assert.Equal(60, game.Hub.FpsManager.GetFps());
        Assert.Equal("60", readouts.FpsCounter.txt.Value);
    }
}
