/*
 * Runs the whole game headless at a given window size and checks that laid-out texts stay inside
 * their boxes and large enough to read. Loaded builds the world, gives it the shared Measurer and
 * runs frames until loading is over. The tests then measure the live Text components and gather
 * the misfits first, so that one failure lists them all.
 */
using Core;
using Desktop.Ui;
using Engine;
using Engine.Ui;
using Scenes;

namespace Desktop.Tests.Ui;

[Collection(nameof(TextFitTests))]
public sealed class TextFitTests
{
    /// <summary>The window's own font measures, where the machine has it; else the headless stand-in, a little wider than it.</summary>
    private static readonly ITextMeasurer Measurer = WindowFontMetrics() ?? (ITextMeasurer)new FixedWidthTextMeasurer { AdvancePerEm = 0.65f };

    private static FontMetrics? WindowFontMetrics()
    {
        // The atlas is disposed on return and only its metrics live on; a null atlas gives null,
        // which sends Measurer to its fallback.
        using var atlas = UiFont.Rasterise();
        return atlas?.Metrics;
    }

    /// <summary>The smallest letters a player reads at arm's length on these windows.</summary>
    private const float ReadablePixels = 11f;

    [Theory]
    [InlineData(SystemLanguage.English, 540, 960)]
    [InlineData(SystemLanguage.French, 540, 960)]
    [InlineData(SystemLanguage.English, 900, 600)]
    [InlineData(SystemLanguage.French, 900, 600)]
    [InlineData(SystemLanguage.French, 400, 900)]
    public void Every_text_a_player_can_see_fits_its_box(SystemLanguage language, int width, int height)
    {
        var (world, host, hub) = Loaded(width, height);
        hub.Settings.Language = language;
        // The frame lets the scene react to the new language before anything is measured.
        host.RunFrame();

        var misfits = new List<string>();
        var texts = new List<Text>();
        foreach (var root in hub.GameObject.Scene!.RootObjects)
        {
            // The developer's tools speak English only and never show in a player's build.
            if (root.Name is "AdminScreen" or "Monitors") continue;
            root.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var text in texts)
            {
                if (text.Value.Length == 0) continue;
                var (box, layout) = (text.RectTransform.Size, text.Layout);
                if (layout.Width > box.X + 0.5f || layout.Height > box.Y + 0.5f)
                    misfits.Add($"{text.Transform.HierarchyPath} \"{text.Value}\": {layout.Width:F0} x {layout.Height:F0} in {box.X:F0} x {box.Y:F0}");
                // Font sizes are in canvas units, so the scale turns them into window pixels: 20
                // units at a scale of 0.5 are 10 pixels, under the limit. The var pattern only
                // names the product; roots without a Canvas skip this check.
                if (root.GetComponent<Canvas>() is { } canvas && layout.FontSize * canvas.ScaleFactor is var pixels && pixels < ReadablePixels) misfits.Add($"{text.Transform.HierarchyPath} \"{text.Value}\": {pixels:F1} px tall");
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
    }

    [Fact]
    public void A_live_ranking_line_holds_the_longest_bot_name_with_a_three_figure_score()
    {
        var (world, _, hub) = Loaded(540, 960);
        var line = hub.GameObject.Scene!.FindFirst<RankingManager>()!._uiRanks[0]._rankTxt;
        var names = world.Content.Load<BotNameList>(ArenaContent.BotNamesFile).Names;

        // The assignment inside Select yields the string and also changes the line. LINQ runs
        // lazily, so Where measures each name while it is the one shown; listing the Select first
        // would measure the last name every time.
        var misfits = names.Select(name => line.Value = $"8 - \u25C6 {name} - 999 pts")
            .Where(_ => line.Layout.Width > line.RectTransform.Size.X + 0.5f).ToList();

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    private static (World World, HeadlessHost Host, CoreGameManager Hub) Loaded(int width, int height)
    {
        // A fresh directory keeps data saved by another run out of this one, and the fixed seed
        // keeps runs alike.
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = Directory.CreateTempSubdirectory("bb-texts-").FullName });
        world.Screen.Resize(width, height);
        world.Ui.TextMeasurer = Measurer;
        GameScenes.Register(world);
        GameScenes.Start(world);
        var host = new HeadlessHost(world);
        Assert.True(host.RunUntil(() => CoreGameManager.InstanceIn(world) is { Loader.IsLoading: false }, 600), "the game never loaded");
        return (world, host, CoreGameManager.InstanceIn(world)!);
    }
}
