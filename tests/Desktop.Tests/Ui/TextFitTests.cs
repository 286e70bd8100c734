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
    private static readonly ITextMeasurer Measurer =
        UiFont.Find() is { } path && FontMetrics.FromFile(path, 64, UiFont.Codepoints) is { } metrics ? metrics : new FixedWidthTextMeasurer { AdvancePerEm = 0.65f };

    [Theory]
    [InlineData(SystemLanguage.English, 540, 960)]
    [InlineData(SystemLanguage.French, 540, 960)]
    [InlineData(SystemLanguage.English, 900, 600)]
    [InlineData(SystemLanguage.French, 900, 600)]
    [InlineData(SystemLanguage.French, 400, 900)]
    public void Every_text_a_player_can_see_fits_its_box(SystemLanguage language, int width, int height)
    {
        var world = new World(new WorldSettings { LogOutput = null, Seed = 1, DataDirectory = Directory.CreateTempSubdirectory("bb-texts-").FullName });
        world.Screen.Resize(width, height);
        world.Ui.TextMeasurer = Measurer;
        GameScenes.Register(world);
        GameScenes.Start(world);
        var host = new HeadlessHost(world);
        Assert.True(host.RunUntil(() => CoreGameManager.InstanceIn(world) is { Loader.IsLoading: false }, 600), "the game never loaded");
        var hub = CoreGameManager.InstanceIn(world)!;
        hub.Settings.Language = language;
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
            }
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
    }
}
