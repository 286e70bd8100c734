/*
 * Checks that a CullingGroup reports spheres entering and leaving a camera's view. Fixture builds
 * a world whose camera looks along +Z, hands the group an array of four spheres and collects the
 * reported events in a list. Tests move spheres by writing into that same array, run frames, and
 * compare the list with the expected events. The array is handed over once, so the group must keep
 * reading the caller's copy.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CullingGroupTests
{
    private static readonly Vector3 InView = new(0f, 0f, 10f);
    private static readonly Vector3 OutOfView = new(0f, 0f, -10f);

    private sealed class Fixture
    {
        /// <summary>
        /// Room for 64 events keeps the list from growing, which would count as an allocation in
        /// the last test.
        /// </summary>
        public readonly List<CullingGroupEvent> Events = new(64);
        public readonly BoundingSphere[] Spheres = new BoundingSphere[4];
        public readonly CullingGroup Group;
        public readonly HeadlessHost Host;
        public readonly World World;

        public Fixture(int count)
        {
            (World, Host, _, _) = RenderTestWorld.Create(Vector3.Zero, Vector3.UnitZ);
            Group = new CullingGroup(World) { OnStateChanged = Events.Add };
            // The spheres start behind the camera, so a test begins with nothing in view and an
            // event needs a deliberate move.
            for (var i = 0; i < Spheres.Length; i++) Spheres[i] = new BoundingSphere(OutOfView, 0.5f);
            Group.SetBoundingSpheres(Spheres);
            Group.SetBoundingSphereCount(count);
        }
    }

    [Fact]
    public void A_sphere_that_comes_into_view_and_leaves_is_reported_once_each_way()
    {
        var f = new Fixture(count: 2);
        f.Spheres[1].Position = InView;

        // Three frames but one event: a sphere that stays in view is not reported again.
        f.Host.RunFrames(3);
        Assert.Equal([new CullingGroupEvent(1, IsVisible: true, WasVisible: false)], f.Events);
        Assert.True(f.Events[0].HasBecomeVisible);
        Assert.True(f.Group.IsVisible(1));
        Assert.False(f.Group.IsVisible(0));

        f.Events.Clear();
        f.Spheres[1].Position = OutOfView;
        f.Spheres[0].Position = InView;
        f.Host.RunFrames(3);

        // Events of one frame come in index order, not in the order the positions were written.
        Assert.Equal([new CullingGroupEvent(0, true, false), new CullingGroupEvent(1, false, true)], f.Events);
        Assert.True(f.Events[1].HasBecomeInvisible);
    }

    [Fact]
    public void Spheres_beyond_the_live_count_are_not_tested_and_come_back_unseen()
    {
        var f = new Fixture(count: 1);
        f.Spheres[0].Position = InView;
        // Sphere 2 is in view from the start but lies beyond the count of 1, so it stays silent
        // until the count reaches 3.
        f.Spheres[2].Position = InView;
        f.Host.RunFrame();

        f.Group.SetBoundingSphereCount(0);
        f.Host.RunFrame();
        f.Group.SetBoundingSphereCount(3);
        f.Host.RunFrame();

        // Dropping a sphere says nothing; counting it again reports it as newly seen.
        Assert.Equal([new CullingGroupEvent(0, true, false), new CullingGroupEvent(0, true, false), new CullingGroupEvent(2, true, false)], f.Events);
    }

    [Fact]
    public void The_view_moves_with_the_camera()
    {
        var f = new Fixture(count: 1);
        f.Spheres[0].Position = InView;
        f.Host.RunFrame();

        f.World.Rendering.MainCamera!.Transform.LookAt(-Vector3.UnitZ);
        f.Host.RunFrame();

        Assert.Equal([new CullingGroupEvent(0, true, false), new CullingGroupEvent(0, false, true)], f.Events);
    }

    [Fact]
    public void A_disabled_or_disposed_group_reports_nothing()
    {
        var f = new Fixture(count: 2);
        f.Spheres[0].Position = InView;
        f.Group.Enabled = false;
        f.Host.RunFrame();
        f.Group.Enabled = true;
        // The group is enabled again before it is disposed, so the second frame tests disposal by
        // itself.
        f.Group.Dispose();
        f.Host.RunFrame();

        Assert.Empty(f.Events);
    }

    [Fact]
    public void A_group_aimed_at_another_camera_tests_against_that_one()
    {
        var f = new Fixture(count: 1);
        var other = f.World.Scenes.ActiveScene!.Create("Back Camera");
        // The second camera faces -Z, where the main camera sees nothing, so an event here can
        // come from the target camera alone.
        other.Transform.LookAt(-Vector3.UnitZ);
        f.Group.TargetCamera = other.AddComponent<Camera>();
        f.Spheres[0].Position = OutOfView;

        f.Host.RunFrame();

        Assert.Equal([new CullingGroupEvent(0, true, false)], f.Events);
    }

    [Fact]
    public void Culling_a_frame_allocates_nothing()
    {
        var f = new Fixture(count: 4);
        // Two warm-up frames take first-use allocations out of the measurement.
        f.Host.RunFrames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 20; i++)
        {
            f.Spheres[i % 4].Position = i % 2 == 0 ? InView : OutOfView;
            // Ticking the rendering directly keeps the rest of the frame loop out of the byte
            // count.
            f.World.Rendering.Tick(f.World.Time);
        }

        f.Events.Clear();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
