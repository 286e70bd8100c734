/*
 * Reads the start screen's level name and rule card through the canvas manager, for a level that
 * brings new rules and for one that does not. The first test also plays and fails its level, to
 * come back to the same start screen a second time.
 */
using Core;
using Game.Tests.core;

namespace Game.Tests.Arena.Flow;

/// <summary>The start screen names the level; a level's first play teaches what it brings in, and only once.</summary>
[Collection(HubCollection.Name)]
public class LevelIntroTests
{
    [Fact]
    public void A_levels_first_play_shows_a_card_of_its_new_rules_which_is_not_shown_again_once_played()
    {
        var flow = new FlowWorld(level: 2);
        // Development builds keep saves in memory only; a shipped build stores them.
        var options = Options.Current!;
        // Options.Current is shared beyond this test, so the old value is kept here and put back
        // in the finally block even when an assertion throws.
        var stored = options.isUseSaveManager;
        options.isUseSaveManager = true;
        try
        {
            var canvas = flow.Hub.UIManager.CanvasManager;
            Assert.Equal("Table for Four", canvas.StartLevelNameText!.Value);
            Assert.True(canvas.StartRuleCard!.ActiveSelf, "no card of the level's new rules");
            // Level 2 brings in two rules; the card lists them in this order, one to a line.
            Assert.Equal(InfoText.GetTextLocalizedFrom(EnumTextType.NewRule_TimerTopThree) + "\n" + InfoText.GetTextLocalizedFrom(EnumTextType.NewRule_Stun),
                canvas.StartRuleText!.Value);

            flow.PastCountDown();
            // Failing keeps the level at 2, so the next start screen is for the same level, now
            // already played.
            flow.Hub.FailedLevel();
            flow.Hub.UIManager.HideDeathScreen();
            flow.Host.RunFrame();

            Assert.True(flow.Hub.UIManager.IsShowingStartScreen);
            Assert.Equal(2, flow.Hub.RealLevel);
            Assert.False(canvas.StartRuleCard.ActiveSelf, "the card came back on the level's second play");
            Assert.Equal("Table for Four", canvas.StartLevelNameText.Value);
        }
        finally
        {
            options.isUseSaveManager = stored;
        }
    }

    [Fact]
    public void A_level_that_brings_nothing_new_shows_its_name_and_no_card()
    {
        // The card is checked on a fresh level 1, before any play, so its absence is not due to an
        // earlier showing.
        var flow = new FlowWorld(level: 1);
        var canvas = flow.Hub.UIManager.CanvasManager;
        Assert.Equal("First Bites", canvas.StartLevelNameText!.Value);
        Assert.False(canvas.StartRuleCard!.ActiveSelf);
    }
}
