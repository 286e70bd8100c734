using Core;
using CustomGame;
using Engine;

namespace Replays;

/// <summary>
/// Plays a replay file back: hands each recorded input to the input state before the frame that saw it, and
/// checks every recorded digest after its frame. The first mismatch stops it, naming the frame and what differed.
/// </summary>
public sealed class ReplayPlayer : IFrameHook
{
    private readonly ReplayFile _file;
    private int _event;
    private int _digest;
    private StateDigest? _state;

    public ReplayPlayer(ReplayFile file) => _file = file;

    /// <summary>The first difference found, or null while the run matches.</summary>
    public string? Mismatch { get; private set; }

    public int DigestsMatched { get; private set; }

    /// <summary>The recorded frames have all run, or the run has parted from the recording.</summary>
    public bool IsDone { get; private set; }

    public void BeforeFrame(World world)
    {
        var frame = world.Time.FrameCount + 1;
        var events = _file.Events;
        for (; _event < events.Count && events[_event].Frame <= frame; _event++) Apply(world, events[_event]);
    }

    public void AfterFrame(World world)
    {
        var frame = world.Time.FrameCount;
        var digests = _file.Digests;
        for (; _digest < digests.Count && digests[_digest].Frame <= frame && Mismatch is null; _digest++) Check(world, digests[_digest]);
        IsDone = Mismatch is not null || frame >= _file.Frames;
    }

    private void Check(World world, ReplayDigest recorded)
    {
        if (CoreGameManager.Instance is not { } hub || hub.World != world || hub.Loader.IsLoading || GameManager.Instance is not { } game)
        {
            Mismatch = $"frame {recorded.Frame}: the game had not loaded, as it had in the recorded run";
            return;
        }
        var state = _state ??= new StateDigest(game.Players.Length);
        state.Take(game);
        var part = state.FirstDifference(recorded.Parts);
        if (state.Total == recorded.Total && part < 0)
        {
            DigestsMatched++;
            return;
        }
        var what = part < 0 ? "the digest's total" : part < state.PartCount && part < recorded.Parts.Length ? StateDigest.PartName(part) : "the characters in play";
        Mismatch = $"frame {recorded.Frame}: {what} differed from the recording";
    }

    private static void Apply(World world, ReplayEvent e)
    {
        var input = world.Input;
        switch (e.Kind)
        {
            case ReplayEventKind.Move: input.MovePointer(e.At); break;
            case ReplayEventKind.Down: input.PointerDown(e.At); break;
            case ReplayEventKind.Up: input.PointerUp(e.At); break;
            case ReplayEventKind.Scroll: input.Scroll(e.At.X); break;
            case ReplayEventKind.KeyDown: input.KeyDown(e.Key); break;
            case ReplayEventKind.KeyUp: input.KeyUp(e.Key); break;
            case ReplayEventKind.Type: input.Type(e.Char); break;
            case ReplayEventKind.Touches: input.SetTouches(e.Touches); break;
            case ReplayEventKind.Size: world.Screen.Resize((int)e.At.X, (int)e.At.Y); break;
        }
    }
}
