namespace ScriptsCore.Tools;

/// <summary>Follows one metric and reports the milestones it passes.</summary>
public interface AdvancementEventManager
{
    void Init(AdvancementMetric metricToFollow, float[] metricMilestones, float milestoneStep);

    bool IsInit();

    void UpdateMetric(float metricNewValue);

    void Reset();
}
