namespace ScriptsCore.Tools;

/// <summary>The soft and hard currency wallet.</summary>
public interface CurrencyManager
{
    float GetSoftCurrency();

    float GetHardCurrency();
}
