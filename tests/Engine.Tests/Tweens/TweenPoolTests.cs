/*
 * Plays the same mix of tweens, a sequence, callbacks and number tweens four times: once to warm
 * up, then three times between two readings of the thread's allocation counter.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

/// <summary>Reserved tweens start, run in sequences with callbacks and end with nothing allocated.</summary>
public class TweenPoolTests
{
    [Fact]
    public void Tweens_sequences_callbacks_and_number_tweens_allocate_nothing_once_reserved()
    {
        var (world, host, scene) = TestWorld.WithScene();
        var t = scene.Create("t").Transform;
        var number = 0f;
        var ends = 0;
        var left = 0;
        // The delegates are made once out here, since creating them inside Play would allocate in
        // each measured round.
        Func<float> read = () => number;
        Action<float> write = v => number = v;
        Action end = () => ends++;
        world.Tweens.Reserve(tweens: 8, sequences: 2, callbacks: 2);
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var round = 0; round < 3; round++) Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round ends twice, through the sequence's callback and through OnComplete, and the
        // warm-up counts too: 2 x 4 = 8.
        Assert.Equal(8, ends);
        Assert.Equal(0, left);
        Assert.Equal(2f, number);

        void Play()
        {
            number = 0f;
            world.Tweens.Sequence()
                .Append(t.TweenPosition(new Vector3(1f, 0f, 0f), 0.2f))
                .Join(t.TweenScale(Vector3.One * 2f, 0.2f))
                .AppendCallback(end)
                .Append(world.Tweens.To(read, write, 2f, 0.2f));
            world.Tweens.To(read, write, 2f, 0.5f).OnComplete(end);
            // Eight frames of 0.1 s outlast both the 0.4 s sequence and the 0.5 s tween, so Count
            // should be back at zero.
            host.RunFrames(8);
            left += world.Tweens.Count;
        }
    }
}
