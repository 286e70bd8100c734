/*
 * Keeps no balance of its own: each read and change goes straight to the gamestat of that
 * currency. The public methods only choose the stat, and Amount, Gain and Spend do the work for
 * both. Spends send an event, gains do not.
 */
using Core;
using ScriptsCore.Tools.Events;
using Tarn.Core.Utils;

namespace ScriptsCore.Tools;

/// <summary>The wallet on top of the two currency gamestats: the persistent value is what the player holds.</summary>
public sealed class CurrencyManagerImpl : CurrencyManager
{
    private readonly EventManager _eventManager;
    private readonly InfoGamestat _softCurrencyStat;
    private readonly InfoGamestat _hardCurrencyStat;

    public CurrencyManagerImpl(EventManager eventManager, InfoGamestat softCurrencyStat, InfoGamestat hardCurrencyStat)
    {
        _eventManager = Precondition.CheckNotNull(eventManager);
        _softCurrencyStat = Precondition.CheckNotNull(softCurrencyStat);
        _hardCurrencyStat = Precondition.CheckNotNull(hardCurrencyStat);
    }

    public int GetSoftCurrency() => Amount(_softCurrencyStat);

    public void GainSoftCurrency(int currencyChange) => Gain(_softCurrencyStat, currencyChange);

    public void SpendSoftCurrency(int currencyChange, string? reason) => Spend(_softCurrencyStat, currencyChange, reason);

    public int GetHardCurrency() => Amount(_hardCurrencyStat);

    public void GainHardCurrency(int currencyChange) => Gain(_hardCurrencyStat, currencyChange);

    public void SpendHardCurrency(int currencyChange, string? reason) => Spend(_hardCurrencyStat, currencyChange, reason);

    /// <summary>
    /// The cast drops any fraction, so 12.9 counts as 12 both for display and for what can be
    /// spent.
    /// </summary>
    private static int Amount(InfoGamestat stat) => (int)stat.ValueCurrentPersistent;

    // A negative change would turn a gain into an unchecked spend, or a spend into a gain reported as spending.
    private static void Gain(InfoGamestat stat, int currencyChange)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(currencyChange);
        stat.AddToValueCurrent(currencyChange);
    }

    private void Spend(InfoGamestat stat, int currencyChange, string? reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(currencyChange);
        var oldAmount = Amount(stat);
        // Checked before anything changes, so a refused spend leaves the stat alone and sends no
        // event. Spending exactly what is held is allowed and leaves 0.
        if (oldAmount < currencyChange) throw new InvalidOperationException("You can't spend more currency than you have");
        stat.AddToValueCurrent(-currencyChange);
        // The amount is read again after the change, so the event carries what the stat now holds:
        // spending 50 out of 120 reports 120 and 70.
        _eventManager.SendResourceSpentEvent(stat.Type.valStandard, oldAmount, Amount(stat), reason);
    }
}
