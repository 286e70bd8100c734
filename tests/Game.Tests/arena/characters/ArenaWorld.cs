using System.Numerics;
using Core;
using CustomGame;
using Engine;
using Scenes;

namespace Game.Tests.Arena.Characters;

/// <summary>The shipped game in a headless world: the hub with the arena manager, level 1, play under way.</summary>
internal sealed class ArenaWorld
{
    public const float Frame = 1f / 60f;

    public ArenaWorld()
    {
        World = new World(new WorldSettings { LogOutput = null, Seed = 1 });
        Host = new HeadlessHost(World, Frame);
        GameScenes.Register(World, isDevelopment: true);
        GameScenes.Start(World);
        Assert.True(Host.RunUntil(() => CoreGameManager.Instance is { Loader.IsLoading: false } hub && hub.World == World, 600), "the hub never finished loading");
        Assert.True(Host.RunUntil(() => SceneLoader.Instance is null || SceneLoader.Instance.World != World, 600), "the loading screen never went away");
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public CoreGameManager Hub => CoreGameManager.Instance!;
    public GameManager Game => GameManager.Instance!;
    public PlayerController Player => (PlayerController)Game.Players[0];
    public CharacterBehavior Body => Player.CharacterBehavior;
    public CharacterController Bot => Game.Players[1];

    /// <summary>Past the start screen and the tutorial, as after their buttons.</summary>
    public ArenaWorld Playing()
    {
        Hub.UIManager.OnClickPlay_TitleScreen();
        Hub.UIManager.CanvasManager.HideTuto();
        Assert.True(Hub.IsGameRunning, Hub.StoppedAt);
        return this;
    }

    /// <summary>A food of 1 point with only these effects.</summary>
    public static FoodData Food(params FoodEffect[] effects) => Food(1, effects);

    public static FoodData Food(int points, params FoodEffect[] effects) => new()
    {
        Id = "test", PointValue = points, Category = Category.Main, FoodEffects = effects,
        Color = Color.White, PointTextColor = Color.White, PointTextFontSize = 10,
    };

    public Vector3 PlayerPosition => Player.Transform.Position;

    /// <summary>
    /// Presses in the middle, waits for the joystick to settle under the finger (it shows up where the
    /// finger went down), drags <paramref name="drag"/> pixels and holds for <paramref name="frames"/>.
    /// </summary>
    public void PressAndDrag(Vector2 drag, int frames)
    {
        Host.Press(Centre.X, Centre.Y);
        Host.RunFrames(JoystickSettleFrames);
        Host.Move(Centre.X + drag.X, Centre.Y + drag.Y);
        Host.RunFrames(frames);
    }

    public const int JoystickSettleFrames = 3;

    /// <summary>Pointer positions near the middle of the screen.</summary>
    public Vector2 Centre => new(World.Screen.Width / 2f, World.Screen.Height / 2f);
}
