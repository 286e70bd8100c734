using System.Globalization;

namespace Engine;

public static class Locales
{
    /// <summary>The upper-case two-letter country of a culture such as "fr-CA"; empty for a culture with no country.</summary>
    public static string CountryOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0) return "";
        try
        {
            return new RegionInfo(culture.Name).TwoLetterISORegionName.ToUpperInvariant();
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
