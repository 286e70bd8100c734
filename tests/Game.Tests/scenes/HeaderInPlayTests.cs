using Engine.Ui;
using Game.Tests.Arena;
using Game.Tests.core;

namespace Game.Tests.scenes;

/// <summary>The header's score pill in play, between the live ranking's lines and the timer, at the window shapes players use.</summary>
[Collection(HubCollection.Name)]
public class HeaderInPlayTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(400, 900)]
    [InlineData(960, 540)]
    public void The_score_pill_stands_clear_of_the_live_ranking_and_the_timer(int width, int height)
    {
        // The pill once sat over the right end of the ranking's lines on every portrait window.
        var run = new ShippedLevel(seed: 1, level: 2);
        run.Hub.World.Screen.Resize(width, height);
        run.Playing();
        Assert.True(run.Host.RunUntil(() => run.Game.IsCountDownOver, 600), "the countdown never ended");
        run.Host.RunFrames(30);
        var scene = run.Hub.GameObject.Scene!;
        var rects = scene.FindAll<RectTransform>();
        var score = rects.Single(r => r.GameObject.Name == "Score" && r.Transform.Parent?.GameObject.Name == "Header");
        var timer = rects.Single(r => r.GameObject.Name == "Timer" && r.GameObject.ActiveInHierarchy);
        var lines = rects.Where(r => r.Transform.Parent?.GameObject.Name == "LiveRanking" && r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(lines);

        foreach (var other in lines.Append(timer))
            Assert.False(score.ScreenRect.Overlaps(other.ScreenRect), $"the score pill {score.ScreenRect} overlaps {other.GameObject.Name} {other.ScreenRect}");
    }
}
