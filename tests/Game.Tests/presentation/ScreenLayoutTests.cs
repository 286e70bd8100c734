/*
 * Lays out the start screen and the settings screen at several window sizes, languages and text
 * scales, and collects what LayoutAudit objects to. The start screen is audited first, before the
 * settings open over it.
 */
using Engine;
using Engine.Ui;
using Game.Tests.core;

namespace Game.Tests.presentation;

/// <summary>The screens laid out on phones and desktops alike: nothing leaves the window or lands on something else.</summary>
[Collection(HubCollection.Name)]
public class ScreenLayoutTests
{
    [Theory]
    [InlineData(540, 960, "English", 1f)]
    [InlineData(1080, 1920, "French", 1f)]
    [InlineData(960, 540, "English", 1.5f)]
    [InlineData(400, 900, "French", 1.5f)]
    [InlineData(960, 540, "French", 1.5f)]
    [InlineData(400, 900, "English", 1.25f)]
    public void The_start_screen_and_the_settings_hold_at_every_size(int width, int height, string language, float textScale)
    {
        var game = new HubWorld().Loaded();
        game.World.Screen.Resize(width, height);
        // Size, language and text scale are set before the wait, so the layout has settled by the
        // time it is audited.
        game.Hub.Settings.Language = Enum.Parse<SystemLanguage>(language);
        game.Hub.Settings.TextScale = textScale;
        Assert.True(game.Host.RunUntil(() => game.Loading is null, 600));
        var scene = game.Hub.GameObject.Scene!;
        var problems = new List<string>();

        LayoutAudit.Check([scene.Find("Screens/StartScreen")!.Transform], game.World.Screen, problems);
        game.Hub.UIManager.CanvasManager.ShowSettings();
        game.Host.RunSeconds(0.5f);
        LayoutAudit.Check([scene.Find("Screens/SettingsScreen")!.Transform], game.World.Screen, problems);

        // Problems from both screens are gathered before failing, so one run lists them all.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
