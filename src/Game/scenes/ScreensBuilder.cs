using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

/// <summary>
/// Builds the screens canvas at load: the HUD header, then the start, tutorial, end and settings screens
/// above it, all wired to the screens service. The rectangles a touch must not walk through go to the input manager.
/// </summary>
public static partial class ScreensBuilder
{
    /// <summary>Above the joystick, below the developer read-outs.</summary>
    public const int SortOrder = 20;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static CanvasManager Build(Scene scene, ScreensContent content, CaptionsContent captions, CoreUIManager ui, InputManager input)
    {
        var canvas = UiFactory.Canvas(scene, "Screens", SortOrder);
        var manager = canvas.GameObject.AddComponent(new CanvasManager
        {
            CanvasObject = canvas.GameObject,
            TypeTuto = content.TypeTuto,
            ScreenFadeSeconds = content.ScreenFadeSeconds,
            CounterSeconds = content.CounterSeconds,
            CounterSwell = content.CounterSwell,
            SoundOn = content.SuccessColor,
            SoundOff = content.TrackColor,
        });
        var safeArea = UiFactory.Element(canvas.Transform, "SafeArea", Vector2.Zero);
        safeArea.FillParent();
        safeArea.GameObject.AddComponent<SafeAreaPanel>();
        var effects = UiFactory.Element(canvas.Transform, "UIEffects", Vector2.Zero);
        effects.FillParent();

        List<RectTransform> blocking = [.. BuildHeader(safeArea.Transform, content, manager)];
        manager.Captions = BuildCaptions(canvas.Transform, content, captions);
        if (content.StartScreen) blocking.Add(BuildStart(canvas.Transform, content, manager, ui));
        if (content.TutoScreen) blocking.Add(BuildTuto(canvas.Transform, content, manager));
        if (content.EndScreen) blocking.Add(BuildEnd(canvas.Transform, content, manager, ui));
        blocking.Add(BuildSettings(canvas.Transform, content, manager));
        blocking.Add(BuildStats(canvas.Transform, content, manager));

        ui.CanvasManager = manager;
        ui.canvasInteractive = canvas;
        ui.rootAllUIEffects = effects.Transform;
        input.allUIRect = [.. input.allUIRect, .. blocking];
        return manager;
    }

    /// <summary>A screen over the whole canvas, hidden until asked for.</summary>
    private static GameObject HiddenScreen(Transform canvas, string name, Color backdrop)
    {
        var screen = ScreenStyle.Screen(canvas, name, backdrop);
        screen.SetActive(false);
        return screen;
    }
}
