/*
 * Exercises the object pool by itself, in a PresentationWorld without a hub. Reading
 * NextInactiveElement hands a thing out and activates it; SetActive(false) gives it back. A
 * released thing can be handed out again at once, while the active set is tidied by DoUpdate, so
 * the tests vary what happens between release and update.
 */
namespace Game.Tests.presentation;

public class PoolTests
{
    [Fact]
    public void An_exhausted_pool_returns_nothing_and_says_so_until_a_thing_comes_back()
    {
        var w = new PresentationWorld();
        var pool = w.MakePool(3);
        // Each read of the property takes another thing, so three reads empty a pool of three.
        var things = new[] { pool.NextInactiveElement, pool.NextInactiveElement, pool.NextInactiveElement };
        Assert.All(things, t => Assert.True(t is { IsActive: true, GameObject.ActiveSelf: true }));
        Assert.Equal(3, things.Distinct().Count());

        Assert.Null(pool.NextInactiveElement);
        Assert.True(w.World.Log.Contains("[Pool] NextInactiveElement but all are active already me: [Pool] Food #active/#max: 3 / 3 at: /Root/Pool_Food"));
        Assert.False(pool.HasInactiveElement);

        things[1]!.SetActive(false, isFromPool: false);
        Assert.False(things[1]!.GameObject.ActiveSelf);
        // No update has run since the release, so a returned thing is available without waiting
        // for one.
        Assert.Same(things[1], pool.NextInactiveElement);
    }

    [Fact]
    public void Things_are_handed_out_again_in_the_order_they_came_back()
    {
        var pool = new PresentationWorld().MakePool(3);
        var (a, b, c) = (pool.NextInactiveElement!, pool.NextInactiveElement!, pool.NextInactiveElement!);
        c.SetActive(false, false);
        a.SetActive(false, false);
        // The update between the releases flushes c and a before b comes back; the order c, a, b
        // must hold across it.
        pool.DoUpdate();
        b.SetActive(false, false);

        Assert.Equal([c, a, b], [pool.NextInactiveElement!, pool.NextInactiveElement!, pool.NextInactiveElement!]);
    }

    [Fact]
    public void A_thing_that_puts_itself_back_while_updating_leaves_the_active_set_by_the_end_of_the_update()
    {
        var pool = new PresentationWorld().MakePool(4);
        var leaving = (CountingThing)pool.NextInactiveElement!;
        var staying = (CountingThing)pool.NextInactiveElement!;
        leaving.ReleaseOnUpdate = true;

        pool.DoUpdate();
        // The thing that leaves during its own update must not make the loop skip the one after
        // it.
        Assert.Equal((1, 1), (leaving.Updates, staying.Updates));
        Assert.Equal(1, pool.NbActive);

        pool.DoUpdate();
        Assert.Equal((1, 2), (leaving.Updates, staying.Updates));
    }

    [Fact]
    public void Released_things_waiting_for_the_flush_are_neither_lost_when_handed_out_again_nor_doubled_by_a_reset()
    {
        var pool = new PresentationWorld().MakePool(2);
        var (a, b) = (pool.NextInactiveElement!, pool.NextInactiveElement!);
        a.SetActive(false, false);
        Assert.Same(a, pool.NextInactiveElement);
        // The flush must notice that a is out again; dropping it for its earlier release would
        // leave one active instead of two.
        pool.DoUpdate();
        Assert.Equal(2, pool.NbActive);

        b.SetActive(false, false);
        // b is released but not yet flushed here. If the reset put it back a second time, the two
        // reads below could return the same thing twice.
        pool.ResetAllToInactive();
        Assert.Equal(0, pool.NbActive);
        Assert.Equal(2, new[] { pool.NextInactiveElement, pool.NextInactiveElement }.Distinct().Count());
        Assert.Null(pool.NextInactiveElement);
    }

    [Fact]
    public void Activating_an_active_thing_again_does_no_bookkeeping()
    {
        var w = new PresentationWorld();
        var pool = w.MakePool(2);
        var a = pool.NextInactiveElement!;
        // The thing is already active, so this call changes nothing and must not reach the pool's
        // active-change handling.
        a.SetActive(true, false);
        Assert.False(w.World.Log.Contains("[Pool] OnChangeActive"));
        Assert.True(pool.HasInactiveElement);
    }
}
