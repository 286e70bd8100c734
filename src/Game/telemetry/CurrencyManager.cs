namespace ScriptsCore.Tools;

/// <summary>The soft and hard currency wallet: amounts are whole, spends are reported.</summary>
public interface CurrencyManager
{
    int GetSoftCurrency();

    void GainSoftCurrency(int currencyChange);

    void SpendSoftCurrency(int currencyChange, string? reason);

    int GetHardCurrency();

    void GainHardCurrency(int currencyChange);

    void SpendHardCurrency(int currencyChange, string? reason);
}
