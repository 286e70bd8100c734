/*
 * Checks the camera's conversions between world, screen and viewport space, and the rays it casts
 * from screen points. Cameras come from RenderTestWorld, which sets a 540 x 960 screen, so the
 * expected pixels can be worked out from that size and a 60 degree vertical view. Points are
 * compared through Near, which allows a small distance between them.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false, 0f, 0f, 5f)]
    [InlineData(false, 3f, -2f, 12f)]
    [InlineData(false, -4f, 6f, 0.5f)]
    [InlineData(true, 3f, -2f, 12f)]
    [InlineData(true, -4f, 6f, 0.5f)]
    public void A_point_taken_to_the_screen_and_back_lands_where_it_was(bool orthographic, float x, float y, float z)
    {
        var (_, _, _, camera) = RenderTestWorld.Create(new Vector3(1f, 10f, -8f), new Vector3(0f, 0f, 2f), orthographic);
        var world = new Vector3(x, y, z);

        // The Z of the screen point carries the depth, without which the way back could not tell
        // points along one ray apart.
        var screen = camera.WorldToScreenPoint(world);

        Near(world, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Screen_pixels_count_from_the_bottom_left_and_follow_the_cameras_axes()
    {
        var (_, _, _, camera) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);
        // Half of the 60 degree view is 30 degrees, so at distance 10 the top edge is 10 * tan 30
        // = 5.77 units up.
        var halfHeight = 10f * MathF.Tan(30f * Mathf.Deg2Rad);

        Near(new Vector3(270f, 480f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        Near(new Vector3(270f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 10f)), 0.05f);
        // The half width is the half height times 540 / 960, about 3.25 units, which lands on the
        // right edge at pixel 540.
        Near(new Vector3(540f, 480f, 10f), camera.WorldToScreenPoint(new Vector3(halfHeight * 540f / 960f, 0f, 10f)), 0.05f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(-1f, -1f, 10f)) is { X: < 270f, Y: < 480f });
    }

    [Fact]
    public void A_60_degree_camera_sees_11_55_units_high_at_distance_10()
    {
        var (_, _, _, camera) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);

        var height = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f)).Y - camera.ViewportToWorldPoint(new Vector3(0.5f, 0f, 10f)).Y;

        Assert.Equal(11.547f, height, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ray_from_a_screen_point_passes_through_the_world_point_seen_there(bool orthographic)
    {
        var (_, _, _, camera) = RenderTestWorld.Create(new Vector3(0f, 12f, -9f), new Vector3(0f, 0f, 1f), orthographic);
        var floorPoint = new Vector3(2f, 0f, 3f);
        var screen = camera.WorldToScreenPoint(floorPoint);

        // The depth is dropped here, so the floor point has to be found again by meeting the plane
        // at height 0.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(ray.HitsHeight(0f, out var hit));
        Near(floorPoint, hit);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void The_viewport_follows_a_window_resize()
    {
        var (world, _, _, camera) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);

        world.Screen.Resize(1080, 1920);

        // Both sizes have an aspect of 0.5625, so the resize shows in the centre pixel, which
        // moves from (270, 480) to (540, 960).
        Near(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f)));
        Assert.Equal(0.5625f, camera.Aspect, 4);
    }
}
