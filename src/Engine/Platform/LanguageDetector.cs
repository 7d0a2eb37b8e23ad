using System.Globalization;

namespace Engine.Platform;

/// <summary>Turns a culture (the user's interface language) into the device language the game knows.</summary>
public static class LanguageDetector
{
    public static SystemLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ja" => SystemLanguage.Japanese,
        "en" => SystemLanguage.English,
        "zh" => SystemLanguage.Chinese,
        "ko" => SystemLanguage.Korean,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "es" => SystemLanguage.Spanish,
        "it" => SystemLanguage.Italian,
        "pt" => SystemLanguage.Portuguese,
        "ru" => SystemLanguage.Russian,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>Reads LANGUAGE/LC_ALL/LC_MESSAGES/LANG the way desktop Linux programs do, then the current UI culture.</summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX") continue;
            var code = value.Split(':')[0].Split('.')[0].Split('@')[0].Replace('_', '-');
            try { return FromCulture(CultureInfo.GetCultureInfo(code)); }
            catch (CultureNotFoundException) { }
        }
        return FromCulture(CultureInfo.CurrentUICulture);
    }
}
