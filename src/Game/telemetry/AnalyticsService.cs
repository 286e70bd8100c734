using Engine;

namespace Sdk;

/// <summary>What the hub asks of the analytics service before it initialises it.</summary>
public sealed record AnalyticsSettings(string BuildNumber, int CriticalFpsThreshold, bool SubmitErrors, bool SubmitAverageFps, bool SubmitCriticalFps);

/// <summary>The analytics service SDK as the game sees it.</summary>
public static class AnalyticsService
{
    public static AnalyticsSettings? Settings { get; private set; }

    public static void Configure(Log log, AnalyticsSettings settings)
    {
        Settings = settings;
        OutsideSdkCalls.Record(log, $"Analytics.Configure({settings})");
    }

    public static void Initialize(Log log) => OutsideSdkCalls.Record(log, "Analytics.Initialize");

    /// <summary>Ad impressions reported by the ad-mediation SDK reach analytics.</summary>
    public static void SubscribeToAdImpressions(Log log) => OutsideSdkCalls.Record(log, "Analytics.SubscribeToAdImpressions(AdMediation)");
}
