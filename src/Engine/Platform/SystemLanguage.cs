/*
 * Turns a culture into one of a fixed set of languages by its two-letter ISO code. Chinese is
 * settled first, from the full culture name, because both scripts share one code; the other codes
 * go through a switch that falls back to Unknown. Current applies the same mapping to the UI
 * culture each time it is read, so a later change of that culture shows up.
 */
using System.Globalization;

namespace Engine;

/// <summary>The languages a device can report; <see cref="Unknown"/> when it reports none we know.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Zero makes this the value of an unset field. The members after it count up from here, so
    /// inserting one in the middle renumbers those that follow.
    /// </summary>
    Unknown = 0,
    English,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Dutch,
    Polish,
    Russian,
    Ukrainian,
    Turkish,
    Arabic,
    Hebrew,
    Japanese,
    Korean,
    ChineseSimplified,
    ChineseTraditional,
    Swedish,
    Norwegian,
    Danish,
    Finnish,
    Czech,
    Greek,
    Hungarian,
    Romanian,
    Indonesian,
    Thai,
    Vietnamese,
}

public static class SystemLanguages
{
    /// <summary>The language of a culture such as "fr-CA"; Chinese splits on script (Hant, or TW/HK/MO) as players expect.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // The region is dropped here: "fr-CA" and "fr-FR" both give "fr".
        var iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh")
        {
            var name = culture.Name;
            // "zh-TW" and "zh-Hant" come out as traditional, while "zh-CN" and a bare "zh" match
            // none of the tests and come out as simplified.
            return name.Contains("Hant", StringComparison.Ordinal) || name.EndsWith("TW", StringComparison.Ordinal)
                || name.EndsWith("HK", StringComparison.Ordinal) || name.EndsWith("MO", StringComparison.Ordinal)
                ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // A new language needs an arm here as well as an enum member, or it is reported as
        // Unknown. Norwegian takes three codes because its two written forms, nb and nn, have
        // their own beside no.
        return iso switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "ru" => SystemLanguage.Russian,
            "uk" => SystemLanguage.Ukrainian,
            "tr" => SystemLanguage.Turkish,
            "ar" => SystemLanguage.Arabic,
            "he" => SystemLanguage.Hebrew,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "sv" => SystemLanguage.Swedish,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "da" => SystemLanguage.Danish,
            "fi" => SystemLanguage.Finnish,
            "cs" => SystemLanguage.Czech,
            "el" => SystemLanguage.Greek,
            "hu" => SystemLanguage.Hungarian,
            "ro" => SystemLanguage.Romanian,
            "id" => SystemLanguage.Indonesian,
            "th" => SystemLanguage.Thai,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The language the user's interface runs in.</summary>
    public static SystemLanguage Current => FromCulture(CultureInfo.CurrentUICulture);
}
