namespace Praxon;

/// <summary>
/// The language of the texts. It fills the library "Text" from a built-in file, and then from a downloaded package.
/// </summary>
[LuaBound]
public sealed class Language : Singleton<Language>
{
    private const string Preference = "game_language";
    private const string Library = QConfig.Symbol.textLibrary;

    public static SystemLanguage currentLanguage { get; private set; } = SystemLanguage.English;

    public static List<SystemLanguage> supportLanguage => Setting.supportLanguageList;

    /// <summary>Takes up the stored language, with its built-in texts.</summary>
    public static void Start()
    {
        currentLanguage = (SystemLanguage)Preferences.GetInt(Preference, (int)SystemLanguage.English);
        SymbolManager.CreateLibrary(Library);
        LoadLocalLanguage();
    }

    public static void LoadLocalLanguage()
    {
        var path = $"Languages/{currentLanguage}";
        if (Resources.Load<TextAsset>(path) is { } file) Add(new KVReader(file));
        else Debug.LogError($"The built-in language file \"{path}\" is missing.");
    }

    /// <summary>
    /// The built-in texts change at once, and the task brings the rest. Widgets must then be notified.
    /// </summary>
    public static Task SwitchLanguage(SystemLanguage language)
    {
        currentLanguage = language;
        Preferences.SetInt(Preference, (int)language);
        SymbolManager.DeleteLibrary(Library);
        SymbolManager.CreateLibrary(Library);
        LoadLocalLanguage();
        return DownloadLanguagePackage();
    }

    public static Task DownloadLanguagePackage() => new CustomTask(finishAfterResult: true).Start(task =>
    {
        Debug.Log("Start download language package");
        var language = currentLanguage;
        var load = AssetManager.LoadTextAsync($"Assets/_Assets/Languages/{language}.txt");
        load.Fail(_ => task.SetFail(load.error)).Success(_ =>
        {
            // A package that a later switch has overtaken would mix two languages.
            if (language == currentLanguage) Add(new KVReader(load.text ?? ""));
            task.SetSuccess();
        });
    });

    private static void Add(KVReader pairs) => SymbolManager.AddSymbols(Library, pairs.ReadDictionary());
}
