using Tarn.Core.Utils;

namespace ScriptsCore.Tools;

/// <summary>
/// Reports each milestone a metric reaches, once: the designer's list first, then every step beyond it.
/// Values that fall back below the next milestone report nothing.
/// </summary>
public sealed class AdvancementEventManagerImpl : AdvancementEventManager
{
    private AdvancementMetric _metricToFollow;
    private float[] _milestones = [];
    private float _milestoneStep;
    private bool _init;
    private float _currentMetricValue;
    private float _lastMilestone;
    private float _nextMilestone;

    public event MetricStepCompletion? OnMetricStepPassed;

    public void Init(AdvancementMetric metricToFollow, float[] metricMilestones, float milestoneStep)
    {
        _init = false;
        _metricToFollow = metricToFollow;
        _milestones = Precondition.CheckNotNull(metricMilestones);
        _milestoneStep = milestoneStep;
        Validate();
        _init = true;
        // Ready as after a reset: the game's first reset comes after the gamestats have already moved once.
        Reset();
    }

    public bool IsInit() => _init;

    public void UpdateMetric(float metricNewValue)
    {
        RequireInit();
        if (!float.IsFinite(metricNewValue) || metricNewValue < _nextMilestone) return;
        _currentMetricValue = metricNewValue;
        Advance(metricNewValue);
        OnMetricStepPassed?.Invoke(_metricToFollow, _lastMilestone, _currentMetricValue);
    }

    public void Reset()
    {
        RequireInit();
        _lastMilestone = 0f;
        _nextMilestone = _milestones[0];
    }

    private void Validate()
    {
        if (_milestoneStep < 0f) throw new ArgumentException("You can't have a negative milestone step set");
        if (_milestones[0] == 0f) throw new ArgumentException("First milestone can't be 0");
        for (var i = 1; i < _milestones.Length; i++)
        {
            if (_milestones[i] <= _milestones[i - 1]) throw new ArgumentException("You can't have unordered milestone list");
        }
    }

    private void RequireInit()
    {
        if (!_init) throw new InvalidOperationException("You must call Init() before any other method");
    }

    private void Advance(float value)
    {
        _lastMilestone = _nextMilestone;
        var isListed = Array.IndexOf(_milestones, _nextMilestone) >= 0;
        if (isListed && (value <= _milestones[^1] || _milestoneStep == 0f)) WalkList(value);
        else StepFrom(_nextMilestone, value);
    }

    private void WalkList(float value)
    {
        for (var i = 1; i < _milestones.Length; i++)
        {
            if (value < _milestones[i])
            {
                _nextMilestone = _milestones[i];
                return;
            }
            _lastMilestone = _milestones[i];
        }
        // The value sits on the last listed milestone (or beyond it with no step): the stepped ones take over from it.
        _nextMilestone = NextStep(_lastMilestone);
    }

    private void StepFrom(float milestone, float value)
    {
        // Where the step no longer changes a float the walk stops rather than spin for ever.
        for (var next = milestone + _milestoneStep; value >= next && next > milestone; next = milestone + _milestoneStep) milestone = next;
        _lastMilestone = milestone;
        _nextMilestone = NextStep(milestone);
    }

    // Without a step nothing lies beyond the list: every milestone has been reported.
    private float NextStep(float milestone) => _milestoneStep > 0f ? milestone + _milestoneStep : float.PositiveInfinity;
}
