/*
 * Builds the contents of the admin tabs and wires their controls to AdminScreenManager or
 * CoreGameManager. Each page method fills the transform it is given and returns that page's
 * object. Info, Logs, Events and GameStats also store the controls they make in the manager's
 * fields, so those fields are set only once the page is built. Pages of controls combine Stack and
 * Row with Action, FieldWithAction and Switch, while Logs and Events share TextRows.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;
using ScriptsCore.UI;

namespace Admin;

/// <summary>The pages of the admin screen's tabs, each stacked in rows from the top of its page.</summary>
internal static class AdminPages
{
    /// <summary>
    /// The two label texts start empty and the four switches start off; they are stored in admin's
    /// fields so that their content and state can be set later. Rows are 2.6 times the font size
    /// high, 104 units at size 40.
    /// </summary>
    public static GameObject Info(Transform page, AdminScreenManager admin, float fontSize)
    {
        Stack(page, fontSize * 2.6f);
        admin._buildVersion = UiFactory.Label(Row(page, "Version"), "Text", "", fontSize, Color.White, TextAlignment.MiddleLeft);
        admin._isReleaseText = UiFactory.Label(Row(page, "IsRelease"), "Text", "", fontSize, Color.White, TextAlignment.MiddleLeft);

        var level = Row(page, "LevelEnd");
        Action(level, "Win level", fontSize, admin.OnWinButtonClicked).Place(0f, 0f, 0.5f, 1f);
        Action(level, "Fail level", fontSize, admin.OnFailButtonClicked).Place(0.5f, 0f, 1f, 1f);
        FieldWithAction(Row(page, "TimeScale"), "1", "Set time scale", fontSize, admin.SetTimeScale);
        FieldWithAction(Row(page, "Level"), "level", "Override level", fontSize, admin.OverrideLevel);

        admin._fpsToggle = Switch(Row(page, "Fps"), "Frame rate", fontSize, admin.ToggleFps);
        admin._memoryToggle = Switch(Row(page, "Memory"), "Memory", fontSize, admin.ToggleMemory);
        admin._shortcutToggle = Switch(Row(page, "Shortcut"), "Corner-tap shortcut", fontSize, admin.ToggleShortcut);
        admin._adminScreenVisibilityButtonToggle = Switch(Row(page, "AdminButton"), "Floating button", fontSize, admin.ToggleAdminButtonVisibility);
        return page.GameObject;
    }

    /// <summary>
    /// The page's object carries the DebugLogManager, which is handed exactly as many text rows as
    /// requested.
    /// </summary>
    public static GameObject Logs(Transform page, AdminScreenManager admin, float fontSize, int lines)
    {
        admin._debugLogManager = page.GameObject.AddComponent(new DebugLogManager { _rows = TextRows(page, "LogView", fontSize, lines) });
        return page.GameObject;
    }

    /// <summary>The events of this run, newest first, under a line with the journal's length.</summary>
    public static GameObject Events(Transform page, AdminScreenManager admin, float fontSize, int lines)
    {
        // One row more than requested is made for the header: with 20 lines, 21 texts are built,
        // the first becomes the header and the other 20 hold events.
        var rows = TextRows(page, "EventView", fontSize, lines + 1);
        admin._eventListView = page.GameObject.AddComponent(new EventListView { _header = rows[0], _rows = rows[1..] });
        return page.GameObject;
    }

    /// <summary>A page-filling panel of one-line texts, top to bottom.</summary>
    private static Text[] TextRows(Transform page, string name, float fontSize, int lines)
    {
        var view = UiFactory.Panel(page, name, Vector2.Zero, UiFactory.PanelColor);
        view.RectTransform.FillParent();
        // The mask clips what runs past the panel, since the rows do not wrap and their total
        // height is not fitted to the page.
        view.GameObject.AddComponent<RectMask>();
        // Text here is smaller than on the other pages: font size 40 gives 24, in rows 31.2 high
        // with a padding of 12.
        var rowSize = fontSize * 0.6f;
        view.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = rowSize * 1.3f, PaddingTop = rowSize / 2f, PaddingLeft = rowSize / 2f, PaddingRight = rowSize / 2f });
        var rows = new Text[lines];
        for (var i = 0; i < lines; i++)
        {
            // Rich text is off so that markup inside a logged line appears as written instead of
            // styling it.
            rows[i] = UiFactory.Element(view.Transform, "Line " + i, Vector2.Zero).GameObject
                .AddComponent(new Text { FontSize = rowSize, Alignment = TextAlignment.MiddleLeft, RichText = false, WordWrap = false, RaycastTarget = false });
        }
        return rows;
    }

    /// <summary>Whole-game actions a developer reaches for between tries.</summary>
    public static GameObject Custom(Transform page, CoreGameManager hub, float fontSize)
    {
        // The buttons call the hub directly, so this page needs no AdminScreenManager and stores
        // no controls.
        Stack(page, fontSize * 2.6f);
        Action(Row(page, "NewGame"), "New game", fontSize, hub.OnNewGame).Place(0f, 0f, 1f, 1f);
        Action(Row(page, "Reload"), "Reload everything", fontSize, hub.ReloadEverything).Place(0f, 0f, 1f, 1f);
        Action(Row(page, "ClearSettings"), "Clear saved settings", fontSize, hub.OnClearPlayerPref).Place(0f, 0f, 1f, 1f);
        return page.GameObject;
    }

    /// <summary>
    /// Prepares an empty scrolling list and a row template, and hands both to admin. The template
    /// stays inactive and belongs to the page, not to the list's content, so it neither shows nor
    /// takes up a place among the entries.
    /// </summary>
    public static GameObject GameStats(Transform page, AdminScreenManager admin, float fontSize)
    {
        var list = UiFactory.ScrollView(page, "GameStatList", Vector2.Zero, fontSize * 2.6f);
        list.GetComponent<RectTransform>()!.FillParent();
        admin._ScrollViewContent = list.Content!.GameObject;
        var template = UiFactory.Element(page, "GameStatOverride", Vector2.Zero);
        template.GameObject.SetActive(false);
        // The button takes the left 60 % of the row and the input the rest. Its label is left
        // empty here.
        DevLayout.Button(template.Transform, "Button", "", fontSize).Place(0f, 0f, 0.6f, 1f);
        UiFactory.TextInput(template.Transform, "InputField", "value", new Vector2(100f, fontSize * 2f)).Place(0.6f, 0f, 1f, 1f);
        admin._gameStatOverrideTemplate = template.GameObject;
        return page.GameObject;
    }

    /// <summary>
    /// Adds the layout group that sets the height of the page's rows, with a gap of 15 % of that
    /// height: 15.6 units for rows of 104.
    /// </summary>
    private static void Stack(Transform page, float rowHeight) =>
        page.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = rowHeight, Spacing = rowHeight * 0.15f });

    /// <summary>
    /// Created with zero size because the page's layout group sizes it; controls inside are then
    /// placed by fractions of the row.
    /// </summary>
    private static Transform Row(Transform page, string name) => UiFactory.Element(page, name, Vector2.Zero).Transform;

    /// <summary>
    /// The label doubles as the object's name. The button comes back unplaced, so the caller must
    /// choose its span with Place.
    /// </summary>
    private static Button Action(Transform row, string label, float fontSize, Action onClick)
    {
        var button = DevLayout.Button(row, label, label, fontSize);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void FieldWithAction(Transform row, string placeholder, string label, float fontSize, Action<TextInput> onClick)
    {
        var field = UiFactory.TextInput(row, "InputField", placeholder, new Vector2(100f, fontSize * 2f)).Place(0f, 0f, 0.45f, 1f);
        // The lambda captures the input itself, so the handler reads what is typed at the time of
        // the click, not the text at build time.
        Action(row, label, fontSize, () => onClick(field)).Place(0.45f, 0f, 1f, 1f);
    }

    /// <summary>A label and an ON/OFF switch whose click shows the new state, then does <paramref name="onClick"/>.</summary>
    private static ToggleButton Switch(Transform row, string label, float fontSize, Action onClick)
    {
        UiFactory.Label(row, "Label", label, fontSize, Color.White, TextAlignment.MiddleLeft).Place(0f, 0f, 0.7f, 1f);
        var toggle = ToggleButton.Build(row, "Switch", new Vector2(100f, fontSize * 2f)).Place(0.72f, 0f, 1f, 1f);
        // Toggle must be added before onClick to keep that order; swapped, the action would run
        // while State still held the old value.
        toggle.Button.OnClick.AddListener(toggle.Toggle);
        toggle.Button.OnClick.AddListener(onClick);
        return toggle;
    }
}
