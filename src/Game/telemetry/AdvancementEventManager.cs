namespace ScriptsCore.Tools;

/// <summary>Called with the followed metric, the milestone it has just passed and the value that passed it.</summary>
public delegate void MetricStepCompletion(AdvancementMetric metric, float metricStepCompleted, float metricValue);

/// <summary>Follows one metric and reports the milestones it passes: a fixed list first, then one every step.</summary>
public interface AdvancementEventManager
{
    event MetricStepCompletion OnMetricStepPassed;

    void Init(AdvancementMetric metricToFollow, float[] metricMilestones, float milestoneStep);

    bool IsInit();

    void UpdateMetric(float metricNewValue);

    void Reset();
}
