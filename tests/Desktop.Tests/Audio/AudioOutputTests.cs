using Engine;

namespace Desktop.Tests.Audio;

public class AudioOutputTests
{
    // Runs with whatever this machine has: a sound card, a null device (which plays faster than real
    // time, so only starts are counted), or nothing at all as on a CI machine.
    [Fact]
    public void Each_play_starts_one_sound_and_an_inactive_player_starts_none_or_the_output_stays_silent_with_one_warning()
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        world.Scenes.Register(0, "Test", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world, 0.1f);
        var clip = SoundSynth.Render("blip", new SynthVoice { StartHz = 660f, Seconds = 0.5f });
        var players = new[] { scene.Create("a").AddComponent<AudioSource>(), scene.Create("b").AddComponent<AudioSource>() };
        foreach (var p in players)
        {
            p.Clip = clip;
            p.Play();
        }

        using var output = new AudioOutput(world.Log, AudioOutput.OpenDevice());
        long allocatedByOutput = 0;
        Frames(3);
        var startedByBoth = output.StartedCount;
        players[1].GameObject.SetActive(false);
        players[0].Play();
        players[1].Play();
        Frames(2);
        allocatedByOutput = 0; // every path has run once: from here on a frame allocates nothing
        Frames(3);

        if (output.IsReady)
        {
            Assert.Equal(2, startedByBoth); // one clip, two players, two sounds
            Assert.Equal(3, output.StartedCount);
            Assert.Equal(0, allocatedByOutput);
        }
        else
        {
            Assert.Equal(0, output.StartedCount);
            Assert.Single(world.Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.StartsWith("[AudioOutput]", StringComparison.Ordinal));
        }

        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.RunFrame();
                var start = GC.GetAllocatedBytesForCurrentThread();
                output.Update(world);
                allocatedByOutput += GC.GetAllocatedBytesForCurrentThread() - start;
            }
        }
    }
}
