/*
 * Checks timed changes of colour, alpha, position and scale started through the static
 * TransitionManager, and the sprite helper that fades, hides and shows a group of renderers, texts
 * and particles. Each test starts a change in a TransitionsWorld, lets its Host run for a set time
 * and reads the target. The curve passed in decides how far a change gets, so several tests use
 * flat or half-way curves to tell a cancelled change from a finished one.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.presentation;

[Collection(HubCollection.Name)]
public sealed class TransitionTests
{
    private static readonly Color From = new(0f, 0f, 1f, 1f);
    private static readonly Color To = new(1f, 0f, 0f, 1f);

    /// <summary>Half-way at most: the curve ends at 0.5.</summary>
    private static readonly AnimationCurve ToHalf = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);

    [Theory]
    [InlineData(false, 0.5f)] // a renderer's colour ends where the curve ends
    [InlineData(true, 1f)]    // a text's colour ends exactly on the end colour
    public void A_colour_change_runs_for_its_duration_and_ends_where_its_kind_says(bool isText, float endBlend)
    {
        var world = new TransitionsWorld();
        IColored target = isText ? world.Scene.Create("Text").AddComponent<WorldText>() : world.Scene.Create("Sprite").AddComponent<SpriteRenderer>();
        if (isText) TransitionManager.ChangeTextColor(target, From, To, 0.5f, 1f, ToHalf);
        else TransitionManager.ChangeColor(target, From, To, 0.5f, 1f, ToHalf);

        world.Host.RunSeconds(0.45f);
        // At 0.45 s the delay of 0.5 s is still running, and the target keeps its own white: the
        // start colour is not applied ahead of time.
        Assert.Equal(Color.White, target.Color);
        world.Host.RunSeconds(0.55f);
        // At 1 s half of the duration has passed. The curve gives 0.25 there, so red should be
        // near 0.25, well inside these limits.
        Assert.True(target.Color.R is > 0.1f and < 0.5f, "half-way through, a quarter of the way in colour");
        world.Host.RunSeconds(0.6f);
        Assert.Equal(Color.Lerp(From, To, endBlend), target.Color);
    }

    [Fact]
    public void A_second_text_alpha_change_cancels_the_first_and_sets_the_end_alpha()
    {
        var world = new TransitionsWorld();
        var text = world.Scene.Create("Text").AddComponent<WorldText>();
        TransitionManager.ChangeTextAlpha(text, 0f, 2f, AnimationCurve.Linear(0f, 0.2f, 1f, 0.2f));
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0.2f, text.Color.A, 4);

        TransitionManager.ChangeTextAlpha(text, 0f, 0.5f, AnimationCurve.Linear(0f, 1f, 1f, 0.7f));
        // The second change ends after 0.5 s at 0.7. The first would have gone on writing 0.2 for
        // another second after that, so reading 0.7 at the end shows it was cancelled.
        world.Host.RunSeconds(2.5f);
        Assert.Equal(0.7f, text.Color.A, 4);
    }

    [Fact]
    public void A_move_without_delay_starts_at_once_and_a_stretch_one_frame_later()
    {
        var world = new TransitionsWorld();
        var moved = world.Scene.Create("Moved").Transform;
        var stretched = world.Scene.Create("Stretched").Transform;
        // A flat curve at 1 applies the full amount from the first step, so the tests can see
        // exactly when that step happens.
        var fromOne = AnimationCurve.Linear(0f, 1f, 1f, 1f);

        TransitionManager.MoveY(moved, 0f, 1f, 2f, fromOne);
        TransitionManager.ChangeScale(stretched, 0f, 1f, 2f, fromOne);
        // No frame has run yet, so the move made its first step inside the call, while the scale
        // is untouched until the frame below.
        Assert.Equal(new Vector3(0f, 2f, 0f), moved.LocalPosition);
        Assert.Equal(Vector3.One, stretched.LocalScale);
        world.Host.RunFrame();
        Assert.Equal(new Vector3(1f, 3f, 1f), stretched.LocalScale);
    }

    [Fact]
    public void A_stretch_ends_on_its_last_step_and_changes_the_vertical_scale_only()
    {
        var world = new TransitionsWorld();
        var stretched = world.Scene.Create("Stretched").Transform;
        TransitionManager.ChangeScale(stretched, 0f, 0.99f, 0.5f, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        world.Host.RunSeconds(1.5f);

        var scale = stretched.LocalScale;
        Assert.Equal((1f, 1f), (scale.X, scale.Z));
        // 59 frames fit in the 0.99 s: the last step is at t = (59 / 60) / 0.99, never at 1.
        Assert.Equal(1f + 0.5f * (59f / 60f / 0.99f), scale.Y, 3);
    }

    [Fact]
    public void A_new_game_stops_a_fade_half_way_and_the_sprite_keeps_the_alpha_it_reached()
    {
        var world = new TransitionsWorld();
        var sprite = world.MakeSprite(Color.White);
        sprite.FadeOut(1f);
        world.Host.RunSeconds(0.5f);
        world.Transitions.Reset();
        // Taken right after the reset, to be compared with the alpha one second later. The wide
        // range allows for the exact frame at which the fade was stopped.
        var reached = sprite.allText[0].Color.A;

        world.Host.RunSeconds(1f);
        Assert.InRange(reached, 0.3f, 0.7f);
        Assert.Equal(reached, sprite.allText[0].Color.A);
        Assert.Equal(reached, sprite.allSpriteRendererFront[0].Color.A);
    }

    [Fact]
    public void Alpha_scales_the_colours_the_sprite_started_with_and_a_reset_brings_them_back()
    {
        var world = new TransitionsWorld();
        var sprite = world.MakeSprite(new Color(0.2f, 0.4f, 0.6f, 0.5f));
        sprite.SetAlpha(0.5f);
        // Setting the same alpha twice must still give 0.5 * 0.5 = 0.25. Scaling the current
        // colour instead of the starting one would give 0.125.
        sprite.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.allSpriteRendererFront[0].Color);

        sprite.Reset();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.allText[0].Color);
    }

    [Fact]
    public void Showing_after_a_remembering_hide_leaves_off_what_was_off()
    {
        var world = new TransitionsWorld();
        var sprite = world.MakeSprite(Color.White);
        var (front, off, particles) = (sprite.allSpriteRendererFront[0], sprite.allSpriteRendererFront[1], sprite.allParticleSystem[0]);

        Assert.True(sprite.Hide(true));
        // The second call has nothing left to hide and returns false. It must not record the state
        // again either, or everything would be remembered as off and Show would bring nothing
        // back.
        Assert.False(sprite.Hide(true));
        Assert.False(sprite.IsVisible);
        Assert.False(front.GameObject.ActiveSelf);
        Assert.False(particles.IsEmitting);

        Assert.True(sprite.Show());
        Assert.True(front.GameObject.ActiveSelf);
        // This renderer was off before the hide, so Show has to leave it off while it turns the
        // front one on again.
        Assert.False(off.GameObject.ActiveSelf);
        Assert.True(particles.IsEmitting);
    }
}
