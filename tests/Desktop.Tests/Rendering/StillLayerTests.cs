using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Rendering;

public sealed class StillLayerTests
{
    private static readonly BoundingSphere Arena = new(Vector3.Zero, 12f);

    // Looking down at the arena from the south, as the arena's camera does, at 540 x 960 pixels.
    private static Matrix4x4 ViewFrom(Vector3 eye) =>
        Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(0.9f, 540f / 960f, 0.3f, 500f);

    [Theory]
    [InlineData(0f, 0f, false)]       // the same view: the picture is reused
    [InlineData(0f, 1e-4f, false)]    // the last creep of a camera settling: far under a pixel
    [InlineData(0f, 0.05f, true)]     // backing away as the player grows
    [InlineData(0.02f, 0f, true)]     // following the player sideways
    public void The_picture_is_drawn_again_once_the_view_moves_it_by_more_than_a_tenth_of_a_pixel(float sideways, float back, bool redrawn)
    {
        var eye = new Vector3(0f, 20f, -14f);
        var moved = ViewFrom(eye + new Vector3(sideways, back, -back));

        Assert.Equal(redrawn, StillLayer.Moved(ViewFrom(eye), moved, Arena, 540, 960) > StillLayer.Drift);
    }

    // The demo's lawn reaches behind its camera: drawn again in every frame, its picture was never kept.
    [Fact]
    public void A_view_with_the_still_things_behind_the_eye_draws_again_once_it_changes_at_all()
    {
        var inside = ViewFrom(new Vector3(0f, 2f, -3f));

        Assert.Equal(0f, StillLayer.Moved(inside, inside, Arena, 540, 960));
        Assert.Equal(float.PositiveInfinity, StillLayer.Moved(inside, ViewFrom(new Vector3(0f, 2f, -3.001f)), Arena, 540, 960));
    }

    [Fact]
    public void Bounds_that_hold_no_number_always_draw_again()
    {
        // The box round an empty batch runs from the largest float to the smallest: its centre is no number.
        var empty = new BoundingSphere((new Vector3(float.MaxValue) + new Vector3(float.MinValue)) * 0.5f, float.PositiveInfinity);
        var view = ViewFrom(new Vector3(0f, 20f, -14f));

        Assert.Equal(float.PositiveInfinity, StillLayer.Moved(view, ViewFrom(new Vector3(0f, 25f, -18f)), empty, 540, 960));
    }
}
