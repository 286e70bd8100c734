using System.Numerics;
using Core;
using CustomGame;
using Engine;
using Engine.Ui;

namespace Autoplay;

/// <summary>
/// Plays the game as a person would, through the same input a finger gives: it presses the screens' own buttons
/// (Play, the tutorial's, Next or Try again), and in play a bot's brain of the chosen skill decides for the
/// player's character while the autoplayer holds, steers and lets go of the joystick, and taps when stunned.
/// A brain of the idle tier only presses buttons. It draws from a generator of its own, so a run it played can be
/// played back from its input alone.
/// </summary>
public sealed class AutoPlayer : IFrameHook
{
    /// <summary>Frames left after a press on a screen, as a screen coming in is not pressed twice.</summary>
    public const int ScreenPauseFrames = 20;

    /// <summary>Frames between two taps that shake off a stun.</summary>
    public const int StunTapFrames = 4;

    /// <summary>How far the finger pushes the joystick, as a share of its radius: past the curve's full speed.</summary>
    public const float Push = 0.9f;

    private const int PilotStream = 0xA070;

    /// <summary>The buttons that take a player on, by screen: the start screen's, the tutorial's and the end screen's.</summary>
    private static readonly (string Screen, string Button)[] OnwardButtons = [("StartScreen", "PlayButton"), ("TutoScreen", "GotItButton"), ("EndScreen", "CloseButton")];

    private readonly string _tier;
    private readonly List<Button> _buttons = [];
    private CoreGameManager? _hub;
    private AIController? _pilot;
    private bool _idle;
    private bool _held;
    private float _heldSeconds;
    private Vector2 _finger;
    private Vector2? _thumb;
    private (int, int) _thumbScreen;
    private Vector2 _buttonAt = new(float.NaN);
    private int _pause;
    private int _stunFrames;
    private bool _pilotInFever;
    private bool _wasRunning;

    /// <param name="tier">A tier of the bot tiers file; its tuning is read once the game has loaded.</param>
    public AutoPlayer(string tier) => _tier = tier;

    public void BeforeFrame(World world)
    {
        if (!Attach(world)) return;
        var input = world.Input;
        if (_pause > 0)
        {
            _pause--;
            return;
        }
        if (PressOnwardButton(world, input)) return;
        var hub = _hub!;
        var running = hub.IsGameRunning;
        if (running && !_wasRunning) _pilot?.ResetMind();
        _wasRunning = running;
        if (running) Play(input, hub, world.Time.DeltaTime);
        else LetGo(input);
    }

    public void AfterFrame(World world) { }

    /// <summary>Finds this world's game once it has loaded, and again after a reload.</summary>
    private bool Attach(World world)
    {
        if (CoreGameManager.Instance is not { } hub || hub.World != world || hub.Loader.IsLoading || GameManager.Instance is not { } game) return false;
        if (hub == _hub) return true;
        _hub = hub;
        _held = false;
        _buttons.Clear();
        foreach (var button in hub.GameObject.Scene!.FindAll<Button>())
            if (IsOnward(button.Transform)) _buttons.Add(button);
        var tuning = game.BotTiers.Tuning(_tier);
        _idle = tuning is null;
        _pilot = tuning is null ? null : MakePilot(game, tuning, world.Settings.Seed);
        return true;
    }

    /// <summary>A button of one of the onward buttons' names (on it or on the holder of its face) inside that button's screen.</summary>
    private static bool IsOnward(Transform button)
    {
        foreach (var (screen, name) in OnwardButtons)
        {
            var holder = button.GameObject.Name == name ? button : button.Parent is { } parent && parent.GameObject.Name == name ? parent : null;
            for (var t = holder?.Parent; t is not null; t = t.Parent)
                if (t.GameObject.Name == screen) return true;
        }
        return false;
    }

    private static AIController MakePilot(GameManager game, BotTuning tuning, int seed)
    {
        var obj = new GameObject("Autopilot", game.Transform);
        obj.SetActive(false);
        var pilot = obj.AddComponent<AIController>();
        pilot._perceptionManager = obj.AddComponent<AIPerceptionManager>();
        pilot.InitAsPilot(game, game.Players[0], new EngineRandom(EngineRandom.Derive(seed, PilotStream)));
        pilot.Tune(tuning);
        return pilot;
    }

    /// <summary>
    /// A tap in the middle of the first onward button on show, the finger lifted first. A button still sliding in,
    /// or under something else, waits: a tap there would land on whatever is under the finger (the pause button).
    /// </summary>
    private bool PressOnwardButton(World world, InputState input)
    {
        foreach (var button in _buttons)
        {
            if (!button.GameObject.ActiveInHierarchy || !button.IsInteractable) continue;
            if (LetGo(input)) return true;
            var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
            var settled = at == _buttonAt;
            _buttonAt = at;
            if (!settled || !Shows(world, button, at)) return true;
            input.PointerDown(at);
            input.PointerUp(at);
            _pause = ScreenPauseFrames;
            return true;
        }
        return false;
    }

    /// <summary>The topmost thing under <paramref name="at"/> is the button or a part of it.</summary>
    private static bool Shows(World world, Button button, Vector2 at)
    {
        for (var t = world.Ui.HitTest(at)?.Transform; t is not null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    private void Play(InputState input, CoreGameManager hub, float dt)
    {
        var player = GameManager.Instance!.PlayersInGame[0];
        var body = player.CharacterBehavior;
        if (!player.IsAlive) LetGo(input);
        else if (body.IsStunned) ShakeOff(input, hub.InputManager.VirtualJoystick);
        else if (!_idle) Steer(input, hub, player, dt);
    }

    /// <summary>Quick taps where the thumb rests, the finger lifted first.</summary>
    private void ShakeOff(InputState input, VirtualJoystick joystick)
    {
        if (LetGo(input) || ++_stunFrames < StunTapFrames) return;
        _stunFrames = 0;
        var at = Thumb(joystick);
        input.PointerDown(at);
        input.PointerUp(at);
    }

    /// <summary>The pilot decides on what the player's character sees; the finger plays it on the joystick.</summary>
    private void Steer(InputState input, CoreGameManager hub, CharacterController player, float dt)
    {
        var pilot = _pilot!;
        var body = player.CharacterBehavior;
        pilot.Transform.SetPositionAndRotation(player.Transform.Position, player.Transform.Rotation);
        (pilot.IsAlive, pilot.ArmControl, pilot.IsMoving) = (player.IsAlive, player.ArmControl, _held);
        pilot.CanControl = player.CanControl && body.CanMove;
        pilot.FeverPlayers = player.FeverPlayers;
        var fever = body.GetIfFever();
        if (fever != _pilotInFever)
        {
            if (fever) pilot.StartFever();
            else pilot.EndFever();
            _pilotInFever = fever;
        }
        pilot.DoUpdate();

        var joystick = hub.InputManager.VirtualJoystick;
        if (pilot.IsMoving)
        {
            var heading = pilot.MovementDirection;
            if (!_held)
            {
                (_finger, _held, _heldSeconds) = (Thumb(joystick), true, 0f);
                input.PointerDown(_finger);
                return;
            }
            // A floating joystick shown by the press takes the press up afresh the frame after: the finger rests
            // till then, or the base would follow the push and drift with every press, off the screen in the end.
            if (_heldSeconds == 0f)
            {
                _heldSeconds += dt;
                input.MovePointer(_finger);
                return;
            }
            _heldSeconds += dt;
            var origin = joystick.BasePosition;
            var radius = joystick.Radius * joystick.GetComponent<RectTransform>()!.ScreenScale.X;
            if (heading.LengthSquared() > 1e-8f) _finger = origin + Vector2.Normalize(heading) * radius * Push;
            input.MovePointer(_finger);
        }
        // A release inside the quick-tap time would be taken for a tap where taps do not throw.
        else if (_held && (((PlayerController)player)._allowFastInput || _heldSeconds > hub.InputManager.TimeMaxQuickClick)) LetGo(input);
    }

    /// <summary>Where the thumb rests: the joystick's base before any press, found again when the screen changes size.</summary>
    private Vector2 Thumb(VirtualJoystick joystick)
    {
        if (_thumb is null || _thumbScreen != (joystick.World.Screen.Width, joystick.World.Screen.Height))
        {
            _thumb = joystick.BasePosition;
            _thumbScreen = (joystick.World.Screen.Width, joystick.World.Screen.Height);
        }
        return _thumb.Value;
    }

    /// <summary>Lifts the finger if it is down; true when it was.</summary>
    private bool LetGo(InputState input)
    {
        if (!_held) return false;
        input.PointerUp(_finger);
        _held = false;
        return true;
    }
}
