/*
 * Builds the statistics screen and the level badge in code, leaving their texts empty for the
 * components that hold them. BuildStats makes the hidden overlay and card, attaches a MenuStats,
 * then lays the menu's fixed lines into its container from top to bottom. Section and Separator
 * make those fixed lines, and StatLine makes the inactive template for the statistics themselves.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    /// <summary>
    /// The height comes from MenuStats so that the lines made here and the layout group in
    /// BuildStats agree. The width of 760 must hold StatLine's columns, which reach 740.
    /// </summary>
    private static readonly Vector2 LineSize = new(760f, MenuStats.LineHeight);

    /// <summary>The statistics menu over a card, opened from the settings; its lines are made by the menu's set-up.</summary>
    private static RectTransform BuildStats(Transform canvas, ScreensContent content, CanvasManager manager)
    {
        var screen = HiddenScreen(canvas, "StatsScreen", content.OverlayColor);
        var card = ScreenStyle.Card(screen.Transform, "Card", new Vector2(860f, 1100f), content.CardColor, Centre, Vector2.Zero);
        var title = ScreenStyle.Element(card.Transform, "Title", new Vector2(700f, 110f), Top, new Vector2(0f, -50f));
        // The template hangs under the screen and not under the container, so the container's
        // layout group gives it no line.
        var menu = screen.AddComponent(new MenuStats
        {
            txtTitle = ScreenStyle.Label(title.Transform, "TitleText", "", 80f, content.TextColor),
            container = ScreenStyle.Element(card.Transform, "Lines", new Vector2(LineSize.X, 0f), Top, new Vector2(0f, -180f)),
            templateUIGamestatOneInfo = StatLine(screen.Transform, content),
        });
        // The elements below need menu.container as their parent, so their fields are filled only
        // once the menu exists. The order of these calls sets the order of the lines.
        menu.container.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = MenuStats.LineHeight });
        (menu.tsfmTxtBest, menu.txtBest) = Section(menu.container.Transform, "BestText", content.AccentColor);
        menu.tsfmSpacing1 = UiFactory.Element(menu.container.Transform, "Spacing1", LineSize).Transform;
        menu.tsfmHorizSeparator = Separator(menu.container.Transform, content);
        menu.tsfmSpacing2 = UiFactory.Element(menu.container.Transform, "Spacing2", LineSize).Transform;
        (menu.tsfmTxtAllTimes, menu.txtAllTimes) = Section(menu.container.Transform, "AllTimesText", content.TextColor);
        var close = ScreenStyle.Button(card.Transform, "CloseButton", EnumTextType.MenuStats_Back, new Vector2(520f, 140f), content.AccentColor,
            Bottom, new Vector2(0f, 50f));
        close.Button.OnClick.AddListener(manager.HideStats);
        manager.MenuStats = menu;
        return screen.GetComponent<RectTransform>()!;
    }

    /// <summary>The hidden template of a line: name on the left, value on the right, the best value and its crown beside it.</summary>
    private static GameObject StatLine(Transform parent, ScreensContent content)
    {
        var line = UiFactory.Element(parent, "StatLine", LineSize);
        line.GameObject.SetActive(false);
        // Puts one text column on the line, x units from its left edge. Name covers 0 to 420,
        // Value 420 to 580, BestValue 600 to 700 and the crown 700 to 740, so widening one means
        // moving those after it.
        Text Part(string name, float x, float width, TextAlignment alignment) =>
            ScreenStyle.Label(ScreenStyle.Element(line.Transform, name, new Vector2(width, LineSize.Y), new Vector2(0f, 0.5f), new Vector2(x, 0f)).Transform,
                name + "Text", "", 40f, content.TextColor, alignment: alignment);
        var crown = ScreenStyle.Panel(line.Transform, "Crown", new Vector2(40f, 40f), content.SecondaryColor, 0f, new Vector2(0f, 0.5f), new Vector2(700f, 0f));
        (crown.Texture, crown.RaycastTarget) = (CrownIcon.Paint(), false);
        line.GameObject.AddComponent(new UIGamestat
        {
            _txtName = Part("Name", 0f, 420f, TextAlignment.MiddleLeft),
            _txtValue = Part("Value", 420f, 160f, TextAlignment.MiddleRight),
            _txtBestValue = Part("BestValue", 600f, 100f, TextAlignment.MiddleCenter),
            _imgCrown = crown,
            _colNormal = content.TextColor,
            _colRecord = content.AccentColor,
        });
        return line.GameObject;
    }

    private static (Transform, Text) Section(Transform container, string name, Color color)
    {
        var holder = UiFactory.Element(container, name, LineSize);
        return (holder.Transform, ScreenStyle.Label(holder.Transform, name + "Label", "", 40f, color, alignment: TextAlignment.MiddleLeft));
    }

    /// <summary>
    /// The bar is only 6 units high, but its holder has the full LineSize, so the separator takes
    /// up a whole line in the layout.
    /// </summary>
    private static Transform Separator(Transform container, ScreensContent content)
    {
        var holder = UiFactory.Element(container, "HorizSeparator", LineSize);
        var bar = ScreenStyle.Panel(holder.Transform, "Bar", new Vector2(LineSize.X, 6f), content.TrackColor, 3f, Centre, Vector2.Zero);
        bar.RaycastTarget = false;
        return holder.Transform;
    }

    /// <summary>This level and the next in two discs joined by a bar that fills with the progress through the level.</summary>
    private static UIGroupLevel LevelBadge(Transform parent, ScreensContent content, Vector2 anchor)
    {
        var badge = ScreenStyle.Element(parent, "LevelBadge", new Vector2(560f, 100f), anchor, Vector2.Zero);
        var track = ScreenStyle.Panel(badge.Transform, "Track", new Vector2(380f, 30f), content.TrackColor, 15f, Centre, Vector2.Zero);
        // Has the same size as the track, so a full level covers it; the horizontal fill shows
        // only a part, such as 190 of the 380 units at one half.
        var fill = ScreenStyle.Panel(track.Transform, "Fill", new Vector2(380f, 30f), content.SecondaryColor, 15f, Centre, Vector2.Zero);
        fill.FillMethod = FillMethod.Horizontal;
        // A corner radius of 50 on a 100-unit square gives a circle. x is the horizontal anchor: 0
        // is the badge's left end, 1 its right.
        Text Disc(string name, float x) => ScreenStyle.Label(
            ScreenStyle.Panel(badge.Transform, name, new Vector2(100f), content.AccentColor, 50f, new Vector2(x, 0.5f), Vector2.Zero).Transform,
            name + "Text", "", 52f, Color.White);
        return badge.GameObject.AddComponent(new UIGroupLevel { imgToFillWithProgress = fill, txtLvlLeft = Disc("Current", 0f), txtLvlRight = Disc("Next", 1f) });
    }
}
