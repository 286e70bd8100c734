using System.Numerics;
using Core;
using CustomGame;
using Engine;
using Engine.Ui;

namespace Scenes;

/// <summary>
/// The arena HUD's canvas, made at load: the timer in the top-right corner (the live ranking takes the top-left), the big digits of the last seconds and the
/// countdown in the middle, the player's fever with its gauge under the timer, the first level's hint at the bottom. Everything starts hidden.
/// </summary>
public static class ArenaHudBuilder
{
    public const int SortOrder = 10;

    /// <summary>The big digits stand above the middle of the window, where the framed player starts: they never hide it.</summary>
    public static readonly Vector2 BigDigitsAnchor = new(0.5f, 0.74f);

    public static Canvas Build(Scene scene, UIManager hud, LevelFlowContent flow)
    {
        var canvas = UiFactory.Canvas(scene, "ArenaHUD", SortOrder);
        // Its pieces sit in the corners and the middle: on a wide window they keep a phone's size, so the ranking stays readable.
        canvas.ScaleMode = CanvasScaleMode.ShortSide;
        var root = canvas.Transform;

        var timer = UiFactory.Panel(root, "Timer", new Vector2(260f, 110f), UiFactory.PanelColor, 30f);
        Place(timer.RectTransform, Vector2.One, new Vector2(-30f, -30f));
        hud._timerObj = Hidden(timer.GameObject);
        hud._timerTxt = Big(timer.Transform, "TimerText", 72f, flow.TimerColor);
        hud._lastSecondsColor = flow.LastSecondsColor;
        hud.PrepareTimerTexts(flow.LevelTime);

        var lastSeconds = UiFactory.Element(root, "LastSeconds", new Vector2(500f, 420f));
        Place(lastSeconds, BigDigitsAnchor, Vector2.Zero);
        hud._lastSecondsObj = Hidden(lastSeconds.GameObject);
        hud._lastSecondsTxt = Big(lastSeconds.Transform, "LastSecondsText", 340f, flow.LastSecondsColor);

        var countDown = UiFactory.Element(root, "CountDown", new Vector2(700f, 420f));
        Place(countDown, BigDigitsAnchor, Vector2.Zero);
        hud._countDownObj = Hidden(countDown.GameObject);
        hud._countDownTxt = Big(countDown.Transform, "CountDownText", 280f, flow.CountDownColor);

        var fever = UiFactory.Panel(root, "Fever", new Vector2(400f, 150f), UiFactory.PanelColor, 30f);
        Place(fever.RectTransform, Vector2.One, new Vector2(-30f, -160f));
        hud._feverIndicationText = Hidden(fever.GameObject);
        var feverText = Big(fever.Transform, "FeverText", 64f, flow.FeverColor);
        feverText.GameObject.AddComponent(new LocalizedText { TypeText = EnumTextType.Gameplay_Fever });
        feverText.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var gauge = UiFactory.Panel(fever.Transform, "FeverGauge", new Vector2(340f, 28f), UiFactory.TrackColor, 14f);
        gauge.RectTransform.AnchoredPosition = new Vector2(0f, -46f);
        var fill = UiFactory.Panel(gauge.Transform, "FeverFill", new Vector2(340f, 28f), flow.FeverColor, 14f);
        fill.FillMethod = FillMethod.Horizontal;
        hud._feverFillImage = fill;

        var banner = UiFactory.Panel(root, "FeverBanner", new Vector2(980f, 150f), flow.FeverColor, 75f);
        Place(banner.RectTransform, new Vector2(0.5f, 0.7f), Vector2.Zero);
        hud._feverBannerObj = Hidden(banner.GameObject);
        var bannerText = UiFactory.Label(banner.Transform, "FeverBannerText", "", 58f, Color.White);
        bannerText.GameObject.AddComponent(new LocalizedText { TypeText = EnumTextType.Gameplay_FeverFoodRises });
        var arrow = UiFactory.Element(root, "FeverArrow", new Vector2(170f, 170f));
        arrow.GameObject.AddComponent(new Image { Texture = ArrowTexture(), Color = flow.FeverColor, RaycastTarget = false });
        hud._feverArrow = arrow;
        Hidden(arrow.GameObject);

        var hint = UiFactory.Panel(root, "FirstLevelTuto", new Vector2(920f, 150f), UiFactory.PanelColor, 40f);
        Place(hint.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 300f));
        hud._firstLevelTutoObj = Hidden(hint.GameObject);
        var hintText = UiFactory.Label(hint.Transform, "HintText", "", 46f, Color.White);
        hintText.GameObject.AddComponent(new LocalizedText { TypeText = EnumTextType.Tuto_ReleaseToThrow });
        return canvas;
    }

    /// <summary>A white arrow head pointing along +x with a dark rim, tinted by its image.</summary>
    private static Texture ArrowTexture()
    {
        const int side = 64;
        var texture = new Texture(side, side, "FeverArrow");
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                // Inside the triangle (4, 4) - (60, 32) - (4, 60), with a dark rim.
                var u = (x + 0.5f) / side;
                var v = MathF.Abs((y + 0.5f) / side - 0.5f) * 2f;
                var edge = 1f - u - v * (1f - 0.0625f) - 0.0625f;
                var color = edge < 0f || u < 0.0625f ? Color.Clear : edge < 0.14f || u < 0.2f ? new Color(0.3f, 0.18f, 0f) : Color.White;
                texture.SetPixel(x, y, color);
            }
        texture.Apply();
        return texture;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
    }

    private static Text Big(Transform parent, string name, float fontSize, Color color)
    {
        var text = UiFactory.Label(parent, name, "", fontSize, color);
        text.WordWrap = false;
        return text;
    }

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
