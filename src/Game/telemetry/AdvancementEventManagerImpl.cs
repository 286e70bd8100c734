namespace ScriptsCore.Tools;

/// <summary>Keeps what it is given until milestones are reported.</summary>
public sealed class AdvancementEventManagerImpl : AdvancementEventManager
{
    private bool _init;

    public AdvancementMetric MetricToFollow { get; private set; }
    public float[] Milestones { get; private set; } = [];
    public float MilestoneStep { get; private set; }
    public List<float> MetricValues { get; } = [];

    public void Init(AdvancementMetric metricToFollow, float[] metricMilestones, float milestoneStep)
    {
        (MetricToFollow, Milestones, MilestoneStep) = (metricToFollow, metricMilestones, milestoneStep);
        _init = true;
    }

    public bool IsInit() => _init;

    public void UpdateMetric(float metricNewValue) => MetricValues.Add(metricNewValue);

    public void Reset() { }
}
