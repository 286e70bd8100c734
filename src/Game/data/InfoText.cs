using Engine;

namespace Core;

public sealed class TextByLang
{
    public SystemLanguage Language;
    public string textLocalised = "";
}

/// <summary>One text in every language it was written in, looked up by the forced or the device language.</summary>
public sealed class InfoText
{
    public TypeOfText TypeText = new();
    public List<TextByLang> allTextLocalised = [];

    private TextByLang? _txtByLang;
    private string _txtResult = "";

    public static string GetTextLocalizedFrom(EnumTextType textType) => CoreData.Instance!.getInfoText(textType).TextLocalized;

    public static string GetTextLocalizedFrom(EnumTextType textType, string strX) => GetTextLocalizedFrom(textType).Replace("#X", strX, StringComparison.Ordinal);

    /// <summary>
    /// A forced language that lacks the text shows the kind's name, so a missing translation is obvious in
    /// development. Otherwise the player's or the device's language, then English, then whatever language the text has:
    /// a player would rather read a foreign word than a blank or a code.
    /// </summary>
    public string TextLocalized
    {
        get
        {
            var options = Options.Current;
            if (options is { isForceLang: true })
            {
                _txtByLang = Find(options.languageForced);
                if (_txtByLang is null) return Missing();
            }
            else
            {
                _txtByLang = Find(CoreData.Instance?.TextLanguage ?? SystemLanguages.Current) ?? Find(SystemLanguage.English);
                _txtByLang ??= allTextLocalised.Count > 0 ? allTextLocalised[0] : null;
                if (_txtByLang is null) return Missing();
            }
            _txtResult = _txtByLang.textLocalised;
            return _txtResult;
        }
    }

    public void CheckIntegrity()
    {
        if (!TypeText.IsNone() && Find(SystemLanguage.English) is null)
            CoreData.LogError("[iText] CheckIntegrity no English found me: " + TypeText);
    }

    private TextByLang? Find(SystemLanguage language)
    {
        foreach (var entry in allTextLocalised)
            if (entry.Language == language) return entry;
        return null;
    }

    private string Missing()
    {
        CoreData.LogError("[iText] DID NOT FOUND TEXT: " + TypeText);
        return TypeText.ToString();
    }
}
