/*
 * Builds the settings window and its rows. BuildSettings prepares the card, its two columns and
 * the bottom buttons; the game and accessibility sections are opened by Section, given their rows,
 * and measured last by Fitted. Switch and OneOf wrap one player setting in a SettingChoice through
 * get and set delegates, and Choice turns that into a labelled row whose pill calls Step when
 * tapped. The delegates go through manager.Settings on each call, so no copy of a value is kept
 * here. Finished choices are collected in manager.SettingChoices.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    private const float SettingsRowHeight = 104f;
    private const float SettingsSectionWidth = 900f;
    /// <summary>
    /// In a row 104 high, 84 leaves 10 above and below the pill. SettingRow also takes this width
    /// off the label's room.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(300f, 84f);

    /// <summary>
    /// The settings window: the volume section, the game's choices (language, full screen, vibration) and
    /// the accessibility choices, then the statistics and resume buttons; <see cref="SettingsLayout"/> sets
    /// the sections in one or two columns for the window's shape.
    /// </summary>
    private static RectTransform BuildSettings(Transform canvas, ScreensContent content, CanvasManager manager)
    {
        var screen = HiddenScreen(canvas, "SettingsScreen", content.OverlayColor);
        manager.SettingsScreen = screen;
        var card = ScreenStyle.Card(screen.Transform, "Card", new Vector2(SettingsSectionWidth, 1200f), content.CardColor, Centre, Vector2.Zero);
        // The layout has to size the whole card, shadow included, so it is given the face's
        // parent.
        var holder = card.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        // Shadow and face were built at a fixed size; stretching them makes both follow the holder
        // when it is resized.
        foreach (var piece in holder.Transform.Children)
        {
            var rect = piece.GameObject.GetComponent<RectTransform>()!;
            // Read before FillParent and put back after it, so the shadow keeps its drop of 18
            // whatever the stretching does to the position.
            var offset = rect.AnchoredPosition;
            rect.FillParent();
            rect.AnchoredPosition = offset;
        }
        var title = ScreenStyle.Element(card.Transform, "Title", new Vector2(700f, 110f), Top, new Vector2(0f, -40f));
        ScreenStyle.Label(title.Transform, "TitleText", EnumTextType.MenuSettings_Title, 80f, content.TextColor, drop: 0f);

        // Created before the sections' root and the columns, because those read its TitleHeight
        // and Gap.
        var layout = holder.GameObject.AddComponent(new SettingsLayout { Card = holder, SectionWidth = SettingsSectionWidth });
        layout.Sections = ScreenStyle.Element(card.Transform, "Sections", Vector2.Zero, Top, new Vector2(0f, -layout.TitleHeight));
        // Both columns are made whatever the window's shape, so the layout has the second one at
        // hand when it needs it.
        for (var c = 0; c < 2; c++)
        {
            var column = UiFactory.Element(layout.Sections.Transform, "Column" + c, Vector2.Zero);
            (column.AnchorMin, column.AnchorMax, column.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
            // No ChildHeight is set, unlike in a section: sections differ in height and bring
            // their own from Fitted.
            layout.Columns.Add(column.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = layout.Gap }));
        }
        // The sections all start in the first column, and SectionList records them in this order.
        layout.SectionList.Add(VolumeSection(layout.Columns[0].Transform, content, manager));
        layout.SectionList.Add(GameSection(layout.Columns[0].Transform, content, manager));
        layout.SectionList.Add(AccessibilitySection(layout.Columns[0].Transform, content, manager));

        // Anchored to the card's bottom edge, so it follows that edge at any card height. With its
        // darker edge it is 164 high and reaches 214, leaving 26 under the statistics button at
        // 240.
        var resume = ScreenStyle.Button(card.Transform, "ResumeButton", EnumTextType.MenuSettings_Resume, new Vector2(520f, 150f), content.AccentColor,
            Bottom, new Vector2(0f, 50f));
        resume.Button.OnClick.AddListener(manager.HideSettings);
        var stats = ScreenStyle.Button(card.Transform, "StatsButton", EnumTextType.MenuSettings_ButShowStats, new Vector2(360f, 90f), content.SecondaryColor,
            Bottom, new Vector2(0f, 240f));
        stats.Button.OnClick.AddListener(manager.ShowStats);
        return screen.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// The language row reads ShownLanguage but writes Language, so the pill shows what
    /// ShownLanguage answers, while the switches read and write one property.
    /// </summary>
    private static RectTransform GameSection(Transform column, ScreensContent content, CanvasManager manager)
    {
        var section = Section(column, "GameSection");
        SectionTitle(section, EnumTextType.MenuSettings_Game, content);
        // Each language by its own name, so a player lost in a foreign one finds theirs.
        OneOf(section, "Language", EnumTextType.MenuSettings_Language, content, manager, PlayerSettings.Languages, LanguageNames,
            s => s.ShownLanguage, (s, language) => s.Language = language);
        Switch(section, "FullScreen", EnumTextType.MenuSettings_FullScreen, content, manager, s => s.IsFullScreen, (s, on) => s.IsFullScreen = on);
        Switch(section, "Vibration", EnumTextType.MenuSettings_Vibration, content, manager, s => s.IsVibrationOn, (s, on) => s.IsVibrationOn = on);
        return Fitted(section);
    }

    /// <summary>
    /// Paired by index with PlayerSettings.Languages: a language added there needs its name here at
    /// the same position, or TextOf reads the wrong entry or runs past the end.
    /// </summary>
    private static readonly string[] LanguageNames = ["English", "Français"];

    private static RectTransform AccessibilitySection(Transform column, ScreensContent content, CanvasManager manager)
    {
        var section = Section(column, "AccessibilitySection");
        SectionTitle(section, EnumTextType.MenuSettings_Accessibility, content);
        Switch(section, "ColourBlind", EnumTextType.MenuSettings_ColourBlind, content, manager, s => s.IsColourBlindPalette, (s, on) => s.IsColourBlindPalette = on);
        Switch(section, "ReducedMotion", EnumTextType.MenuSettings_ReducedMotion, content, manager, s => s.IsReducedMotion, (s, on) => s.IsReducedMotion = on);
        // The current scale is looked up by exact equality, so it must be one of TextScales; any
        // other value gives index -1, not the nearest entry.
        OneOf(section, "TextSize", EnumTextType.MenuSettings_TextSize, content, manager, PlayerSettings.TextScales, TextScaleNames,
            s => s.TextScale, (s, scale) => s.TextScale = scale);
        Switch(section, "Outline", EnumTextType.MenuSettings_Outline, content, manager, s => s.IsPlayerOutline, (s, on) => s.IsPlayerOutline = on);
        Switch(section, "Captions", EnumTextType.MenuSettings_Captions, content, manager, s => s.IsCaptionsOn, (s, on) => s.IsCaptionsOn = on);
        return Fitted(section);
    }

    /// <summary>
    /// Derived from the scales themselves, so count and order match without upkeep; 1.25 reads as
    /// 125%.
    /// </summary>
    private static readonly string[] TextScaleNames = [.. PlayerSettings.TextScales.Select(s => $"{s * 100f:F0}%")];

    private static Transform Section(Transform column, string name)
    {
        // The height of 0 is a start value that Fitted replaces once the rows are in.
        var section = UiFactory.Element(column, name, new Vector2(SettingsSectionWidth, 0f));
        section.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = SettingsRowHeight });
        return section.Transform;
    }

    /// <summary>A section is as tall as its rows, so the columns know what they hold.</summary>
    private static RectTransform Fitted(Transform section)
    {
        var rect = section.GameObject.GetComponent<RectTransform>()!;
        // ContentHeight is read once, so this must follow the last row; a row added later would
        // not be counted. The game section's four rows, title included, take 416 before any
        // spacing.
        rect.SizeDelta = new Vector2(SettingsSectionWidth, section.GameObject.GetComponent<VerticalLayoutGroup>()!.ContentHeight);
        return rect;
    }

    private static void SectionTitle(Transform section, EnumTextType title, ScreensContent content)
    {
        var row = UiFactory.Element(section, "Title", new Vector2(SettingsSectionWidth, SettingsRowHeight));
        // The layout group places the row itself, so anything with an anchor of its own goes
        // inside the row.
        var text = ScreenStyle.Element(row.Transform, "TitleHolder", new Vector2(SettingsSectionWidth, SettingsRowHeight), new Vector2(0f, 0.5f), Vector2.Zero);
        ScreenStyle.Label(text.Transform, "TitleText", title, 58f, content.AccentColor, drop: 0f, alignment: TextAlignment.MiddleLeft);
    }

    /// <summary>A row with its label on the left; the control goes on its right.</summary>
    private static Transform SettingRow(Transform section, string name, EnumTextType label, ScreensContent content)
    {
        var row = UiFactory.Element(section, name, new Vector2(SettingsSectionWidth, SettingsRowHeight));
        // The label gets 900 - 300 - 60 = 540, which keeps 60 clear between it and the pill on the
        // right.
        var text = ScreenStyle.Element(row.Transform, "Label", new Vector2(SettingsSectionWidth - ChoiceSize.X - 60f, SettingsRowHeight), new Vector2(0f, 0.5f), Vector2.Zero);
        ScreenStyle.Label(text.Transform, name + "Text", label, 48f, content.TextColor, drop: 0f, alignment: TextAlignment.MiddleLeft);
        return row.Transform;
    }

    /// <summary>
    /// The lambdas look up manager.Settings when they run, not when the row is built, so a replaced
    /// settings object is picked up.
    /// </summary>
    private static void Switch(Transform section, string name, EnumTextType label, ScreensContent content, CanvasManager manager,
        Func<PlayerSettings, bool> get, Action<PlayerSettings, bool> set) =>
        Choice(section, name, label, content, manager, SettingChoice.Switch(() => get(manager.Settings), on => set(manager.Settings, on)));

    /// <summary>A choice among <paramref name="values"/>, each shown by its name.</summary>
    private static void OneOf<T>(Transform section, string name, EnumTextType label, ScreensContent content, CanvasManager manager,
        T[] values, string[] names, Func<PlayerSettings, T> get, Action<PlayerSettings, T> set) =>
        Choice(section, name, label, content, manager, new SettingChoice
        {
            Count = values.Length,
            Get = () => Array.IndexOf(values, get(manager.Settings)),
            Set = i => set(manager.Settings, values[i]),
            TextOf = i => names[i],
        });

    /// <summary>
    /// IsSwitch must be settled before the call, because it picks the on colour: the success colour
    /// for a switch, the secondary one for a list. The off colour is the same for both.
    /// </summary>
    private static void Choice(Transform section, string name, EnumTextType label, ScreensContent content, CanvasManager manager, SettingChoice choice)
    {
        var row = SettingRow(section, name + "Row", label, content);
        var pill = ScreenStyle.Panel(row, name + "Choice", ChoiceSize, content.SuccessColor, ChoiceSize.Y / 2f, new Vector2(1f, 0.5f), Vector2.Zero);
        (choice.Pill, choice.Label) = (pill, ScreenStyle.Label(pill.Transform, "ChoiceText", "", 44f, Color.White));
        (choice.OnColor, choice.OffColor) = (choice.IsSwitch ? content.SuccessColor : content.SecondaryColor, content.TrackColor);
        choice.OffTextColor = content.TextColor.WithAlpha(0.75f);
        // Attached only after the pill, label and colours are set, so the component has them from
        // the moment it is added.
        pill.GameObject.AddComponent(choice);
        // The button is on the pill alone, so tapping the label on the left changes nothing.
        pill.GameObject.AddComponent<Button>().OnClick.AddListener(choice.Step);
        manager.SettingChoices.Add(choice);
    }
}
