/*
 * Records a run in one world, turns it into text, parses it and plays it in a second world that
 * gets its seed, level and build kind from the file. Record and Replay share Start, so both begin
 * in the same way, and each adds its hooks before the first frame. The player compares digests as
 * it goes and reports the first mismatch. The remaining tests feed hand-written text to the parser
 * and the version check, with no world at all.
 */
using Autoplay;
using Engine;
using Game.Tests.core;
using Replays;
using Scenes;

namespace Game.Tests.Arena.Replays;

/// <summary>A run recorded while the autoplayer plays is played back from its file alone, and a file that is not whole or not ours is refused.</summary>
[Collection(HubCollection.Name)]
public class ReplayTests
{
    /// <summary>
    /// 1200 frames; the number of digests expected below is derived from it.
    /// </summary>
    private const int Frames = 20 * 60;

    [Fact]
    public void A_recorded_autoplayed_run_replays_from_its_text_with_every_digest_matching()
    {
        var text = Record(seed: 5, level: 2);
        var file = ReplayFile.Parse(text);
        Assert.Equal(Frames / ReplayRecorder.DigestEvery, file.Digests.Count);
        // Guards against a recording with no press in it, which could replay correctly without
        // showing that input is played back.
        Assert.Contains(file.Events, e => e.Kind == ReplayEventKind.Down);

        var player = Replay(file);

        Assert.Null(player.Mismatch);
        // No mismatch alone would also hold if nothing had been compared, so the matches are
        // counted against the file.
        Assert.Equal(file.Digests.Count, player.DigestsMatched);
        // Recording again must give identical text, so nothing that varies between runs may get
        // into the file.
        Assert.Equal(text, Record(seed: 5, level: 2));
    }

    [Fact]
    public void A_replay_that_parts_from_its_recording_names_the_first_frame_and_what_differed()
    {
        var file = ReplayFile.Parse(Record(seed: 5, level: 2));
        // Another seed plays another run from the same input.
        var other = ReplayFile.Parse(file.Write().Replace("\nseed 5\n", "\nseed 6\n"));

        // The file still holds the input and digests of seed 5, while the world is built from seed
        // 6, so the digests must part at some point.
        var player = Replay(other);

        Assert.NotNull(player.Mismatch);
        // The pattern is anchored at both ends, so the message has to name one frame and one cause
        // and nothing more.
        Assert.Matches(@"^frame \d+: (bot \d|the player's character|the food on the table|the timer) differed from the recording$", player.Mismatch);
        // A mismatch must also end the replay.
        Assert.True(player.IsDone);
    }

    [Theory]
    // what the file holds, what the refusal says
    [InlineData("", "cut short before its 'buffet-brawl-replay' line")]
    [InlineData("PNG\u0001\u0002 garbage", "not a replay file")]
    [InlineData("buffet-brawl-replay 9\n", "format 9 is not known")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 move 1 2\n", "line 9: the file is cut short before its 'end' line")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed one\n", "line 4: 'one' is not a whole number")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild beta\n", "line 6: build 'beta'")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 jump 1 2\nend 60\n", "line 8: 'jump' is not an input")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 move 1\nend 60\n", "line 8: 'move' is missing a value")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 move 1 NaN\nend 60\n", "line 8: 'NaN' is not a number")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 move 1 2\n59 move 1 2\nend 60\n", "line 9: frame 59 comes after frame 60")]
    [InlineData("buffet-brawl-replay 1\ngame 1\ncontent x\nseed 1\nlevel 1\nbuild release\nscreen 540 960\n60 touches 2 0 1 2 Began\nend 60\n", "line 8: 'touches' wants")]
    public void A_truncated_or_garbage_file_is_refused_with_the_reason(string text, string reason)
    {
        var e = Assert.Throws<ReplayException>(() => ReplayFile.Parse(text));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_file_of_another_game_version_or_other_content_is_refused()
    {
        // The smallest complete file: the header and an end at frame 0, with no input and no
        // digests.
        var file = ReplayFile.Parse("buffet-brawl-replay 1\ngame 1.0.0\ncontent abc\nseed 1\nlevel 1\nbuild release\nscreen 540 960\nend 0\n");

        // Null means the file is accepted; otherwise the returned text is the reason for refusing
        // it.
        Assert.Null(file.RefusalFor("1.0.0", "abc"));
        Assert.Equal("it was recorded by game version 1.0.0; this is 1.1.0", file.RefusalFor("1.1.0", "abc"));
        Assert.Contains("other content", file.RefusalFor("1.0.0", "abd"));
    }

    private static string Record(int seed, int level)
    {
        var (world, host) = Start(seed, level, isDevelopment: false);
        // The autoplayer is hooked in ahead of the recorder, and both before any frame runs, so
        // the recording covers the run from its beginning.
        host.Loop.Hooks.Add(new AutoPlayer("normal"));
        var recorder = new ReplayRecorder(world, isDevelopment: false);
        host.Loop.Hooks.Add(recorder);
        host.RunFrames(Frames);
        return recorder.ToFile().Write();
    }

    private static ReplayPlayer Replay(ReplayFile file)
    {
        var (_, host) = Start(file.Seed, file.Level, file.IsDevelopment);
        var player = new ReplayPlayer(file);
        host.Loop.Hooks.Add(player);
        // One frame more than was recorded is allowed. The limit turns a replay that never
        // finishes into a failure instead of an endless loop.
        Assert.True(host.RunUntil(() => player.IsDone, file.Frames + 1), "the replay never ended");
        return player;
    }

    private static (World World, HeadlessHost Host) Start(int seed, int level, bool isDevelopment)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = seed });
        var host = new HeadlessHost(world);
        // The scenes have to be registered before Start can open one; the level and build kind are
        // fixed at registration.
        GameScenes.Register(world, isDevelopment, startLevel: level);
        GameScenes.Start(world);
        return (world, host);
    }
}
