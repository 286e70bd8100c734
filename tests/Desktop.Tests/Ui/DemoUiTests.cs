/*
 * Runs the desktop app as a separate process in demo mode, has it save a screenshot and judges the
 * drawn UI by the colour of two pixels.
 */
namespace Desktop.Tests.Ui;

public sealed class DemoUiTests
{
    [VirtualScreenFact]
    public void The_demo_draws_its_ui_panel_over_the_scene()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("bb-ui-").FullName, "demo.png");

        var result = AppProcess.Run(["--demo", "--screenshot", file, "--frames", "20", "--data-dir", AppProcess.TempDataDir()], underVirtualScreen: true);

        // Checked before the picture is read, so a failed run shows its own error output.
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.DoesNotContain("[UiFont]", result.Error);
        var png = PngPixels.Read(file);
        // The dark rounded panel near the bottom, with the orange button on it; rows counted from the top.
        var (r, g, b) = Pixel(png, 40, 700);
        Assert.True(r < 80 && g < 80 && b < 90, $"panel pixel was {r},{g},{b}");
        (r, g, b) = Pixel(png, 70, 725);
        Assert.True(r > 200 && g is > 120 and < 190 && b < 90, $"button pixel was {r},{g},{b}");
    }

    private static (int R, int G, int B) Pixel(PngPixels png, int x, int y)
    {
        // Four bytes a pixel, row by row: in a picture 100 wide, (2, 1) starts at byte 408.
        var i = (y * png.Width + x) * 4;
        return (png.Rgba[i], png.Rgba[i + 1], png.Rgba[i + 2]);
    }
}
