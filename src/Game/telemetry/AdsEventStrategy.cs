namespace ScriptsCore.Tools.Events;

/// <summary>Decides when the event that an advert could be shown is sent.</summary>
public interface AdsEventStrategy
{
    void SendAdEventIfAppropriate(AdsEventStrategyImpl.AdType adType);

    void UpdateTime(float timeInSec);
}
