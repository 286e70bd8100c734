using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, -5f, 0.5f, false)]    // behind the camera
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]   // nearer than the near plane (0.3)
    [InlineData(0f, 0f, 0.1f, 0.3f, true)]    //   but reaching past it
    [InlineData(0f, 0f, 1200f, 1f, false)]    // beyond the far plane (1000)
    [InlineData(20f, 0f, 10f, 1f, false)]     // far off to the right
    [InlineData(3.6f, 0f, 10f, 0.5f, true)]   // just inside the right edge (half width 3.25 at 10)
    [InlineData(0f, 7f, 10f, 1f, false)]      // above the top edge (half height 5.77 at 10)
    [InlineData(0f, 6.5f, 10f, 1f, true)]     //   overlapping it
    [InlineData(-20f, -20f, 10f, 25f, true)]  // a big sphere whose edge pokes in
    public void Spheres_are_seen_when_any_part_lies_inside_the_view(float x, float y, float z, float radius, bool seen)
    {
        var (_, _, _, camera) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);
        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];

        camera.CalculateFrustumPlanes(planes);

        Assert.Equal(seen, Frustum.Intersects(planes, new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Planes_face_inwards_in_order_left_right_bottom_top_near_far()
    {
        var (_, _, _, camera) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);
        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];

        camera.CalculateFrustumPlanes(planes);

        Assert.True(planes[0].Normal.X > 0f && planes[1].Normal.X < 0f);
        Assert.True(planes[2].Normal.Y > 0f && planes[3].Normal.Y < 0f);
        Assert.Equal(0.3f, -planes[4].D / planes[4].Normal.Z, 3);
        Assert.InRange(planes[5].D / -planes[5].Normal.Z, 999f, 1001f);
    }
}
