/*
 * Checks how a spline turns control points into evenly spaced samples, for closed loops and open
 * curves, and how samples map to world space. Each test adds a Spline to a scene object with its
 * sample count already set, gives it control points, then reads the local samples or a world
 * position. No frames are run, so sampling must not depend on the game loop.
 */
using System.Numerics;

namespace Engine.Tests.Splines;

public class SplineTests
{
    private static Spline Circle(Scene scene, float radius, int controlPoints, int samples)
    {
        var points = new Vector3[controlPoints];
        for (var i = 0; i < controlPoints; i++)
        {
            var angle = i * MathF.Tau / controlPoints;
            // A wobbly loop: every other point a little further out, so equal parameter steps are not equal lengths.
            var r = radius * (i % 2 == 0 ? 1f : 1.15f);
            points[i] = new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
        }
        // IsClosed is left at its default, and the even-spacing test relies on that being a closed
        // loop.
        var spline = scene.Create("conveyor").AddComponent(new Spline { SampleCount = samples });
        spline.SetControlPoints(points);
        return spline;
    }

    [Fact]
    public void Samples_of_a_closed_loop_are_evenly_spaced_all_the_way_round()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var spline = Circle(scene, radius: 5f, controlPoints: 8, samples: 100);

        var samples = spline.LocalSamples;

        Assert.Equal(100, samples.Length);
        var gaps = new float[samples.Length];
        // The modulo pairs sample 99 with sample 0, so the gap that closes the loop is measured
        // too.
        for (var i = 0; i < samples.Length; i++) gaps[i] = Vector3.Distance(samples[i], samples[(i + 1) % samples.Length]);
        Assert.All(gaps, g => Assert.Equal(gaps.Average(), g, gaps.Average() * 0.02f));
        Assert.Equal(new Vector3(5f, 0f, 0f), samples[0], new Vector3Comparer(1e-4f));
        // Control points lie at radius 5 and 5.75; the range leaves room for the curve to bulge a
        // little past either.
        Assert.All(samples.ToArray(), s => Assert.InRange(new Vector2(s.X, s.Z).Length(), 4.6f, 6.1f));
    }

    [Fact]
    public void World_positions_follow_the_object_as_it_moves_and_turns()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var spline = Circle(scene, radius: 2f, controlPoints: 4, samples: 8);
        var local = spline.LocalSamples[2];

        spline.Transform.Position = new Vector3(10f, 1f, 0f);
        spline.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        // Built without the spline's own transform: rotate the local sample first, then add the
        // position. The reverse order would swing the offset around the origin.
        var expected = new Vector3(10f, 1f, 0f) + Vector3.Transform(local, Rotations.Euler(new Vector3(0f, 90f, 0f)));
        Assert.Equal(expected, spline.GetSampleWorldPosition(2), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void An_open_curve_ends_on_its_last_control_point()
    {
        var (_, _, scene) = TestWorld.WithScene();
        var spline = scene.Create("section").AddComponent(new Spline { IsClosed = false, SampleCount = 5 });
        spline.SetControlPoints([Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)]);

        // An open curve has one gap fewer than samples: length 2 over 4 gaps gives steps of 0.5,
        // with the last sample on the end point.
        Assert.Equal([0f, 0.5f, 1f, 1.5f, 2f], spline.LocalSamples.ToArray().Select(s => MathF.Round(s.X, 4)));
    }
}
