namespace Ludo;

/// <summary>The languages that a system can be set to. Games store the numbers, so they never change.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English = 10,
    French = 11,
    German = 12,
    Indonesian = 13,
    Italian = 14,
    Japanese = 15,
    Korean = 16,
    Portuguese = 17,
    Russian = 18,
    Spanish = 19,
    Thai = 20,
    Vietnamese = 21,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}

/// <summary>Reads a language out of a culture name such as "zh-TW".</summary>
internal static class SystemLanguages
{
    public static SystemLanguage Of(string culture) => culture.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["en" or "", ..] => SystemLanguage.English,
        ["fr", ..] => SystemLanguage.French,
        ["de", ..] => SystemLanguage.German,
        ["id", ..] => SystemLanguage.Indonesian,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["es", ..] => SystemLanguage.Spanish,
        ["th", ..] => SystemLanguage.Thai,
        ["vi", ..] => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };
}
