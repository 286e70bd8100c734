/*
 * Checks how colours, outlines and name tags follow the settings and the ranking display. Each
 * test builds its own FlowWorld on level 6, runs it past the count down, changes one switch and
 * reads the renderers without running a frame, so the change has to take effect inside the setter
 * or call itself. Index 0 of InGame is the player and the later ones are bots.
 */
using Engine;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.Arena.Characters;

[Collection(HubCollection.Name)]
public class CharacterLookTests
{
    private static CharacterLook Look(CharacterController c) => c.GetComponent<CharacterLook>()!;

    [Fact]
    public void The_safe_palette_recolours_bodies_arms_and_ranking_lines_at_once_and_back()
    {
        var flow = new FlowWorld(level: 6).PastCountDown();
        var bot = flow.InGame[2];
        var own = Look(bot).OwnColor;

        flow.Hub.Settings.IsColourBlindPalette = true;

        var safe = Look(bot).SafeColor;
        // Were the two colours equal, the checks below would pass even if nothing had been
        // recoloured.
        Assert.NotEqual(own, safe);
        Assert.Equal(safe, bot.CharacterBehavior._rend.Material.Color);
        // Arms wear a darker shade of the body colour, so the expected value goes through the same
        // Darker helper.
        Assert.Equal(CharacterLook.Darker(safe), bot.CharacterBehavior._armControllers[0].GetComponent<RopeRenderer>()!.Material.Color);
        Assert.Equal(safe, bot.FontAsset.Color);
        flow.Weigh(0, 0, 9);
        flow.Ranking.RecomputeRanking();
        // The line is found by the bot's name; Single throws if no line, or more than one,
        // contains it.
        Assert.Equal(safe, flow.Ranking._uiRanks.Single(s => s._rankTxt.Value.Contains(bot.FakeName, StringComparison.Ordinal))._rankTxt.Color);

        flow.Hub.Settings.IsColourBlindPalette = false;
        Assert.Equal(own, bot.CharacterBehavior._rend.Material.Color);
    }

    [Fact]
    public void Only_the_players_own_body_takes_the_outline_and_only_while_asked()
    {
        var flow = new FlowWorld(level: 6).PastCountDown();
        // A null colour means no outline. This baseline shows that the outline found later comes
        // from the setting.
        Assert.All(flow.InGame, c => Assert.Null(c.CharacterBehavior._rend.OutlineColor));

        flow.Hub.Settings.IsPlayerOutline = true;

        Assert.Equal(Look(flow.InGame[0]).OutlineColor, flow.InGame[0].CharacterBehavior._rend.OutlineColor);
        Assert.All(flow.InGame.Skip(1), c => Assert.Null(c.CharacterBehavior._rend.OutlineColor));
        flow.Hub.Settings.IsPlayerOutline = false;
        Assert.Null(flow.InGame[0].CharacterBehavior._rend.OutlineColor);
    }

    [Fact]
    public void Names_with_their_marks_float_above_the_characters_while_the_ranking_shows()
    {
        var flow = new FlowWorld(level: 6).PastCountDown();
        // Collected while the ranking shows, so that the very same tags can be checked again once
        // it is hidden.
        var tags = flow.InGame.Select(c => Look(c).NameTag).ToList();
        Assert.All(tags, t => Assert.True(t.GameObject.ActiveInHierarchy, $"'{t.Text}' is hidden while the ranking shows"));
        Assert.Equal($"{Look(flow.InGame[0]).Mark} You", tags[0].Text);
        Assert.Equal($"{Look(flow.InGame[3]).Mark} {flow.InGame[3].FakeName}", tags[3].Text);
        // Distinct drops repeats, so two characters sharing a mark would leave the count one
        // short.
        Assert.Equal(flow.InGame.Length, flow.InGame.Select(c => Look(c).Mark).Distinct().Count());
        Assert.True(tags[3].Transform.Position.Y > flow.InGame[3].Transform.Position.Y + 1f, "the name is not above its character");

        flow.Ranking.ShowRanking(false);
        Assert.All(tags, t => Assert.False(t.GameObject.ActiveInHierarchy));
    }
}
