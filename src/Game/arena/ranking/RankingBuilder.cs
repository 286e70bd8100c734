using System.Numerics;
using Engine;
using Engine.Ui;

/// <summary>
/// Makes the rankings at load: the live list in the top-left corner, the final list with its medals on the
/// end screen, one line per placed character in each, and the crown. All of it starts hidden.
/// </summary>
public static class RankingBuilder
{
    private const float LiveWidth = 600f;
    private static readonly Vector2 DefaultSlot = new(800f, 480f);
    private const float Margin = 30f;
    private const float Spacing = 10f;
    private const float MedalShare = 0.8f;
    private const float RankColumn = 170f;

    /// <param name="finalSlot">Where the end screen shows the final ranking, if it has one.</param>
    public static RankingManager Build(Transform hud, RectTransform? finalSlot, Transform owner, Transform arena, RankingLook look, int lines)
    {
        var manager = new GameObject("RankingManager", owner).AddComponent<RankingManager>();
        manager._rankingObj = BuildLive(hud, look, lines, out manager._uiRanks);
        manager._finalRankinObj = BuildFinal(hud, finalSlot, look, lines, out manager._uiFinalRanks);
        manager._firstPlayerCrown = CrownShape.Build(arena, look.Crown);
        return manager;
    }

    private static GameObject BuildLive(Transform hud, RankingLook look, int lines, out RankingSpot[] spots)
    {
        var panel = UiFactory.Element(hud, "LiveRanking", new Vector2(LiveWidth, 0f));
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0f, 1f);
        panel.AnchoredPosition = new Vector2(Margin, -Margin);
        panel.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = look.LiveLineHeight, Spacing = Spacing, FitHeight = true });
        spots = new RankingSpot[lines];
        for (var i = 0; i < lines; i++)
        {
            var spot = Line(panel.Transform, $"Rank {i + 1}", look, look.LiveLineHeight);
            spot._rankTxt = Text(spot.Transform, "RankText", look.LiveLineHeight * 0.55f, TextAlignment.MiddleLeft, left: 22f);
            spots[i] = spot;
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The panel fills the end screen's ranking slot (or a place of the same size on the HUD when there is no
    /// end screen); the list hangs from its top and is its first child, as the ranking expects.
    /// </summary>
    private static GameObject BuildFinal(Transform hud, RectTransform? slot, RankingLook look, int lines, out RankingSpot[] spots)
    {
        slot ??= UiFactory.Element(hud, "FinalRankingSlot", DefaultSlot);
        var panel = UiFactory.Element(slot.Transform, "FinalRanking", Vector2.Zero);
        panel.FillParent();
        var list = UiFactory.Element(panel.Transform, "List", Vector2.Zero);
        list.FillParent();
        list.Pivot = new Vector2(0.5f, 1f);
        var lineHeight = look.FinalLineHeight;
        list.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = lineHeight, Spacing = Spacing });

        var medals = new Texture[3];
        for (var m = 0; m < medals.Length; m++) medals[m] = MedalPainter.Paint($"Medal {m + 1}", look.Medals[m]);
        spots = new RankingSpot[lines];
        for (var i = 0; i < lines; i++)
        {
            var spot = Line(list.Transform, $"Final Rank {i + 1}", look, lineHeight);
            var medal = UiFactory.Panel(spot.Transform, "Medal", new Vector2(lineHeight * MedalShare), Color.White, 0f);
            medal.RectTransform.AnchorMin = medal.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            medal.RectTransform.AnchoredPosition = new Vector2(RankColumn / 2f, 0f);
            medal.RaycastTarget = false;
            spot._medalImg = medal;
            (spot._firstMedal, spot._secondMedal, spot._thirdMedal) = (medals[0], medals[1], medals[2]);
            spot._rankTxt = Text(spot.Transform, "RankText", lineHeight * 0.5f, TextAlignment.MiddleCenter, left: 0f, width: RankColumn);
            spot._nameAndScoreTxt = Text(spot.Transform, "NameAndScore", lineHeight * 0.5f, TextAlignment.MiddleLeft, left: RankColumn);
            spots[i] = spot;
        }
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static RankingSpot Line(Transform parent, string name, RankingLook look, float height)
    {
        var bg = UiFactory.Panel(parent, name, new Vector2(0f, height), look.DefaultBgColor, height / 3f);
        bg.RaycastTarget = false;
        var spot = bg.GameObject.AddComponent<RankingSpot>();
        (spot._rankBg, spot._defaultBgColor, spot._playerBgColor) = (bg, look.DefaultBgColor, look.PlayerBgColor);
        return spot;
    }

    /// <summary>A label from <paramref name="left"/> to the line's right end, or <paramref name="width"/> wide when given.</summary>
    private static Text Text(Transform line, string name, float fontSize, TextAlignment alignment, float left, float width = 0f)
    {
        var text = UiFactory.Label(line, name, "", fontSize, Color.White, alignment);
        text.WordWrap = false;
        var rect = text.RectTransform;
        if (width > 0f)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
            (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(left, 0f), new Vector2(width, 0f));
        }
        else
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f));
            (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(left, 0f), new Vector2(-left - 16f, 0f));
        }
        return text;
    }
}
