using Collector;

namespace Game.Tests.telemetry;

/// <summary>A test of the event sender against a collector on loopback, in a data folder of its own; its senders quit before the collector stops.</summary>
public abstract class SenderTest : Game.Tests.data.TempFolderTest, IDisposable
{
    private protected readonly CollectorServer Server = new();
    private readonly List<SenderWorld> _games = [];

    void IDisposable.Dispose()
    {
        foreach (var game in _games) game.Dispose();
        Server.Dispose();
        Dispose();
    }

    /// <summary>A sender of a development build on this test's folder, quit when the test ends.</summary>
    private protected SenderWorld NewSender(string? endpoint = null, bool online = true, bool isRelease = false, string? folder = null)
    {
        var game = new SenderWorld(folder ?? Folder, endpoint ?? Server.Url("/ev"), online, isRelease);
        _games.Add(game);
        return game;
    }

    /// <summary>Quits a sender now, as the game does.</summary>
    private protected void Quit(SenderWorld game)
    {
        game.Dispose();
        _games.Remove(game);
    }
}
