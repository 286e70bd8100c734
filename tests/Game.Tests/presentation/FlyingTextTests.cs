/*
 * Tests the floating 3D texts that the effect manager hands out from a fixed-size pool. Each test
 * builds its own EffectsWorld, asks it for texts, then steps its host so that time, curves and the
 * return to the pool run frame by frame. Colour, size and words are set at each hand-out, because
 * the same text object is used again.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public sealed class FlyingTextTests
{
    private static readonly Color Gold = new(1f, 0.8f, 0.1f);

    [Fact]
    public void A_points_text_rises_and_fades_by_its_curves_then_goes_back_to_its_pool()
    {
        var world = new EffectsWorld();
        var at = new Vector3(2f, 2f, 3f);
        var text = (EffectText3D)world.Effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, at, Quaternion.Identity, "+10", Gold, 30f, randomizePosition: false)!;
        var label = text.txt3DFlying;
        Assert.Equal(("+10", 30f), (label.Text, label.FontSize));
        // Without a random position the text starts half a unit above the given point: (2, 2, 3)
        // gives (2, 2.5, 3).
        Assert.Equal(at + 0.5f * Vector3.UnitY, text.Transform.Position);

        var ease = world.Game.Hub.CurveManager.curveEaseInBasic;
        var lastY = text.Transform.Position.Y;
        // Stops at 1.25 s, short of the 1.3 s the curves are stretched over, so the text is still
        // out when it is read. Alpha goes through the ease curve first; the height uses plain t.
        while (text.timeAlive < 1.25f)
        {
            world.Host.RunFrame();
            var t = text.timeAlive / 1.3f;
            Assert.Equal(text.curveTxtAlpha.Evaluate(ease.Evaluate(t)), label.Color.A, 4);
            Assert.Equal(Gold with { A = label.Color.A }, label.Color);
            Assert.Equal(at.Y + 0.5f + text.factorUpDown * text.curveMoveUpDown.Evaluate(t), text.Transform.Position.Y, 4);
            Assert.True(text.Transform.Position.Y >= lastY, "the text sank");
            lastY = text.Transform.Position.Y;
        }
        Assert.True(label.Color.A < 0.2f, "the text should be nearly gone when it stops");
        // 1.25 s and 0.2 s more make 1.45 s, past the end of the text's life.
        world.Host.RunSeconds(0.2f);
        Assert.False(text.IsActive);
        Assert.Equal(0, world.PoolOf(EffectType.FlyingText3D).NbActive);
    }

    [Fact]
    public void The_next_text_from_the_pool_shows_its_own_words_and_size()
    {
        var world = new EffectsWorld();
        var pool = world.PoolOf(EffectType.FlyingText3D);
        var first = (EffectText3D)world.Effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, Vector3.Zero, Quaternion.Identity, "+3", Gold, 60f, false)!;
        // Starts at 1 because the first text already took a place; this empties the pool, so the
        // next request gets null.
        for (var i = 1; i < pool.NbElementsMax; i++) world.Effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, Vector3.Zero, Quaternion.Identity, "+1", Gold, 0f, true);
        Assert.Null(world.Effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, Vector3.Zero, Quaternion.Identity, "+1", Gold, 0f, false));

        world.Host.RunSeconds(1.5f);
        var again = (EffectText3D)world.Effects.MakeNewEffectAndSetup(EffectType.FlyingText3D, Vector3.Zero, Quaternion.Identity, "-2", Color.Red, 0f, false)!;
        // The first text handed out is the first to come back, so it is the first to be used
        // again.
        Assert.Same(first, again);
        // 0 keeps the template's size rather than the size the text had last time.
        Assert.Equal(("-2", 44f, 1f), (again.txt3DFlying.Text, again.txt3DFlying.FontSize, again.txt3DFlying.Color.A));
    }
}
