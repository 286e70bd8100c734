/*
 * Checks who ranks where, both in the live list during play and in the final list on the end
 * screen. Tests set scores with Weigh, which leaves the shown lines alone until RecomputeRanking
 * runs, then read the texts, medals and crown. Failing the level is what brings up the final list.
 * Lines are sorted by sibling index before they are read, because that index, not their place in
 * the array, is the order on screen. The collection keeps these tests from running in parallel
 * with others in it.
 */
using Engine;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.Arena.Ranking;

[Collection(HubCollection.Name)]
public class RankingTests
{
    /// <summary>Level 6 has the player and five bots.</summary>
    /// <summary>A character's name as the rankings write it: its mark, then its name.</summary>
    private static string Tag(CharacterController character) => $"{character.FontAsset.Mark} {character.FakeName}";

    private static FlowWorld SixCharacters() => new FlowWorld(level: 6).PastCountDown();

    /// <summary>
    /// Writes a ranking as indexes into InGame, where 0 is the player: "3" first means that
    /// InGame[3] leads.
    /// </summary>
    private static string[] Order(FlowWorld flow, IEnumerable<CharacterController> ranked) =>
        [.. ranked.Select(c => Array.IndexOf(flow.InGame, c).ToString(System.Globalization.CultureInfo.InvariantCulture))];

    [Fact]
    public void Equal_scores_keep_the_order_they_had_and_asking_for_it_changes_nothing()
    {
        var flow = SixCharacters();
        Assert.Equal(["0", "1", "2", "3", "4", "5"], Order(flow, flow.Ranking.GetRankedPlayers())); // the level's order at first

        flow.Weigh(0, 3, 0, 5, 3, 0);
        flow.Ranking.RecomputeRanking();
        // The 5 points of index 3 lead. Indexes 1 and 4 tie on 3 points, and 0, 2 and 5 tie on
        // none; both groups keep the order they had before.
        Assert.Equal(["3", "1", "4", "0", "2", "5"], Order(flow, flow.Ranking.GetRankedPlayers()));

        flow.Weigh(5, 5, 5, 5, 5, 5); // all level: nobody overtakes
        Assert.Equal(["3", "1", "4", "0", "2", "5"], Order(flow, flow.Ranking.GetRankedPlayers()));
        // ToList takes the texts now. Left lazy, the query would read the lines again at the
        // comparison and always match itself.
        var shown = flow.Ranking._uiRanks.Select(s => s._rankTxt.Value).ToList();
        flow.Weigh(0, 0, 0, 0, 0, 9);
        // The question is answered from the scores of this moment, so index 5 leads here although
        // nothing has been recomputed.
        Assert.Equal("5", Order(flow, flow.Ranking.GetRankedPlayers())[0]);
        // The lines still stand as last computed.
        Assert.Equal(["3", "1", "4", "0", "2", "5"], Order(flow, LastComputed(flow)));
        Assert.Equal(shown, flow.Ranking._uiRanks.Select(s => s._rankTxt.Value));

        // Nor did the question reorder the ranking itself: a tie still keeps the last computed order.
        flow.Weigh(5, 5, 5, 5, 5, 5);
        // Had the answer with index 5 in front been stored, this tie would now begin with 5.
        flow.Ranking.RecomputeRanking();
        Assert.Equal(["3", "1", "4", "0", "2", "5"], Order(flow, flow.Ranking.GetRankedPlayers()));
    }

    [Fact]
    public void A_meal_recomputes_the_live_ranking()
    {
        var flow = SixCharacters();
        // The player starts behind with 0 points against 3, 2 and 1, so only the meal can bring it
        // to the front.
        flow.Weigh(0, 3, 2, 1);
        flow.Ranking.RecomputeRanking();
        // An idle element of the pool is given a food item worth 10 points, so the test does not
        // depend on what the spawner would draw.
        var food = (FoodElement)flow.Game.FoodSpawner.FoodPools[0].NextInactiveElement!;
        food.FoodItem = Characters.ArenaWorld.Food(10);

        flow.InGame[0].CharacterBehavior.GrabFood(food);
        // Time for the meal to be counted. The test does not call RecomputeRanking after it, so a
        // new order in the lines must come from the meal itself.
        flow.Host.RunSeconds(0.5f);

        Assert.Equal(10, flow.InGame[0].Score);
        // The lines are read instead of GetRankedPlayers, which works from current scores and
        // would put the player first even without a recomputation.
        Assert.Equal("0", Order(flow, LastComputed(flow)).First());
    }

    /// <summary>The live lines in the order they stand, which is the last computed ranking.</summary>
    private static IEnumerable<CharacterController> LastComputed(FlowWorld flow)
    {
        var lines = flow.Ranking._uiRanks.Take(flow.InGame.Length).OrderBy(s => s.Transform.GetSiblingIndex()).ToList();
        // A line reads like "1 - mark name - 9 pts". Including the separators on both sides keeps
        // a name that is part of another from matching, and Single fails if a line fits no
        // character or several.
        return lines.Select(line => flow.InGame.Single(c => line._rankTxt.Value.Contains(" - " + Tag(c) + " - ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_live_list_shows_the_best_three_alive_and_the_player_wherever_it_ranks()
    {
        var flow = SixCharacters();
        Assert.Equal($"1 - {Tag(flow.InGame[0])} - 0 pts", flow.Ranking._uiRanks[0]._rankTxt.Value);

        flow.Weigh(0, 9, 8, 7, 6, 5);
        flow.Ranking.RecomputeRanking();

        var visible = flow.Ranking._uiRanks.Where(s => s.GameObject.ActiveSelf).OrderBy(s => s.Transform.GetSiblingIndex()).Select(s => s._rankTxt.Value).ToList();
        // Index 0 is sixth with 0 points and is still listed under its true rank, while the fourth
        // and fifth stay hidden.
        Assert.Equal([$"1 - {Tag(flow.InGame[1])} - 9 pts", $"2 - {Tag(flow.InGame[2])} - 8 pts", $"3 - {Tag(flow.InGame[3])} - 7 pts", $"6 - {Tag(flow.InGame[0])} - 0 pts"], visible);

        flow.InGame[2].IsAlive = false; // eaten: it falls below everyone still in play at the next recomputation
        flow.Ranking.RecomputeRanking();
        visible = flow.Ranking._uiRanks.Where(s => s.GameObject.ActiveSelf).OrderBy(s => s.Transform.GetSiblingIndex()).Select(s => s._rankTxt.Value).ToList();
        // Index 2 drops out of second place despite its 8 points, so 3 and 4 move up one place and
        // the player goes from sixth to fifth.
        Assert.Equal([$"1 - {Tag(flow.InGame[1])} - 9 pts", $"2 - {Tag(flow.InGame[3])} - 7 pts", $"3 - {Tag(flow.InGame[4])} - 6 pts", $"5 - {Tag(flow.InGame[0])} - 0 pts"], visible);
    }

    [Fact]
    public void Alone_in_the_tutorial_the_player_wins_no_crown()
    {
        var flow = new FlowWorld(level: 1);
        // The player has points, so a missing crown cannot be put down to a score of zero.
        flow.Weigh(5);

        flow.Ranking.RecomputeRanking();

        Assert.False(flow.Ranking._firstPlayerCrown.ActiveSelf, "a crown over nobody");
        Assert.Null(flow.Ranking.CrownedPlayer);
    }

    [Fact]
    public void The_crown_goes_to_the_first_leader_and_follows_only_an_overtake()
    {
        var flow = SixCharacters();
        var crown = flow.Ranking._firstPlayerCrown;
        // Everyone is level at the start, so there is no leader to crown yet.
        Assert.False(crown.ActiveSelf);

        flow.Weigh(0, 0, 4);
        flow.Ranking.RecomputeRanking();
        Assert.True(crown.ActiveSelf);
        // The crown hangs from the leader's head transform without any offset, so it moves with
        // the head.
        Assert.Same(flow.InGame[2].CharacterBehavior.RiggedHeadTransform, crown.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, crown.Transform.LocalPosition);

        flow.Weigh(4, 0, 4); // level with the leader: the crown stays
        flow.Ranking.RecomputeRanking();
        Assert.Same(flow.InGame[2], flow.Ranking.CrownedPlayer);

        // 6 against 4 is a real overtake, unlike the tie before it, so the crown changes heads.
        flow.Weigh(6, 0, 4);
        flow.Ranking.RecomputeRanking();
        Assert.Same(flow.InGame[0].CharacterBehavior.RiggedHeadTransform, crown.Transform.Parent);

        flow.Hub.OnNewGame();
        // The crown is checked only after one frame of the new game has run.
        flow.Host.RunFrame();
        Assert.False(crown.ActiveSelf);
        Assert.Null(flow.Ranking.CrownedPlayer);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You", "4th", "5 pts")]
    [InlineData(SystemLanguage.French, "Vous", "4e", "5 pts")]
    public void The_ranking_is_written_in_the_players_language(SystemLanguage language, string you, string fourth, string points)
    {
        var flow = new FlowWorld(level: 4);
        // The options are reached through a static property, so the language is forced only once
        // the world exists, and before the new game whose texts are checked.
        var options = Core.Options.Current!;
        (options.isForceLang, options.languageForced) = (true, language);
        flow.Hub.OnNewGame();
        flow.Host.RunFrame();
        flow.PastCountDown();
        flow.Weigh(5, 9, 8, 7, 3);

        flow.Hub.FailedLevel();

        var shown = flow.Ranking._uiFinalRanks.Where(l => l.GameObject.ActiveSelf).OrderBy(l => l.Transform.GetSiblingIndex()).ToList();
        // The player's 5 points stand behind 9, 8 and 7, which puts its line at index 3.
        Assert.Equal(fourth, shown[3]._rankTxt.Value);
        Assert.Equal($"{flow.InGame[0].FontAsset.Mark} {you} - {points}", shown[3]._nameAndScoreTxt!.Value);
    }

    [Fact]
    public void The_final_list_gives_medals_to_the_first_three_and_ranks_the_others()
    {
        var flow = new FlowWorld(level: 4).PastCountDown(); // five characters
        flow.Weigh(5, 9, 0, 7, 3);
        flow.InGame[2].IsAlive = false; // eaten ones are listed too

        flow.Hub.FailedLevel();

        var lines = flow.Ranking._uiFinalRanks;
        Assert.True(flow.Ranking._finalRankinObj.ActiveInHierarchy); // on the end screen, shown
        Assert.Same(flow.Hub.UIManager.CanvasManager.EndRankingRoot!.Transform, flow.Ranking._finalRankinObj.Transform.Parent);
        // Expected order by index: 1 with 9 points, 3 with 7, 0 with 5, 4 with 3, and last the
        // eaten 2 with none.
        var shown = lines.Where(l => l.GameObject.ActiveSelf).OrderBy(l => l.Transform.GetSiblingIndex()).ToList();
        Assert.Equal(5, shown.Count);
        Assert.Equal([lines[0]._firstMedal, lines[0]._secondMedal, lines[0]._thirdMedal], shown.Take(3).Select(l => l._medalImg!.Texture));
        // A medal stands in for the written rank: the first three lines hide the text, and the
        // remaining ones hide the medal image.
        Assert.All(shown.Take(3), l => Assert.False(l._rankTxt.GameObject.ActiveSelf));
        Assert.Equal(["4th", "5th"], shown.Skip(3).Select(l => l._rankTxt.Value));
        Assert.All(shown.Skip(3), l => Assert.False(l._medalImg!.GameObject.ActiveSelf));
        // The suffix is filled in for medal lines too, although their rank text is hidden.
        Assert.Equal(["st", "nd", "rd", "th", "th"], shown.Select(l => l._rankingSuffix));
        Assert.Equal($"{Tag(flow.InGame[0])} - 5 pts", shown[2]._nameAndScoreTxt!.Value);
        // The player is third here, and its line carries the background colour kept for the
        // player.
        Assert.Equal(lines[0]._playerBgColor, shown[2]._rankBg.Color);
        Assert.Equal($"{Tag(flow.InGame[2])} - 0 pts", shown[4]._nameAndScoreTxt!.Value);
    }

    [Fact]
    public void A_character_that_scored_nothing_gets_its_place_written_and_no_medal()
    {
        var flow = new FlowWorld(level: 2).PastCountDown();
        // Places come out as index 1 with 9 points, then the player with 0, then the eaten 2 and 3
        // with 4 and 3. Being alive counts before points.
        flow.Weigh(0, 9, 4, 3);
        flow.InGame[2].CharacterBehavior.GetEaten();
        flow.InGame[3].CharacterBehavior.GetEaten();

        flow.Hub.FailedLevel();

        var shown = flow.Ranking._uiFinalRanks.Where(l => l.GameObject.ActiveSelf).OrderBy(l => l.Transform.GetSiblingIndex()).ToList();
        Assert.EndsWith("You - 0 pts", shown[1]._nameAndScoreTxt!.Value); // second: the others left were eaten
        // Second place would normally bring a medal; with no points the place is written out
        // instead.
        Assert.False(shown[1]._medalImg!.GameObject.ActiveSelf);
        Assert.StartsWith("2nd", shown[1]._rankTxt.Value);
        // The eaten ones below, in the order of the points they had reached.
        Assert.Equal(shown[0]._thirdMedal, shown[2]._medalImg!.Texture);
        // An eaten character can still take the third medal, since it has points.
        Assert.EndsWith($"{flow.InGame[2].FakeName} - 4 pts", shown[2]._nameAndScoreTxt!.Value);
        Assert.StartsWith("4th", shown[3]._rankTxt.Value);
    }

    [Fact]
    public void Level_characters_share_a_place_and_its_medal_and_an_eaten_one_keeps_its_score_below_all_in_play()
    {
        var flow = new FlowWorld(level: 4).PastCountDown();
        flow.Weigh(5, 9, 5, 2, 7);
        flow.InGame[4].CharacterBehavior.GetEaten();

        flow.Hub.FailedLevel();

        var lines = flow.Ranking._uiFinalRanks;
        var shown = lines.Where(l => l.GameObject.ActiveSelf).OrderBy(l => l.Transform.GetSiblingIndex()).ToList();
        // Index 4 has 7 points but was eaten, so it comes after index 3 with only 2. Indexes 0 and
        // 2 tie on 5 and keep their earlier order.
        Assert.Equal([$"{Tag(flow.InGame[1])} - 9 pts", $"{Tag(flow.InGame[0])} - 5 pts", $"{Tag(flow.InGame[2])} - 5 pts", $"{Tag(flow.InGame[3])} - 2 pts", $"{Tag(flow.InGame[4])} - 7 pts"],
            shown.Select(l => l._nameAndScoreTxt!.Value));
        // Both characters on 5 points are second and get the second medal, so nobody receives the
        // third.
        Assert.Equal([lines[0]._firstMedal, lines[0]._secondMedal, lines[0]._secondMedal], shown.Take(3).Select(l => l._medalImg!.Texture));
        // A shared place uses up the next one: after two seconds the count goes on at fourth.
        Assert.Equal(["4th", "5th"], shown.Skip(3).Select(l => l._rankTxt.Value));
    }

    [Theory]
    [InlineData(2)]  // four characters fit at their designed height
    [InlineData(10)] // eight shrink together to fit the end screen
    public void The_final_list_fits_the_end_screen(int level)
    {
        var flow = new FlowWorld(level).PastCountDown();

        flow.Hub.FailedLevel();
        // The panel is measured only after its opening tween has run its full time, as positions
        // and scale are not final before.
        flow.Host.RunSeconds(RankingManager.PanelTweenSecs);

        var slot = flow.Hub.UIManager.CanvasManager.EndRankingRoot!.ScreenRect;
        var lines = flow.Ranking._uiFinalRanks.Where(l => l.GameObject.ActiveSelf).Select(l => l._rankBg.RectTransform.ScreenRect).ToList();
        Assert.Equal(flow.InGame.Length, lines.Count);
        // Half a unit of slack absorbs rounding at the top and bottom. The width check makes sure
        // that shrinking the list does not leave its lines narrower than the slot.
        Assert.All(lines, line => Assert.True(line.Y >= slot.Y - 0.5f && line.YMax <= slot.YMax + 0.5f && line.Width > slot.Width * 0.95f,
            $"line {line} outside {slot}"));
        // The scale must be exactly 1 when four lines fit, and something else when eight have to
        // be squeezed in.
        Assert.Equal(level == 2, flow.Ranking._finalRankinObj.Transform.GetChild(0).LocalScale.X == 1f);
    }
}
