namespace ScriptsCore.Tools.Events;

/// <summary>
/// Reports the moments an advert could have been shown: every rewarded one, and an interstitial only once
/// enough game time has passed since the last report, as a real interstitial would be rationed.
/// </summary>
public sealed class AdsEventStrategyImpl(EventManager eventManager) : AdsEventStrategy
{
    public const float MIN_TIME_BEFORE_DISPLAYING_ADS = 30.0f;

    public enum AdType
    {
        Interstitial = 0,
        Rewarded = 1,
    }

    private readonly EventManager _eventManager = Tarn.Core.Utils.Precondition.CheckNotNull(eventManager);
    private float _currentAccumulatedTime;

    public void SendAdEventIfAppropriate(AdType adType)
    {
        var isDue = adType == AdType.Rewarded || (adType == AdType.Interstitial && _currentAccumulatedTime >= MIN_TIME_BEFORE_DISPLAYING_ADS);
        if (!isDue) return;
        _currentAccumulatedTime = 0f;
        _eventManager.SendAdCouldBeDisplayedEvent();
    }

    public void UpdateTime(float timeInSec) => _currentAccumulatedTime += timeInSec;
}
