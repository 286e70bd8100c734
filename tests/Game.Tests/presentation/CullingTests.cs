/*
 * Checks that pooled things are shown and hidden by the culling group as their spheres enter and
 * leave the camera's view. Either the thing or the camera moves, a frame runs, and visibility is
 * read afterwards. Being visible is separate from being active: culling changes the first, while
 * taking from and releasing to the pool changes the second.
 */
using Core;

namespace Game.Tests.presentation;

public class CullingTests
{
    [Fact]
    public void A_pooled_thing_shows_when_its_sphere_comes_into_view_and_hides_when_it_leaves()
    {
        var w = new PresentationWorld(culls: true);
        var pool = w.MakePool(3);
        var thing = pool.NextInactiveElement!;
        thing.Position = PresentationWorld.OutOfView;
        thing.Reset();
        w.Host.RunFrame();
        Assert.False(thing.IsVisible);

        thing.Position = PresentationWorld.InView;
        w.Host.RunFrame();
        Assert.True(thing.IsVisible);
        Assert.True(thing.IsActive);

        thing.Position = PresentationWorld.OutOfView;
        w.Host.RunFrame();
        Assert.False(thing.IsVisible);
        // Out of view is only hidden; the thing is still in use and must not be handed out again.
        Assert.True(thing.IsActive);
    }

    [Fact]
    public void A_released_thing_is_not_brought_back_by_its_old_sphere_and_keeps_its_one_slot_when_handed_out_again()
    {
        var w = new PresentationWorld(culls: true);
        var pool = w.MakePool(1);
        var camera = w.Scene.Find("Main Camera")!.Transform;
        var thing = pool.NextInactiveElement!;
        thing.Position = PresentationWorld.InView;
        w.Host.RunFrame();
        // Released while its sphere is in view, so the camera has to look away and back below to
        // make the sphere enter the view anew.
        thing.SetActive(false, false);

        camera.LookAt(PresentationWorld.OutOfView);
        w.Host.RunFrame();
        camera.LookAt(PresentationWorld.InView);
        w.Host.RunFrame();
        Assert.False(thing.IsVisible);

        Assert.Same(thing, pool.NextInactiveElement);
        thing.Reset();
        w.Host.RunFrame();
        Assert.True(thing.IsVisible);
        // The pool's single thing was handed out twice but must hold one sphere, or reuse would
        // gradually fill the group.
        Assert.Equal(1, pool.CullingManager!.NbSpheres);
    }

    [Theory]
    [InlineData(0, CullingManager.nbMaxCullSphereDefault)] // the hub passes no capacity
    [InlineData(-1, CullingManager.nbMaxCullSphereDefault)]
    [InlineData(2, 2)]
    public void Capacity_defaults_when_none_is_given_and_a_full_group_refuses_the_next_sphere(int asked, int capacity)
    {
        var w = new PresentationWorld(culls: true);
        var culling = w.Root.AddComponent<CullingManager>();
        culling.Init(null, asked);
        // Slots are numbered from zero: a capacity of 2 gives 0 and 1, and the next request gets
        // -1.
        for (var i = 0; i < capacity; i++) Assert.Equal(i, culling.AddThingToCullingGroup(w.Template));

        Assert.Equal(-1, culling.AddThingToCullingGroup(w.Template));
        Assert.True(w.World.Log.Contains("[CullingManager] AddThingToCullingGroup but too many spheres already!! ME: [CullingManager] Root Elemts: " + capacity + " / " + capacity));
    }
}
