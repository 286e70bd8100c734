using Core;
using ScriptsCore.Tools.Events;

namespace ScriptsCore.Tools;

/// <summary>The wallet on top of the two currency gamestats.</summary>
public sealed class CurrencyManagerImpl(EventManager eventManager, InfoGamestat softCurrencyStat, InfoGamestat hardCurrencyStat) : CurrencyManager
{
    public EventManager EventManager { get; } = eventManager;

    public float GetSoftCurrency() => softCurrencyStat.ValueCurrentPersistent;

    public float GetHardCurrency() => hardCurrencyStat.ValueCurrentPersistent;
}
