using System.Numerics;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    // A step of 1/8 s keeps every timeline moment in this file exact in binary.
    private const float Step = 0.125f;

    private static (World World, HeadlessHost Host, Transform Transform) Setup()
    {
        var (world, host, scene) = TestWorld.WithScene(frameSeconds: Step);
        return (world, host, scene.Create("t").Transform);
    }

    [Fact]
    public void Append_join_interval_insert_and_callbacks_follow_one_timeline()
    {
        var (world, host, t) = Setup();
        var events = new List<(string Name, int Frame)>();
        void Note(string name) => events.Add((name, world.Time.FrameCount));

        var sequence = world.Tweens.Sequence()
            .Append(t.TweenPosition(Axis.X, 8f, 1f).SetEase(Ease.Linear))          // 0 .. 1
            .Join(t.TweenScale(2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("scaled"))) // 0 .. 0.5
            .AppendInterval(0.5f)                                                    // 1 .. 1.5
            .AppendCallback(() => Note("after interval"))                             // 1.5
            .Append(t.TweenPosition(Axis.Y, 4f, 1f).SetEase(Ease.Linear))            // 1.5 .. 2.5
            .InsertCallback(0.25f, () => Note("inserted"))
            .OnComplete(() => Note("complete"));
        // Two appended tweens of 1 s and the 0.5 s interval; the joined tween, the callbacks and
        // the insert at 0.25 s lie within that and add nothing.
        Assert.Equal(2.5f, sequence.Duration);

        // 0.5 s in: x is halfway to 8 and the joined scale has just finished.
        host.RunFrames(4);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.Position);
        Assert.Equal(2f, t.LocalScale.X);
        // Sixteen frames are 2 s, which is 0.5 s into the tween that began at 1.5 s, so y is half
        // of 4.
        host.RunFrames(12);
        Assert.Equal(new Vector3(8f, 2f, 0f), t.Position);
        host.RunFrames(10);

        // The frame is the time divided by 1/8 s: 0.25 s is frame 2, 1.5 s is frame 12, 2.5 s is
        // frame 20. The six frames after the end show that nothing fires twice.
        Assert.Equal([("inserted", 2), ("scaled", 4), ("after interval", 12), ("complete", 20)], events);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, world.Tweens.Count);
    }

    // Tweens outlived the object they were aimed at: a reload of the game during a food column's blink ran the
    // blink's closing callback on the destroyed column, which threw.
    [Theory]
    [InlineData(false)] // the object destroyed
    [InlineData(true)]  // its scene loaded anew, as a reload does
    public void Tweens_aimed_at_an_object_or_its_components_end_with_it(bool reloadScene)
    {
        var (world, host, t) = Setup();
        var label = t.GameObject.AddComponent<WorldText>();
        var calls = new List<string>();
        world.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => calls.Add("sequence")).SetTarget(t);
        t.TweenScale(2f, 0.5f).OnComplete(() => calls.Add("scale"));
        world.Tweens.Fade(label, 0f, 0.5f).OnComplete(() => calls.Add("fade"));
        host.RunFrames(1);

        if (reloadScene) world.Scenes.LoadScene(0);
        else world.Destroy(t.GameObject);
        host.RunFrames(8);

        Assert.Empty(calls);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_killed_sequence_never_completes_and_its_tweens_stop()
    {
        var (world, host, t) = Setup();
        var notes = new List<string>();
        var sequence = world.Tweens.Sequence()
            .Append(t.TweenPosition(Axis.X, 8f, 1f).SetEase(Ease.Linear).OnComplete(() => notes.Add("child")))
            .AppendCallback(() => notes.Add("callback"))
            .OnComplete(() => notes.Add("complete"))
            .OnKill(() => notes.Add("killed"));
        host.RunFrames(4);
        sequence.Kill();
        host.RunFrames(20);

        // The child was halfway through when the kill came, so its own OnComplete must stay silent
        // as well.
        Assert.Equal(["killed"], notes);
        Assert.Equal(4f, t.Position.X);

        // Killed by its own last callback, in the frame in which it would have completed.
        Sequence self = default;
        // The lambda captures the variable, not its value, so by the time the callback runs it
        // holds the real handle.
        self = world.Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => self.Kill()).OnComplete(() => notes.Add("self complete"));
        host.RunFrames(4);
        Assert.Equal(["killed"], notes);
    }

    [Fact]
    public void A_restarting_sequence_puts_a_property_shared_by_two_tweens_back_to_its_first_start()
    {
        var (world, host, t) = Setup();
        // Like a hand: out to a pose, then stretched along z, over and over.
        world.Tweens.Sequence()
            .Append(t.TweenLocalPosition(new Vector3(1f, 0f, 2f), 1f).SetEase(Ease.Linear))
            .Append(t.TweenLocalPosition(Axis.Z, 6f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);
        // 1.875 s in, the second tween is at 0.875 of its way from z 2 to 6: 2 + 3.5 = 5.5.
        host.RunFrames(15);
        Assert.Equal(new Vector3(1f, 0f, 5.5f), t.LocalPosition);
        host.RunFrame(); // the first frame of the second round
        // Both tweens write z, and the second one started from 2. Going back to 0 requires the
        // first tween's start to win when the round restarts.
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        host.RunFrame();
        Assert.Equal(new Vector3(0.125f, 0f, 0.25f), t.LocalPosition);
        // 37 frames in all pass the 32 that two rounds take, so the end pose must hold.
        host.RunFrames(20);
        Assert.Equal(new Vector3(1f, 0f, 6f), t.LocalPosition);
    }

    [Fact]
    public void Killing_by_target_reaches_into_sequences_and_leaves_the_rest_playing()
    {
        var (world, host, hand) = Setup();
        var food = hand.GameObject.Scene!.Create("food").Transform;
        var completed = false;
        world.Tweens.Sequence()
            .Append(hand.TweenPosition(Axis.X, 8f, 1f).SetEase(Ease.Linear))
            .Join(food.TweenPosition(Axis.X, 8f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => completed = true);
        host.RunFrames(4);

        // The count covers just the tween on food, not the sequence around it nor the tween on
        // hand.
        Assert.Equal(1, world.Tweens.Kill(food));
        host.RunFrames(4);

        // Food stays where it was at 0.5 s, while hand finishes its full second and the sequence
        // still completes.
        Assert.Equal(4f, food.Position.X);
        Assert.Equal(8f, hand.Position.X);
        Assert.True(completed);
    }

    [Fact]
    public void A_tween_appended_to_a_sequence_that_has_ended_still_runs_by_itself()
    {
        var (world, host, hand) = Setup();
        var arms = world.Tweens.Sequence().Append(hand.TweenPosition(Axis.X, 1f, 0.25f));
        // The tween lasts two frames, so after the third the sequence has ended and its handle is
        // stale.
        host.RunFrames(3);
        Assert.False(arms.IsActive);

        arms.Append(hand.TweenPosition(Axis.Y, 2f, 0.25f));
        host.RunFrames(3);

        Assert.Equal(new Vector3(1f, 2f, 0f), hand.Position);
        // A tween that loops forever has no length to place on a timeline, so Append refuses it.
        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Append(hand.TweenScale(2f, 1f).SetLoops(-1)));
    }

    // A sequence that ends before the frame that would first tick it once handed its tweens back to the
    // pool while they were still listed as running, so the next tweens started shared their nodes.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_sequence_ended_in_its_first_frame_gives_its_tweens_back_once(bool killed, bool nested)
    {
        var (world, host, t) = Setup();
        // Later rounds start from whatever the earlier ones returned to the pool, so a tween
        // handed back twice would show up here.
        for (var round = 0; round < 3; round++)
        {
            // The tweens are listed after their sequence, as when a sequence is built in one expression.
            var outer = world.Tweens.Sequence();
            var inner = nested ? world.Tweens.Sequence() : outer;
            // Each tween takes half a frame, so together they fill exactly one, and a sequence
            // that is not killed ends in its first frame.
            inner.Append(t.TweenScale(3f, 0.0625f)).Append(t.TweenPosition(Axis.Z, 9f, 0.0625f));
            if (nested) outer.Append(inner);
            if (killed) outer.Kill();
            host.RunFrames(1);

            // The targets change with the round, so a value left over from the round before cannot
            // pass. If these two shared a node, one property would miss its target.
            var moved = t.TweenPosition(Axis.X, 8f + round, 0.5f).SetEase(Ease.Linear);
            var scaled = t.TweenScale(2f + round, 0.5f).SetEase(Ease.Linear);
            host.RunFrames(4);

            Assert.Equal(8f + round, t.Position.X);
            Assert.Equal(2f + round, t.LocalScale.X);
            Assert.False(moved.IsActive || scaled.IsActive);
            Assert.Equal(0, world.Tweens.Count);
        }
    }
}
