/*
 * Assembles the admin screen's object tree in code and wires it to the manager, the hub and the
 * read-outs. Build creates the canvas and manager first, then the panel, tab bar and pages, and
 * last the floating button, because later steps write into or read fields set by earlier ones. The
 * result is returned inactive; AdminScreenManager.Init decides whether to activate it and must be
 * called before the screen can be used.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Admin;

/// <summary>
/// Makes the admin screen in the game scene: a full-screen panel with its tab bar and six pages, hidden, and the
/// floating button.
/// </summary>
public static class AdminScreenBuilder
{
    /// <summary>Under the read-outs, so the frame rate stays readable over the panel.</summary>
    public const int SortOrder = MonitorReadouts.SortOrder - 1;

    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.13f, 0.96f);

    /// <summary>
    /// Both are fractions of the panel's height: the bar takes 0.05 of it, or 100 pixels of 2000.
    /// The pages end at TabBarBottom, so moving that value moves both and leaves no gap.
    /// </summary>
    private const float TabBarTop = 0.985f;
    private const float TabBarBottom = 0.935f;

    public static AdminScreenManager Build(Scene scene, AdminContent content, CoreGameManager hub, MonitorReadouts readouts)
    {
        var canvas = UiFactory.Canvas(scene, "AdminScreen", SortOrder);
        // The tap pattern is copied into a new list, so later changes to the content's list do not
        // reach the screen. The read-outs are only referenced: they live outside this canvas, and
        // the manager switches their objects on and off.
        var admin = canvas.GameObject.AddComponent(new AdminScreenManager
        {
            _showAdminButton = content.ShowAdminButton,
            _fpsOn = content.FpsOn,
            _memoryOn = content.MemoryOn,
            _maxTimeBetweenShortcutTaps = content.MaxTimeBetweenShortcutTaps,
            _shortcutTapPositions = [.. content.ShortcutTapPositions],
            _selectedTabColor = content.SelectedTabColor,
            _unselectedTabColor = content.UnselectedTabColor,
            _fpsText = readouts.FpsCounter.GameObject,
            _memoryText = readouts.Memory.GameObject,
        });

        var panel = UiFactory.Panel(canvas.Transform, "Panel", Vector2.Zero, PanelColor, 0f);
        panel.RectTransform.FillParent();
        // Transparent and letting touches through is the closed state, the same one ShowPopup
        // sets, so the panel starts closed without a call to it.
        admin._adminWindowCanvasGroup = panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        hub.InputManager.AdminPanelRect = panel.RectTransform;
        // The tab buttons have to exist before ShowTab below, which colours each of them.
        BuildTabBar(panel.Transform, admin, content.FontSize);

        var pages = UiFactory.Element(panel.Transform, "Pages", Vector2.Zero).Place(0.02f, 0.01f, 0.98f, TabBarBottom);
        // Every page fills the same container, so the pages lie on top of one another and ShowTab
        // must keep just one active.
        Transform Page(string name) => UiFactory.Element(pages.Transform, name, Vector2.Zero).Place(0f, 0f, 1f, 1f, 0f).Transform;
        var fontSize = content.FontSize;
        admin._infoTab = AdminPages.Info(Page("InfoTab"), admin, fontSize);
        admin._logTab = AdminPages.Logs(Page("LogTab"), admin, fontSize, content.LogLines);
        admin._customTab = AdminPages.Custom(Page("CustomTab"), hub, fontSize);
        // This page is filled by the hub's tweakable manager instead of AdminPages, with text at
        // three quarters of the usual size: 20 becomes 15.
        var tweakables = Page("TweakableTab");
        hub.TweakableManager.BuildView(tweakables, fontSize * 0.75f);
        admin._tweakableTab = tweakables.GameObject;
        admin._gameStatsTab = AdminPages.GameStats(Page("GameStatsTab"), admin, fontSize);
        admin._eventsTab = AdminPages.Events(Page("EventsTab"), admin, fontSize, content.LogLines);
        // Needs all six pages and buttons assigned, since it touches each one; it leaves the
        // information page active and the other five inactive.
        admin.ShowTab(AdminScreenManager.TabType.AdminTab);

        // Stored before the next statement, which reads the button's rectangle from this field to
        // add it to the input manager's list.
        admin._popupManager = BuildPopup(canvas.Transform, admin, content);
        // A tap on the floating button is the developer's, not the player's.
        hub.InputManager.allUIRect = [.. hub.InputManager.allUIRect, admin._popupManager.GetComponent<RectTransform>()!];
        // Hidden until the hub's start-up says whether this build may show it: a release build never does, not even for a frame of loading.
        canvas.GameObject.SetActive(false);
        return admin;
    }

    private static void BuildTabBar(Transform panel, AdminScreenManager admin, float fontSize)
    {
        var bar = UiFactory.Element(panel, "TabBar", Vector2.Zero).Place(0.02f, TabBarBottom, 0.98f, TabBarTop, 0f);
        // The order here fixes which image lands in which field in the assignment after the loop.
        // A tab added or moved here must be changed there too, and in the manager's Tabs and
        // TabType.
        var tabs = new (string Label, Action Show)[]
        {
            ("Info", admin.ShowInfoTab), ("Logs", admin.ShowLogTab), ("Custom", admin.ShowCustomTab),
            ("Tweak", admin.ShowTweakableTab), ("Stats", admin.ShowGameStatsTab), ("Events", admin.ShowEventsTab),
        };
        var images = new Image[tabs.Length];
        const float closeWidth = 0.12f;
        // The six tabs share what the close button leaves: 0.88 / 6 is about 0.147 of the bar
        // each, so the second tab spans about 0.147 to 0.293 and the close button 0.88 to 1.
        var width = (1f - closeWidth) / tabs.Length;
        for (var i = 0; i < tabs.Length; i++)
        {
            var button = DevLayout.Button(bar.Transform, tabs[i].Label + "Button", tabs[i].Label, fontSize).Place(i * width, 0f, (i + 1) * width, 1f);
            button.OnClick.AddListener(tabs[i].Show);
            images[i] = button.GetComponent<Image>()!;
        }
        (admin._infoButton, admin._logButton, admin._customButton, admin._tweakableButton, admin._gameStatsButton, admin._eventsButton) =
            (images[0], images[1], images[2], images[3], images[4], images[5]);
        var close = DevLayout.Button(bar.Transform, "CloseButton", "X", fontSize).Place(1f - closeWidth, 0f, 1f, 1f);
        close.GetComponent<Image>()!.Color = DebugLogManager.ErrorColor;
        // Closing goes through ShowPopup, so the floating button comes back only if it is enabled.
        close.OnClick.AddListener(admin.ShowPopup);
    }

    private static AdminPopup BuildPopup(Transform canvas, AdminScreenManager admin, AdminContent content)
    {
        var size = content.ButtonSize;
        var image = UiFactory.Panel(canvas, "AdminButton", new Vector2(size), UiFactory.ControlColor, size / 2f);
        // With both anchors at zero the position counts from the parent's origin corner and does
        // not scale with the screen. A size of 100 gives (50, 600).
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.AnchoredPosition = new Vector2(size / 2f, size * 6f);
        // AdminPopup.Init fetches this group from the same object and uses it to show and hide the
        // button.
        image.GameObject.AddComponent<CanvasGroup>();
        var label = UiFactory.Label(image.Transform, "Label", "ADMIN", size * 0.22f, Color.White).Place(0f, 0.35f, 1f, 0.75f, 0f);
        label.WordWrap = false;
        var counts = UiFactory.Label(image.Transform, "LogCounts", "", size * 0.2f, Color.White).Place(0f, 0.1f, 1f, 0.38f, 0f);
        counts.WordWrap = false;
        var logPopup = image.GameObject.AddComponent(new DebugLogPopup { _counts = counts });
        // The log console refreshes the badge through this reference on each of its updates. The
        // manager's _debugLogManager must already be set here, so the button is built after the
        // log page.
        admin._debugLogManager._popup = logPopup;
        return image.GameObject.AddComponent(new AdminPopup { _adminManager = admin, _logPopup = logPopup });
    }
}
