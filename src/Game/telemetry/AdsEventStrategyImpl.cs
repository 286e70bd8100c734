namespace ScriptsCore.Tools.Events;

/// <summary>Counts play time and keeps the advert moments it is told of.</summary>
public sealed class AdsEventStrategyImpl(EventManager eventManager) : AdsEventStrategy
{
    public enum AdType
    {
        Interstitial = 0,
        Rewarded = 1,
    }

    private float _currentAccumulatedTime;

    public EventManager EventManager { get; } = eventManager;
    public float AccumulatedTime => _currentAccumulatedTime;
    public List<AdType> Requests { get; } = [];

    public void SendAdEventIfAppropriate(AdType adType) => Requests.Add(adType);

    public void UpdateTime(float timeInSec) => _currentAccumulatedTime += timeInSec;
}
