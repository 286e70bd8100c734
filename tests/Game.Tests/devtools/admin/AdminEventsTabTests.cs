/*
 * Opens the admin panel's events tab in the loaded game scene, sends one event through the hub's
 * sender, and checks the header and the rows against the sender's own run log and journal.
 */
using Admin;
using Game.Tests.core;

namespace Game.Tests.devtools.admin;

[Collection(HubCollection.Name)]
public sealed class AdminEventsTabTests
{
    [Fact]
    public async Task The_events_tab_lists_the_runs_events_newest_first_with_their_state_under_the_journals_length()
    {
        var game = new AdminWorld();
        var admin = game.Admin;
        var sender = game.Game.Hub._eventManager._gameEventSender;
        game.Click(admin._popupManager);
        game.Click(admin._eventsButton);
        sender.SendEvent("designer_check", "{\"note\":\"hello\"}");
        // The send has to settle, and frames have to run after it, before the rows can be compared
        // with the log.
        await sender.Settled();
        game.Host.RunFrames(2);

        Assert.Equal(AdminScreenManager.TabType.EventsTab, admin.CurrentTab);
        var view = admin._eventListView;
        // The shipped address is a placeholder: every event of the run waits in the journal.
        Assert.Equal($"Journal: {sender.JournalLength} events waiting (500 at most). This run, newest first:", view._header.Value);
        Assert.Equal(sender.RunLog.Count, sender.JournalLength);
        Assert.Equal($"#{sender.RunLog[0].Id} designer_check  journalled  {{\"note\":\"hello\"}}", view._rows[0].Value);
        Assert.StartsWith($"#{sender.RunLog[0].Id - 1} ", view._rows[1].Value);
        // Rows count from zero, so the index equal to the log's count is the first row past the
        // last event; it must exist and be blank.
        Assert.Equal("", view._rows[sender.RunLog.Count].Value);
    }
}
