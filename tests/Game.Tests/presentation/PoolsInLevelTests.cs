/*
 * Runs the pools inside a real level, where the hub's own frame loop updates them and the effect
 * manager draws from them. A FlowWorld supplies the level; the helpers fetch the flying-text pool
 * from the catalogue and spawn one text, and the tests then follow that text and the pool's active
 * count over time.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.presentation;

/// <summary>The pools' life as a level lives it: registered with the catalogue, updated each frame, taken back at a new game.</summary>
[Collection(HubCollection.Name)]
public class PoolsInLevelTests
{
    private static Pool FlyingTexts(FlowWorld flow) => flow.Hub.CoreData.GetSFXInfos(EffectType.FlyingText3D).pool!;

    /// <summary>The "+5" a meal shows.</summary>
    private static SpecialEffect ScoreText(FlowWorld flow) =>
        flow.Hub.EffectManager.MakeNewEffectAndSetup(EffectType.FlyingText3D, Vector3.Zero, Quaternion.Identity, "+5", Color.White, 40f, randomizePosition: false)!;

    [Fact]
    public void Every_pool_of_the_game_is_registered_with_the_catalogue_once()
    {
        var flow = new FlowWorld(level: 2);
        var inScene = flow.Hub.GameObject.Scene!.FindAll<Pool>();

        Assert.NotEmpty(inScene);
        // Sorted by name because registration order does not matter. Comparing whole lists catches
        // a missing pool as well as one registered twice.
        Assert.Equal(inScene.OrderBy(p => p.Name), flow.Hub.CoreData.allPools.OrderBy(p => p.Name));
    }

    [Fact]
    public void A_flying_text_is_updated_while_out_and_flushed_back_into_its_pool_when_it_ends()
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        var pool = FlyingTexts(flow);
        var text = ScoreText(flow);
        Assert.Equal(1, pool.NbActive);

        flow.Host.RunSeconds(0.5f);
        // The small margin below 0.5 s allows for frame steps; a text that nobody updates would
        // stay near 0.
        Assert.True(text.timeAlive > 0.4f, $"alive {text.timeAlive} s after half a second");

        // A whole lifetime on top of the half second already run, so the text has surely ended and
        // been flushed.
        flow.Host.RunSeconds(SpecialEffectManager.FlyingTextDestroySecs);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(0, pool.NbActive);
    }

    [Fact]
    public void A_new_game_takes_back_what_was_still_out()
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        var pool = FlyingTexts(flow);
        var text = ScoreText(flow);

        flow.Hub.OnNewGame();
        // The frame lets the new game's clean-up finish before the count is read.
        flow.Host.RunFrame();

        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(0, pool.NbActive);
        // Runs on past the moment when the old text's return was due.
        flow.Host.RunSeconds(SpecialEffectManager.FlyingTextDestroySecs);
        Assert.Equal(0, pool.NbActive); // its return, still pending, did not fire on it
    }
}
