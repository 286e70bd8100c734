/*
 * Stores a window size through SaveManager, then checks which size WindowPlacement takes from it
 * when the options name none.
 */
using Core;
using Engine;

namespace Desktop.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// One impossible side discards both: 800 x 100000 opens at the default width too, not at 800.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 800, 600)]
    [InlineData(100_000, 600, Options.DefaultWidth, Options.DefaultHeight)] // no window is that wide: a damaged value
    [InlineData(800, 100_000, Options.DefaultWidth, Options.DefaultHeight)]
    public void The_window_opens_at_its_stored_size_unless_no_window_could_have_it(int storedWidth, int storedHeight, int width, int height)
    {
        var prefs = new KeyValueStore(null, new Log(null));
        SaveManager.SaveWindow(prefs, 10, 20, storedWidth, storedHeight);

        var placement = new WindowPlacement(prefs, new Options());

        Assert.Equal((width, height), (placement.Width, placement.Height));
    }
}
