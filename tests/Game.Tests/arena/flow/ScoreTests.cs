/*
 * Checks how point changes reach the player's score, the score gamestat and the flying texts. Each
 * test passes the countdown, calls AddNbPointsPrecise directly, and gathers the texts in play
 * through FlyingTexts.
 */
using System.Numerics;
using Core;
using Engine;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

[Collection(HubCollection.Name)]
public class ScoreTests
{
    [Theory]
    [InlineData(new[] { 10f }, 10f, new[] { "+10" })]
    [InlineData(new[] { 0.5f, 0.9f }, 0f, new string[0])]      // below one point is dropped, not saved up
    [InlineData(new[] { 10f, -3f }, 7f, new[] { "+10", "-3" })]
    [InlineData(new[] { 2.5f, -1.5f }, 1f, new[] { "+2", "-1" })] // whole changes keep their fraction; the text shows whole points
    public void The_player_score_follows_whole_changes_into_the_score_gamestat_with_a_flying_text_each(float[] changes, float score, string[] texts)
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        var colour = Color.FromHex("#ffd23f");

        foreach (var change in changes) flow.Game.AddNbPointsPrecise(change, new Vector3(1f, 2f, 3f), colour, 44f, isShowFlyingText: true);

        // Exact equality holds because the changes that count, such as 2.5 and -1.5, have exact
        // float values; 0.5 and 0.9 are each dropped, so they never add up to 1.4.
        Assert.Equal(score, flow.Game.NbPointsPrecise);
        Assert.Equal(score, InfoGamestat.GetValueCurrent(EnumGamestatTypeStd.Score));
        var flying = FlyingTexts(flow);
        // Both sides are sorted, so the order in which the scene returns its texts does not
        // matter.
        Assert.Equal(texts.Order(StringComparer.Ordinal), flying.Select(t => t.txt3DFlying.Text).Order(StringComparer.Ordinal));
        Assert.All(flying, t => Assert.Equal((colour, 44f), (t.txt3DFlying.Color, t.txt3DFlying.FontSize)));
        // Sharing the camera's rotation keeps a text square to the view.
        Assert.All(flying, t => Assert.Equal(flow.Game.cam.Transform.Rotation, t.Transform.Rotation));
        // A new game must bring the score back to zero.
        flow.Hub.OnNewGame();
        flow.Host.RunFrame();
        Assert.Equal(0f, flow.Game.NbPointsPrecise);
    }

    /// <summary>
    /// The second case asks for a text, so there the trailer option alone holds it back.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)] // a trailer is filmed without the texts
    public void No_flying_text_when_it_is_not_asked_for_or_a_trailer_is_filmed(bool asked, bool trailer)
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        flow.Hub.GameOptions.isVideoTrailerON = trailer;

        flow.Game.AddNbPointsPrecise(5f, Vector3.Zero, Color.White, 10f, isShowFlyingText: asked);

        // The points count all the same; just the text is left out.
        Assert.Equal(5f, flow.Game.NbPointsPrecise);
        Assert.Empty(FlyingTexts(flow));
    }

    /// <summary>
    /// Inactive text objects are left out, so what remains is what is on show.
    /// </summary>
    private static List<EffectText3D> FlyingTexts(FlowWorld flow) =>
        [.. flow.Arena.World.Scenes.GetSceneByName(Scenes.GameScenes.GameSceneName)!.FindAll<EffectText3D>().Where(t => t.GameObject.ActiveInHierarchy)];
}
