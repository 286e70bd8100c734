/*
 * Drives the hub's event catalogue in a loaded game and checks what reaches its sender: event
 * names, the order of keys, how numbers are written, and what happens when a send is refused or
 * comes before initialisation. Loaded adds a Recorder to the sender as an interceptor, so tests
 * read the built events from memory instead of from a server. The figures and the outside SDK
 * calls are reached through static members, and sharing the hub's collection keeps xUnit from
 * running these tests in parallel with the others in it.
 */
using System.Text.Json;
using Core;
using Game.Tests.core;
using Sdk;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Game.Tests.telemetry;

[Collection(HubCollection.Name)]
public sealed class EventManagerTests
{
    private sealed class Recorder : EventInterceptor
    {
        public List<Event> Events { get; } = [];

        /// <summary>
        /// Build copies the fields put so far and leaves the builder usable, so recording does not
        /// disturb the event on its way out.
        /// </summary>
        public void Intercept(Event.Builder builder) => Events.Add(builder.Build());
    }

    private sealed class Refuser : EventInterceptor
    {
        /// <summary>
        /// The sender has already put this name when interceptors run, so Put throws here; that is
        /// how a refused event is provoked.
        /// </summary>
        public void Intercept(Event.Builder builder) => builder.Put("installation_id", "again");
    }

    /// <summary>
    /// The recorder joins only after loading, so events sent while the hub loads are not in its
    /// list and tests can count from zero.
    /// </summary>
    private static (HubWorld Game, EventManagerBehavior Catalogue, Recorder Sent) Loaded()
    {
        var game = new HubWorld().Loaded();
        var recorder = new Recorder();
        game.Hub._eventManager._gameEventSender.AddInterceptor(recorder);
        return (game, game.Hub._eventManager, recorder);
    }

    /// <summary>
    /// The value field holds JSON as text, so it needs a parse of its own; EnumerateObject keeps
    /// the written order, which the tests compare.
    /// </summary>
    private static JsonProperty[] Value(Event sent) => [.. JsonDocument.Parse(sent.StringFields["value"]).RootElement.EnumerateObject()];

    [Fact]
    public void A_lost_level_reports_its_figures_after_the_prototype_key_in_a_fixed_order()
    {
        var (game, catalogue, sent) = Loaded();
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.Level, 4);
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.NbGames, 10);
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.TimePlayedSecs, 60);

        catalogue.SendEndLevelEvent(false);

        var value = Value(Assert.Single(sent.Events));
        Assert.Equal(["app_key", "levelId", "win", "total_played_game", "total_app_time", "total_played_time", "level_time"], value.Select(p => p.Name));
        Assert.Equal(game.Hub._eventManager._gameEventSender.GetPrototypeKey(), value[0].Value.GetString());
        // Raw text is compared because a parsed number would hide the difference between 60.0 and
        // 60: the float figures must keep their decimal point, the whole ones must not gain one.
        Assert.Equal(("4", "false", "10", "60.0"), (value[1].Value.GetRawText(), value[2].Value.GetRawText(), value[3].Value.GetRawText(), value[5].Value.GetRawText()));
        // The level time depends on the run, so only its decimal point is checked.
        Assert.Contains(".", value[6].Value.GetRawText());
        Assert.Contains("Analytics.Progression(Fail, level4)", OutsideSdkCalls.Snapshot());
    }

    [Fact]
    public void Each_event_starts_a_fresh_value_and_a_missing_text_is_written_as_null()
    {
        var (_, catalogue, sent) = Loaded();

        catalogue.SendResourceSpentEvent(EnumGamestatTypeStd.HardCurrency, 5, 2, null);
        catalogue.SendEnterMenuEvent("settings");

        // Comparing whole strings also proves that no key of the first event leaks into the
        // second.
        Assert.Equal("""{"app_key":"buffet_brawl","resource_type":"HardCurrency","old_value":5,"new_value":2,"reason":null}""", sent.Events[0].StringFields["value"]);
        Assert.Equal("""{"app_key":"buffet_brawl","menu_name":"settings"}""", sent.Events[1].StringFields["value"]);
        Assert.Equal(["resource_spent", "enter_menu"], sent.Events.Select(e => e.StringFields["event_type"]));
        // The amount is the difference of the two balances, 5 - 2 = 3, and the null reason leaves
        // the last argument empty.
        Assert.Contains("Analytics.Resource(Sink, HardCurrency, 3, currency_spent, )", OutsideSdkCalls.Snapshot());
    }

    [Fact]
    public void The_advert_event_has_an_empty_value_and_needs_no_initialisation_unlike_the_others()
    {
        var (game, catalogue, sent) = Loaded();
        catalogue.SendAdCouldBeDisplayedEvent();
        Assert.Equal(("simulate_ad_display", ""), (sent.Events[0].StringFields["event_type"], sent.Events[0].StringFields["value"]));

        var fresh = game.Hub.GameObject.Scene!.Create("Uninitialised").AddComponent<EventManagerBehavior>();
        var error = Assert.Throws<InvalidOperationException>(() => fresh.SendStartLevelEvent());
        Assert.Equal("You need to call init before calling any other method of the EventManager", error.Message);
    }

    [Fact]
    public void An_event_the_sender_refuses_is_logged_and_the_callers_step_goes_on()
    {
        var (game, catalogue, _) = Loaded();
        game.Hub._eventManager._gameEventSender.AddInterceptor(new Refuser());

        catalogue.SendFinishAllLevelsEvent();

        Assert.True(game.World.Log.Contains("[EventManager] finish_game not sent: Key already put: installation_id"));
    }
}
