using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    private const float Margin = 36f;
    private const float LevelDisc = 116f;

    /// <summary>Height of the header's first row (settings, level bar, coins); the game's own top panels go under it.</summary>
    public const float HeaderRowHeight = 150f;

    /// <summary>Moves the top-anchored panels of the game's HUD canvas down under the header's first row.</summary>
    public static void KeepBelowHeader(Canvas canvas)
    {
        foreach (var child in canvas.Transform.Children)
            if (child.GameObject.GetComponent<RectTransform>() is { AnchorMin.Y: 1f } rect) rect.AnchoredPosition -= new Vector2(0f, HeaderRowHeight);
    }

    /// <summary>The settings button, the level bar with its progress, the score and the coins; answers their rectangles.</summary>
    private static RectTransform[] BuildHeader(Transform safeArea, ScreensContent content, CanvasManager manager)
    {
        var header = UiFactory.Element(safeArea, "Header", new Vector2(0f, 330f));
        (header.AnchorMin, header.AnchorMax, header.Pivot) = (new Vector2(0f, 1f), Vector2.One, Top);
        manager.HeaderBG = header.GameObject;
        var dim = content.TertiaryColor.WithAlpha(0.55f);

        var settings = ScreenStyle.Panel(header.Transform, "SettingsButton", new Vector2(124f), dim, 62f, new Vector2(0f, 1f), new Vector2(Margin, -Margin));
        foreach (var x in (ReadOnlySpan<float>)[-17f, 17f])
            ScreenStyle.Panel(settings.Transform, "Bar", new Vector2(20f, 56f), Color.White, 8f, Centre, new Vector2(x, 0f)).RaycastTarget = false;
        settings.GameObject.AddComponent<Button>().OnClick.AddListener(manager.ShowSettings);

        // Narrow enough that its discs keep clear of the settings button and the coins on the narrowest window.
        var levelBar = ScreenStyle.Element(header.Transform, "LevelBar", new Vector2(400f, LevelDisc), Top, new Vector2(0f, -Margin - 4f));
        var track = ScreenStyle.Panel(levelBar.Transform, "Track", new Vector2(260f, 46f), dim, 23f, Centre, Vector2.Zero);
        var fill = ScreenStyle.Panel(track.Transform, "Fill", Vector2.Zero, content.SecondaryColor, 23f, Centre, Vector2.Zero);
        fill.RectTransform.FillParent();
        (fill.FillMethod, fill.FillAmount, fill.RaycastTarget) = (FillMethod.Horizontal, 0f, false);
        manager._progressFill = fill;
        manager._levelCurrentText = LevelCircle(levelBar.Transform, "Current", content.AccentColor, Color.White, new Vector2(0f, 0.5f));
        manager._levelNextText = LevelCircle(levelBar.Transform, "Next", content.CardColor, content.TextColor, new Vector2(1f, 0.5f));

        // In the gap between the game's top corners: the live ranking's lines reach past the middle on the left,
        // the timer starts a quarter in from the right.
        var score = ScreenStyle.Panel(header.Transform, "Score", new Vector2(140f, 100f), content.CardColor, 50f, Top, new Vector2(170f, -Margin - LevelDisc - 28f));
        manager._scoreText = ScreenStyle.Label(score.Transform, "ScoreText", "0", 62f, content.TextColor);

        var coins = ScreenStyle.Panel(header.Transform, "Coins", new Vector2(220f, 100f), dim, 50f, Vector2.One, new Vector2(-Margin, -Margin - 8f));
        var coin = ScreenStyle.Panel(coins.Transform, "Coin", new Vector2(80f), content.CoinColor, 40f, new Vector2(0f, 0.5f), new Vector2(10f, 0f));
        coin.RaycastTarget = false;
        // The notch shows the coin turning.
        ScreenStyle.Panel(coin.Transform, "Shine", new Vector2(14f, 44f), ScreenStyle.Darker(content.CoinColor, 0.82f), 7f, Centre, Vector2.Zero).RaycastTarget = false;
        manager._resourceImage = coin;
        var count = UiFactory.Element(coins.Transform, "Count", new Vector2(110f, 100f));
        ScreenStyle.Place(count, new Vector2(1f, 0.5f), new Vector2(-22f, 0f));
        manager._resourceText = ScreenStyle.Label(count.Transform, "CountText", "0", 56f, Color.White, alignment: TextAlignment.MiddleRight);
        manager.FlyingCoins = FlyingCoins(header.Transform, content);

        return [settings.RectTransform, levelBar, score.RectTransform, coins.RectTransform];
    }

    private const int FlyingCoinCount = 8;

    /// <summary>Coins like the pill's, hidden until a level's pay flies into it.</summary>
    private static RectTransform[] FlyingCoins(Transform header, ScreensContent content)
    {
        var coins = new RectTransform[FlyingCoinCount];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = ScreenStyle.Panel(header, $"FlyingCoin {i}", new Vector2(80f), content.CoinColor, 40f, Centre, Vector2.Zero);
            coin.RaycastTarget = false;
            ScreenStyle.Panel(coin.Transform, "Shine", new Vector2(14f, 44f), ScreenStyle.Darker(content.CoinColor, 0.82f), 7f, Centre, Vector2.Zero).RaycastTarget = false;
            coin.GameObject.SetActive(false);
            coins[i] = coin.RectTransform;
        }
        return coins;
    }

    private static Text LevelCircle(Transform bar, string name, Color color, Color textColor, Vector2 anchor)
    {
        var edge = ScreenStyle.Panel(bar, name + "Edge", new Vector2(LevelDisc), ScreenStyle.Darker(color), LevelDisc / 2f, anchor, new Vector2(0f, -6f));
        edge.RaycastTarget = false;
        var disc = ScreenStyle.Panel(bar, name, new Vector2(LevelDisc), color, LevelDisc / 2f, anchor, Vector2.Zero);
        return ScreenStyle.Label(disc.Transform, name + "Text", "1", 58f, textColor);
    }
}
