/*
 * Turns each analytics request into a line of text and passes it to OutsideSdkCalls.Record with
 * the caller's log. The only state kept is Settings, which is null until Configure is called and
 * is replaced by each later call.
 */
using Engine;

namespace Sdk;

/// <summary>What the hub asks of the analytics service before it initialises it.</summary>
public sealed record AnalyticsSettings(string BuildNumber, int CriticalFpsThreshold, bool SubmitErrors, bool SubmitAverageFps, bool SubmitCriticalFps);

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum ResourceFlowType
{
    Source,
    Sink,
}

/// <summary>The analytics service SDK as the game sees it.</summary>
public static class AnalyticsService
{
    public static AnalyticsSettings? Settings { get; private set; }

    public static void Configure(Log log, AnalyticsSettings settings)
    {
        Settings = settings;
        // A record prints its property names and values, so the whole of the settings ends up in
        // the recorded text.
        OutsideSdkCalls.Record(log, $"Analytics.Configure({settings})");
    }

    public static void Initialize(Log log) => OutsideSdkCalls.Record(log, "Analytics.Initialize");

    /// <summary>Ad impressions reported by the ad-mediation SDK reach analytics.</summary>
    public static void SubscribeToAdImpressions(Log log) => OutsideSdkCalls.Record(log, "Analytics.SubscribeToAdImpressions(AdMediation)");

    public static void AddProgressionEvent(Log log, ProgressionStatus status, string progression) =>
        OutsideSdkCalls.Record(log, $"Analytics.Progression({status}, {progression})");

    public static void AddDesignEvent(Log log, string eventId) => OutsideSdkCalls.Record(log, $"Analytics.Design({eventId})");

    /// <summary>
    /// The flow tells gain from spend, and the amount is written as given. A null itemId leaves its
    /// place empty, as in "Analytics.Resource(Sink, gems, 5, hat, )".
    /// </summary>
    public static void AddResourceEvent(Log log, ResourceFlowType flow, string currency, int amount, string itemType, string? itemId) =>
        OutsideSdkCalls.Record(log, $"Analytics.Resource({flow}, {currency}, {amount}, {itemType}, {itemId})");
}
