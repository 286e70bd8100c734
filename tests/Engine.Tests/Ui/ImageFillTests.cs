using Engine.Ui;

namespace Engine.Tests.Ui;

public class ImageFillTests
{
    [Theory]
    // A progress bar a quarter full, from the left; from the right when reversed.
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0f, 0f, 25f, 10f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 75f, 0f, 25f, 10f)]
    // A gauge filling upwards, and a fill amount past 1 clamped to the whole.
    [InlineData(FillMethod.Vertical, false, 0.5f, 0f, 0f, 100f, 5f)]
    [InlineData(FillMethod.Vertical, false, 3f, 0f, 0f, 100f, 10f)]
    public void Linear_fills_show_the_filled_part(FillMethod method, bool reversed, float amount, float x, float y, float w, float h)
    {
        var image = new Image { FillMethod = method, FillReversed = reversed, FillAmount = amount };
        var (visible, fraction) = image.FilledPart(new Rect(0, 0, 100, 10));
        Assert.Equal(new Rect(x, y, w, h), visible);
        Assert.Equal(new Rect(x / 100f, y / 10f, w / 100f, h / 10f), fraction);
    }

    [Fact]
    public void A_radial_fill_turns_clockwise_from_the_top()
    {
        Assert.Equal((90f, -90f), new Image { FillMethod = FillMethod.Radial, FillAmount = 0.25f }.RadialSweep);
        Assert.Equal((90f, 180f), new Image { FillMethod = FillMethod.Radial, FillAmount = 0.5f, FillReversed = true }.RadialSweep);
    }
}
