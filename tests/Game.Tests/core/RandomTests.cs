/*
 * Checks how the hub turns raw draws into integers, booleans and vectors, and that a fixed seed
 * repeats a game's sequence. Most tests need no world: they build a hub directly and give it a
 * generator, either scripted or seeded. Only the last one loads a game, because there OnNewGame
 * has to set the generator up.
 */
using Core;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class RandomTests
{
    /// <summary>Hands out the given draws in turn.</summary>
    private sealed class Draws(params double[] values) : Random
    {
        private int _next;
        /// <summary>
        /// Starts over after the last value, so a single given draw serves any number of calls.
        /// Only NextDouble is scripted.
        /// </summary>
        public override double NextDouble() => values[_next++ % values.Length];
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.25, 0)]      // 0.5 rounds to the even neighbour
    [InlineData(0.2500001, 1)]
    [InlineData(0.5, 1)]
    [InlineData(0.7499999, 1)]
    [InlineData(0.75, 2)]      // 1.5 rounds to the even neighbour
    [InlineData(0.9999999, 2)]
    public void RandomRange_of_integers_rounds_the_scaled_draw_halves_to_even(double draw, int expected)
    {
        var hub = new CoreGameManager { RandomGenerator = new Draws(draw) };
        // The draw is scaled by 2 and rounded: 0.7499999 gives 1.4999998 and so 1.
        Assert.Equal(expected, hub.RandomRange(0, 2));
    }

    [Fact]
    public void RandomRange_0_2_weighs_the_ends_a_quarter_each()
    {
        var hub = new CoreGameManager { RandomGenerator = new Random(7) };
        var counts = new int[3];
        const int n = 200_000;
        for (var i = 0; i < n; i++) counts[hub.RandomRange(0, 2)]++;
        // Rounding gives 0 and 2 a quarter of the draws each and leaves the half between 0.25 and
        // 0.75 to 1. The fixed seed makes the counts repeatable.
        Assert.Equal(0.25, counts[0] / (double)n, 2);
        Assert.Equal(0.50, counts[1] / (double)n, 2);
        Assert.Equal(0.25, counts[2] / (double)n, 2);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.5000001, true)]
    public void RandomBool_needs_a_draw_above_one_half(double draw, bool expected)
    {
        var hub = new CoreGameManager { RandomGenerator = new Draws(draw) };
        Assert.Equal(expected, hub.RandomBool);
    }

    [Fact]
    public void Vector_ranges_draw_x_then_y_then_z()
    {
        var hub = new CoreGameManager { RandomGenerator = new Draws(0.0, 0.5, 1.0) };
        // Each axis gets its own draw: 0.0 of 10, 0.5 of 10 and 1.0 of 20. Drawing in another
        // order would change the result.
        Assert.Equal(new System.Numerics.Vector3(0f, 5f, 20f), hub.RandomRange(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(10f, 10f, 20f)));
    }

    [Fact]
    public void With_a_fixed_seed_every_game_draws_the_same_sequence()
    {
        var game = new HubWorld().Loaded();
        game.Hub.GameOptions.isUseFixedSeed = true;
        game.Hub.GameOptions.seed = 30;

        double[] Draw() => [.. Enumerable.Range(0, 5).Select(_ => game.Hub.RandomDouble)];
        game.Hub.OnNewGame();
        var first = Draw();
        game.Hub.OnNewGame();
        var second = Draw();

        Assert.Equal(first, second);
        var reference = new Random(30);
        // Matching a fresh Random(30) from its first value shows that the new game itself takes no
        // draw before the test does.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => reference.NextDouble()), first);
    }
}
