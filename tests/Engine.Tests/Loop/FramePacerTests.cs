namespace Engine.Tests.Loop;

public class FramePacerTests
{
    [Fact]
    public void Uneven_window_frames_become_whole_fixed_frames_and_a_stall_catches_up_a_few_at_most()
    {
        var pacer = new FramePacer(1f / 60f);
        float[] elapsed = [0.004f, 0.03f, 1f / 60f, 0.011f, 0.002f, 0.05f, 1f / 60f, 0.2f, 1f / 60f];

        var frames = elapsed.Select(pacer.FramesFor).ToArray();

        // Short frames owe their time to the next; a stall of 12 frames runs 4 and forgets the rest.
        Assert.Equal([0, 2, 1, 0, 0, 3, 1, 4, 1], frames);
    }

    [Fact]
    public void A_display_at_exactly_the_frame_rate_runs_one_frame_each_time()
    {
        var pacer = new FramePacer(1f / 60f);
        Assert.All(Enumerable.Range(0, 10_000), _ => Assert.Equal(1, pacer.FramesFor(1f / 60f)));
    }
}
