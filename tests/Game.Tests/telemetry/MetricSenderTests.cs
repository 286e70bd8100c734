/*
 * Checks the metric events that play produces: slow frames, spending and advert offers. Most tests
 * drive a MetricsWorld, then call Posted, which runs two more seconds of frames so that the batch
 * goes out and returns the events the server has received so far. Those extra seconds count as
 * game time for the hub, so they belong in any timing worked out here.
 */
using Core;
using Game.Tests.core;
using ScriptsCore.Tools.Events;

namespace Game.Tests.telemetry;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters for static state such
/// as InfoGamestat.
/// </summary>
[Collection(HubCollection.Name)]
public sealed class MetricSenderTests
{
    [Fact]
    public async Task A_slow_stretch_reports_once_every_five_seconds_of_game_time_and_not_while_fast_forwarded()
    {
        // A steady 60 fps is below a limit of 61.
        using var metrics = new MetricsWorld(options => options.CriticalFpsLimit = 61);
        await metrics.RunSeconds(12f);
        metrics.World.Time.TimeScale = 2f;
        await metrics.RunSeconds(12f);

        var sent = await metrics.Posted("critical_framerate");

        // Three reports five seconds apart span ten, so they fit in the first 12 seconds; the 12
        // fast-forwarded ones must add none.
        Assert.Equal(3, sent.Count);
        Assert.All(sent, value => Assert.Equal(
            ["app_key", "levelId", "level_time", "fps"], value.EnumerateObject().Select(p => p.Name)));
        Assert.All(sent, value => Assert.Equal(60, value.GetProperty("fps").GetInt32()));
        Assert.Equal(metrics.Hub.RealLevel, sent[0].GetProperty("levelId").GetInt32());
        Assert.Contains("[Template] Critical fps reached: 60", metrics.World.Log.Snapshot().Select(l => l.Text));
    }

    [Fact]
    public async Task A_frame_rate_at_the_limit_is_not_critical()
    {
        // The steady 60 fps equals the limit, so only a rate strictly below it may report.
        using var metrics = new MetricsWorld(options => options.CriticalFpsLimit = 60);
        await metrics.RunSeconds(1f);
        Assert.Empty(await metrics.Posted("critical_framerate"));
    }

    [Fact]
    public async Task Spending_reports_the_old_and_new_amounts_and_overspending_changes_nothing()
    {
        using var metrics = new MetricsWorld();
        var wallet = metrics.Hub.CurrencyManager;
        var startHard = wallet.GetHardCurrency();
        wallet.GainSoftCurrency(12);
        wallet.GainHardCurrency(3);
        var held = wallet.GetSoftCurrency();

        wallet.SpendSoftCurrency(held, "hat");
        // The wallet holds startHard + 3, so this asks for one too many; the single resource_spent
        // event below shows that the refused call reported nothing.
        var error = Assert.Throws<InvalidOperationException>(() => wallet.SpendHardCurrency(startHard + 4, "cape"));

        Assert.Equal("You can't spend more currency than you have", error.Message);
        Assert.Equal((0, startHard + 3), (wallet.GetSoftCurrency(), wallet.GetHardCurrency()));
        var spent = Assert.Single(await metrics.Posted("resource_spent"));
        Assert.Equal($$"""{"app_key":"buffet_brawl","resource_type":"SoftCurrency","old_value":{{held}},"new_value":0,"reason":"hat"}""", spent.GetRawText());
    }

    [Fact]
    public void Amounts_are_whole_and_a_negative_change_is_refused()
    {
        var game = new HubWorld().Loaded();
        var wallet = game.Hub.CurrencyManager;
        InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.SoftCurrency, 0);
        // The fraction is cut off, not rounded: 7.9 is read back as 7, not 8.
        InfoGamestat.AddToValuePersistent(EnumGamestatTypeStd.SoftCurrency, 7.9f);

        Assert.Equal(7, wallet.GetSoftCurrency());
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.GainSoftCurrency(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.SpendSoftCurrency(-1, "refund"));
        Assert.Equal(7, wallet.GetSoftCurrency());
    }

    [Fact]
    public async Task An_interstitial_is_offered_once_thirty_seconds_have_passed_and_a_rewarded_advert_always_restarts_the_clock()
    {
        using var metrics = new MetricsWorld();
        var ads = new AdsEventStrategyImpl(metrics.Hub.EventManager);
        var reports = new List<int>();
        async Task Ask(AdsEventStrategyImpl.AdType type)
        {
            ads.SendAdEventIfAppropriate(type);
            // Posted returns everything received so far, so each entry is a running total, not
            // what this request added.
            reports.Add((await metrics.Posted("simulate_ad_display")).Count);
        }

        ads.UpdateTime(29.9f);
        await Ask(AdsEventStrategyImpl.AdType.Interstitial);
        ads.UpdateTime(0.1f);
        await Ask(AdsEventStrategyImpl.AdType.Interstitial);
        ads.UpdateTime(29f);
        await Ask(AdsEventStrategyImpl.AdType.Rewarded);
        ads.UpdateTime(29f);
        await Ask(AdsEventStrategyImpl.AdType.Interstitial);

        // At 29.9 s nothing goes; at 30 s the interstitial does; the rewarded advert goes after
        // only 29 s and restarts the clock, so 29 s later, not 58, the last interstitial is
        // withheld.
        Assert.Equal([0, 1, 2, 2], reports);
    }

    [Fact]
    public async Task The_hub_counts_game_time_towards_the_interstitial_asked_at_a_level_end()
    {
        using var metrics = new MetricsWorld();
        metrics.Hub.FailedLevel();
        metrics.Hub.OnNewGame(); // a level ends once: the second end is the next game's
        await metrics.RunSeconds(31f);
        metrics.Hub.FailedLevel();

        // The failure right after loading comes too early for an advert; the one after 31 seconds
        // does not.
        Assert.Single(await metrics.Posted("simulate_ad_display"));
    }
}
