/*
 * Drives the developer admin screen inside the real game scene, through AdminWorld, and checks
 * when it may appear and what it does to play. The tests tap in screen fractions or on controls,
 * let the host run frames, then read the screen manager's state. Development builds must offer the
 * floating button, the corner-tap shortcut, the tabs and the switches; release builds must offer
 * none of them. The collection attribute keeps these tests from running in parallel with others of
 * the same collection.
 */
using Engine;
using System.Numerics;
using Admin;
using Engine.Ui;
using Game.Tests.core;

namespace Game.Tests.devtools.admin;

[Collection(HubCollection.Name)]
public class AdminScreenTests
{
    [Fact]
    public void A_development_build_starts_closed_with_the_floating_button_the_shortcut_and_the_build_facts()
    {
        var game = new AdminWorld();
        var admin = game.Admin;

        Assert.True(admin.GameObject.ActiveSelf);
        Assert.False(admin.IsPanelOpen);
        Assert.Equal(0f, admin._adminWindowCanvasGroup.Alpha);
        Assert.True(admin._popupManager.IsShown);
        Assert.True(admin.IsShortcutEnabled);
        Assert.Equal("Version : 1", admin._buildVersion.Value);
        Assert.Equal("Is release ? No", admin._isReleaseText.Value);
        // In order: frame rate, memory, shortcut, floating button. The two read-outs start off and
        // the two ways into the panel start on, which the switch tests rely on when they click
        // once.
        Assert.Equal([false, false, true, true], new[] { admin._fpsToggle, admin._memoryToggle, admin._shortcutToggle, admin._adminScreenVisibilityButtonToggle }.Select(t => t.State));
        Assert.Equal(["_maxTimeBetweenShortcutTaps"], game.Game.Hub.TweakableManager.RowsOf(admin)!.Keys.Select(k => k.Field.Name));
    }

    [Fact]
    public void A_release_build_has_no_admin_screen_no_shortcut_and_no_read_out_whatever_the_scene_asks()
    {
        // AdminWorld runs this callback before it finishes loading, so the scene asks for both
        // read-outs early enough for start-up to act on them. The build kind must win over these
        // flags.
        var game = new AdminWorld(isDevelopment: false, admin => admin._fpsOn = admin._memoryOn = true);
        var admin = game.Admin;

        Assert.False(admin.GameObject.ActiveSelf);
        Assert.False(admin.IsShortcutEnabled);
        Assert.False(admin._fpsText.ActiveSelf);
        Assert.False(admin._memoryText.ActiveSelf);
        // Two taps at the bottom left and two at the bottom right, the order that opens the panel
        // in a development build, must do nothing here.
        game.TapAt(0.1f, 0.1f);
        game.TapAt(0.1f, 0.1f);
        game.TapAt(0.9f, 0.1f);
        game.TapAt(0.9f, 0.1f);
        Assert.False(admin.IsPanelOpen);
    }

    [Fact]
    public void A_release_build_draws_nothing_of_the_admin_screen_even_while_loading()
    {
        var game = new HubWorld(isDevelopment: false);
        var items = new List<UiDrawItem>();
        var drawn = new List<string>();

        // The condition runs repeatedly while the game loads and adds to the list at each check,
        // so the admin screen showing up in a single checked frame is enough to fail the test.
        Assert.True(game.Host.RunUntil(() =>
        {
            game.World.Ui.CollectDrawItems(items);
            drawn.AddRange(items.Where(i => i.Graphic.Transform.Root.GameObject.Name == "AdminScreen").Select(i => i.Graphic.Name));
            return game.IsHubLoaded && game.Loading is null;
        }, 600));
        Assert.Empty(drawn);
    }

    [Fact]
    public void The_frame_rate_key_turns_the_admin_switch_with_the_read_out_and_the_open_panel_stops_play()
    {
        var game = new AdminWorld();
        var admin = game.Admin;
        // Play must be running first, or the later check that the panel stops it would prove
        // nothing.
        game.Game.Playing();

        game.Host.World.Input.KeyDown(Key.F2);
        game.Host.RunFrame();
        // Releasing the key and running another frame ends the press, so one key stroke makes one
        // change of the switch.
        game.Host.World.Input.KeyUp(Key.F2);
        game.Host.RunFrame();
        Assert.True(admin._fpsText.ActiveSelf, "F2 did not show the frame rate");
        Assert.True(admin._fpsToggle.State, "the switch still says the frame rate is off");
        Assert.Equal(admin._fpsToggle._toggleOn, admin._fpsToggle._buttonImage.Color);

        admin.ShowAdminWindow();
        Assert.False(game.Game.Hub.IsGameRunning, "play goes on under the open panel");
        // The hub names what holds play back; the same text serves below as the failure message if
        // play does not resume.
        Assert.Equal("admin screen open", game.Game.Hub.StoppedAt);
        admin.ShowPopup();
        Assert.True(game.Game.Hub.IsGameRunning, game.Game.Hub.StoppedAt);
    }

    [Theory]
    // the third tap, the pause before it in seconds, whether the pattern opens the panel
    [InlineData(0.85f, 0.1f, 0f, true)]
    [InlineData(0.9f, 0.2f, 0f, true)]    // on the tolerance
    [InlineData(0.5f, 0.5f, 0f, false)]   // a miss restarts the pattern
    [InlineData(0.85f, 0.1f, 0.7f, false)] // too long a pause restarts it
    public void Two_taps_near_the_bottom_left_then_two_near_the_bottom_right_open_the_panel(float x, float y, float pause, bool opens)
    {
        // The first two taps are fixed and slightly off each other, so they also show that the
        // corner has some tolerance. The theory's data then varies only the third tap and the
        // pause before it.
        var game = new AdminWorld();
        game.TapAt(0.05f, 0.15f);
        game.TapAt(0.12f, 0.02f);
        game.Host.RunSeconds(pause);
        game.TapAt(x, y);
        game.TapAt(0.95f, 0.19f);

        Assert.Equal(opens, game.Admin.IsPanelOpen);
        // Zero holds in all four cases. A completed pattern starts over, and a broken one cannot
        // begin again on the last tap, because that lands at the bottom right while the pattern
        // starts at the bottom left.
        Assert.Equal(0, game.Admin.ShortcutTapIndex);
        if (opens) Assert.Equal(AdminScreenManager.TabType.AdminTab, game.Admin.CurrentTab);
    }

    [Fact]
    public void The_floating_button_opens_the_panel_on_its_first_tab_and_the_close_button_brings_it_back()
    {
        var game = new AdminWorld();
        var admin = game.Admin;
        // Leaves another tab selected before opening, so landing on the first tab below shows that
        // the floating button resets the choice.
        admin.ShowGameStatsTab();

        game.Click(admin._popupManager);
        Assert.True(admin.IsPanelOpen);
        Assert.Equal(1f, admin._adminWindowCanvasGroup.Alpha);
        Assert.False(admin._popupManager.IsShown);
        Assert.Equal(AdminScreenManager.TabType.AdminTab, admin.CurrentTab);
        Assert.True(admin._infoTab.ActiveSelf);
        Assert.Equal(admin._selectedTabColor, admin._infoButton.Color);
        Assert.Equal(admin._unselectedTabColor, admin._logButton.Color);

        game.Click(admin._tweakableButton);
        Assert.Equal([false, false, false, false, true], new[] { admin._infoTab, admin._logTab, admin._customTab, admin._gameStatsTab, admin._tweakableTab }.Select(t => t.ActiveSelf));
        // Asks for a tab by raw number; the request must be ignored, leaving the tweakable tab
        // selected.
        admin.ShowTab((AdminScreenManager.TabType)6);
        Assert.Equal(AdminScreenManager.TabType.TweakableTab, admin.CurrentTab);

        game.Click(game.Control<Button>("CloseButton"));
        Assert.False(admin.IsPanelOpen);
        Assert.True(admin._popupManager.IsShown);
    }

    [Fact]
    public void The_open_panel_and_the_floating_button_keep_presses_out_of_the_playable_area()
    {
        var game = new AdminWorld();
        game.Game.Playing(); // past the start screen, which keeps every touch
        var input = game.Game.Hub.InputManager;
        var centre = new Vector2(270f, 600f);
        game.Host.Move(centre.X, centre.Y);
        game.Host.RunFrame();
        Assert.True(input.IsInPlayableArea);
        game.Host.Move(game.Admin._popupManager.Position.X, game.Admin._popupManager.Position.Y);
        game.Host.RunFrame();
        Assert.False(input.IsInPlayableArea); // the floating button is the developer's
        // Back to the centre before the panel opens, so that the next false comes from the panel
        // and not from the floating button under the pointer.
        game.Host.Move(centre.X, centre.Y);
        game.Host.RunFrame();

        game.Admin.ShowAdminWindow();
        Assert.False(input.IsInPlayableArea);
        // A press that would land in the playable area with the panel closed must not begin a drag
        // while it is open.
        game.Host.Press(centre.X, centre.Y);
        game.Host.RunFrame();
        Assert.False(input.IsDragging);
        game.Host.Release();
        game.Host.RunFrame();

        game.Admin.ShowPopup();
        // The pointer is still at the centre and no frame has run since the panel closed, so the
        // answer must follow the panel's state at once.
        Assert.True(input.IsInPlayableArea);
    }

    [Fact]
    public void The_switches_show_and_hide_the_read_outs_and_the_floating_button()
    {
        var game = new AdminWorld();
        var admin = game.Admin;
        // Clicks go through the UI's hit testing, so the panel has to be open before its switches
        // can be reached.
        admin.ShowAdminWindow();

        game.Click(admin._fpsToggle);
        Assert.True(admin._fpsToggle.State);
        Assert.True(admin._fpsText.ActiveSelf);
        Assert.Equal(admin._fpsToggle._toggleOn, admin._fpsToggle._buttonImage.Color);
        game.Click(admin._memoryToggle);
        Assert.True(admin._memoryText.ActiveSelf);

        game.Click(admin._adminScreenVisibilityButtonToggle);
        // Looks at the object itself, since IsShown is already false while the panel is open.
        Assert.False(admin._popupManager.GameObject.ActiveSelf);
        game.Click(admin._shortcutToggle);
        Assert.False(admin.IsShortcutEnabled);
        Assert.False(admin._shortcutToggle._textOn!.GameObject.ActiveSelf);
        Assert.True(admin._shortcutToggle._textOff!.GameObject.ActiveSelf);
    }
}
