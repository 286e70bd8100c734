using System.Numerics;
using Core;
using CustomGame;
using Engine;

namespace Replays;

/// <summary>
/// Records a run as it is played: every input handed over, stamped with the frame that sees it, the screen's size
/// when it changes, and the state digest once a second. The file is written whole when the run ends.
/// </summary>
public sealed class ReplayRecorder : IFrameHook, IInputListener
{
    /// <summary>Frames between two digests: one a second.</summary>
    public const int DigestEvery = 60;

    private readonly World _world;
    private readonly bool _isDevelopment;
    private readonly List<ReplayEvent> _events = [];
    private readonly List<ReplayDigest> _digests = [];
    private Vector2 _pointer = new(float.NaN);
    private readonly Vector2 _startSize;
    private Vector2 _size;
    private int _lastTouches;
    private int? _level;
    private StateDigest? _digest;

    public ReplayRecorder(World world, bool isDevelopment)
    {
        (_world, _isDevelopment) = (world, isDevelopment);
        _size = _startSize = new Vector2(world.Screen.Width, world.Screen.Height);
        world.Input.Listener = this;
    }

    /// <summary>The run so far, as a replay file.</summary>
    public ReplayFile ToFile()
    {
        var file = new ReplayFile
        {
            GameVersion = _world.Settings.Application.Version,
            ContentDigest = _world.Content.Digest(),
            Seed = _world.Settings.Seed,
            Level = _level ?? 1,
            IsDevelopment = _isDevelopment,
            Screen = _startSize,
            Frames = _world.Time.FrameCount,
        };
        file.Events.AddRange(_events);
        file.Digests.AddRange(_digests);
        return file;
    }

    public void BeforeFrame(World world)
    {
        var size = new Vector2(world.Screen.Width, world.Screen.Height);
        if (size == _size) return;
        _size = size;
        Add(ReplayEventKind.Size, size);
    }

    public void AfterFrame(World world)
    {
        if (CoreGameManager.Instance is not { } hub || hub.World != world || hub.Loader.IsLoading || GameManager.Instance is not { } game) return;
        _level ??= hub.RealLevel;
        if (world.Time.FrameCount % DigestEvery != 0) return;
        var digest = _digest ??= new StateDigest(game.Players.Length);
        digest.Take(game);
        var parts = new ulong[digest.PartCount];
        for (var i = 0; i < parts.Length; i++) parts[i] = digest.Part(i);
        _digests.Add(new ReplayDigest(world.Time.FrameCount, digest.Total, parts));
    }

    public void PointerMoved(Vector2 position)
    {
        // The window hands the mouse over every frame: only a move counts.
        if (position == _pointer) return;
        _pointer = position;
        Add(ReplayEventKind.Move, position);
    }

    public void PointerPressed(Vector2 position, bool down)
    {
        _pointer = position;
        Add(down ? ReplayEventKind.Down : ReplayEventKind.Up, position);
    }

    public void Scrolled(float delta) => Add(ReplayEventKind.Scroll, new Vector2(delta, 0f));

    public void KeyChanged(Key key, bool down) => _events.Add(new ReplayEvent(NextFrame, down ? ReplayEventKind.KeyDown : ReplayEventKind.KeyUp, Key: key));

    public void Typed(char c) => _events.Add(new ReplayEvent(NextFrame, ReplayEventKind.Type, Char: c));

    public void TouchesSet(ReadOnlySpan<Touch> touches)
    {
        // The window hands over no touches on most frames: only a change counts.
        if (touches.Length == 0 && _lastTouches == 0) return;
        _lastTouches = touches.Length;
        _events.Add(new ReplayEvent(NextFrame, ReplayEventKind.Touches, Touches: touches.ToArray()));
    }

    // Input handed over between frames is seen by the next one.
    private int NextFrame => _world.Time.FrameCount + 1;

    private void Add(ReplayEventKind kind, Vector2 at) => _events.Add(new ReplayEvent(NextFrame, kind, at));
}
