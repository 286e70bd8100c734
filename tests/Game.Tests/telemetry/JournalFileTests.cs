using System.Globalization;

namespace Game.Tests.telemetry;

/// <summary>What a sender makes of the journal file it finds at start, and of a data folder it cannot write.</summary>
public sealed class JournalFileTests : SenderTest
{
    private SenderWorld? _game;

    private string JournalFile => SenderWorld.JournalFile(Folder);

    private static string Line(int n) =>
        $$"""{"event_type":"e","value":"{{n}}","installation_id":"iid","vendor_id":"android-vendor-id","apps_flyer_id":"","online":true,"local_ts_millis":{{n}}}""";

    private static string Lines(int from, int to) => string.Concat(Enumerable.Range(from, to - from + 1).Select(n => Line(n) + "\n"));

    /// <summary>Starts a sender on the file as it is, lets its first batches go and gives the stored events they held.</summary>
    private async Task<List<string>> FirstBatchOfStoredEvents()
    {
        _game = NewSender();
        await _game.RunSeconds(2f);
        // Stored events may go at once, in a batch of their own, before the start-up events are made.
        Assert.All(Server.Requests, post => Assert.Empty(post.Problems));
        return [.. Server.Requests.SelectMany(SenderWorld.Batch).Where(e => e.StartsWith("e:", StringComparison.Ordinal)).Select(e => e[2..])];
    }

    private List<string> Warnings() =>
        [.. Enumerable.Range(0, _game!.World.Log.Count).Select(i => _game.World.Log[i]).Where(l => l.Level == Engine.LogLevel.Warning).Select(l => l.Text)];

    [Theory]
    [InlineData("empty", "", 0, 0)]
    [InlineData("intact", "1-3", 3, 0)]
    [InlineData("cut off in the middle of its last record", "1-3|{\"event_type\":\"e\",\"val", 3, 1)]
    [InlineData("garbage", "\u0001\u0002 not json|{{{", 0, 2)]
    [InlineData("records of the wrong shape", "[1,2]|{\"events\":[]}|\"text\"|{\"value\":\"v\",\"event_type\":\"e\"}|{\"event_type\":\"e\",\"value\":\"v\",\"nested\":{}}|{\"event_type\":\"e\",\"value\":\"v\",\"n\":1.5}", 0, 6)]
    [InlineData("a damaged record between intact ones", "1-2|{oops}|3-3", 3, 1)]
    public async Task Intact_records_are_kept_and_each_other_one_is_skipped_and_counted(string file, string content, int kept, int skipped)
    {
        File.WriteAllText(JournalFile, string.Concat(content.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Piece)));

        var stored = await FirstBatchOfStoredEvents();

        Assert.True(stored.Count == kept, $"a file {file}: {stored.Count} events kept, not {kept}");
        Assert.Equal(stored.OrderBy(int.Parse), stored);
        var warning = Warnings().SingleOrDefault(w => w.Contains("were not events"));
        Assert.Equal(skipped == 0 ? null : $"[GameEventStorage] {skipped} records of event-storage-path-3.dat were not events and were skipped; {kept} events kept", warning);
        Assert.Empty(SenderWorld.Journalled(Folder));
    }

    // "a-b" stands for intact records a to b; anything else is written as it is, as one line.
    private static string Piece(string piece) =>
        piece.Split('-') is [var a, var b] && int.TryParse(a, CultureInfo.InvariantCulture, out var from) && int.TryParse(b, CultureInfo.InvariantCulture, out var to)
            ? Lines(from, to)
            : piece + "\n";

    [Fact]
    public async Task A_file_of_600_records_gives_its_newest_500_and_says_100_were_dropped()
    {
        File.WriteAllText(JournalFile, Lines(1, 600));

        var stored = await FirstBatchOfStoredEvents();

        // The newest 500 are loaded; the run's two start-up events then push two more out.
        Assert.Equal(498, stored.Count);
        Assert.Equal(("103", "600"), (stored[0], stored[^1]));
        Assert.Contains(Warnings(), w => w.StartsWith("[GameEventStorage] 100 oldest events of event-storage-path-3.dat dropped", StringComparison.Ordinal));
    }

    public static TheoryData<string> UnusableJournals => ["a folder in the file's place", "a data folder that cannot be written"];

    [Theory]
    [MemberData(nameof(UnusableJournals))]
    public async Task A_journal_that_cannot_be_written_keeps_events_in_memory_with_one_warning_and_the_game_goes_on(string journal)
    {
        var folder = Folder;
        switch (journal)
        {
            case "a folder in the file's place": Directory.CreateDirectory(JournalFile); break;
            default: folder = OperatingSystem.IsWindows() ? Folder : UnwritableFolder(); break;
        }
        _game = NewSender(online: false, folder: folder);
        await _game.RunSeconds(2f);
        for (var i = 0; i < 3; i++) _game.Sender.SendEvent("e", "in memory");
        await _game.RunSeconds(2f);

        Assert.Single(Warnings(), w => w.Contains("unsent events are kept in memory only"));
        Assert.Equal(5, _game.Sender.JournalLength);
        // Back online, the events kept in memory go without waiting for a new one.
        _game.World.Device.ForcedReachability = Engine.NetworkReachability.ReachableViaLocalAreaNetwork;
        await _game.RunSeconds(0.2f);
        Assert.Equal(5, SenderWorld.Events(Assert.Single(Server.Requests).Body).Length);
        Assert.Equal(0, _game.Sender.JournalLength);
    }

    [Fact]
    public async Task A_journal_that_cannot_be_rewritten_is_not_sent_again_at_the_next_start_once_delivered()
    {
        File.WriteAllText(JournalFile, Lines(1, 3));
        // The journal is replaced through a temporary file: a folder in that one's place stops every rewrite.
        Directory.CreateDirectory(JournalFile + ".tmp");
        var stored = await FirstBatchOfStoredEvents();
        Assert.Equal(["1", "2", "3"], stored);
        Quit(_game!);

        _game = NewSender();
        await _game.RunSeconds(2f);

        Assert.DoesNotContain(Server.Requests.SelectMany(SenderWorld.Batch).Skip(5), e => e.StartsWith("e:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A folder the sender cannot create files in: read-only where permissions bind; for a user they do not bind
    /// (root), a path whose parent is a plain file.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string UnwritableFolder()
    {
        var folder = Path.Combine(Folder, "readonly");
        Directory.CreateDirectory(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
        }
        catch (UnauthorizedAccessException)
        {
            return folder;
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var file = Path.Combine(Folder, "plain-file");
        File.WriteAllText(file, "");
        return Path.Combine(file, "data");
    }
}
