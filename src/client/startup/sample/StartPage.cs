namespace Praxon;

/// <summary>
/// The first page of the framework's sample: its buttons open the test scenes and change the language.
/// </summary>
[LuaBound]
public sealed class StartPage : Component
{
    private bool changeLanguage;

    // Looked up each time, since a restart replaces it.
    public Initializer? initializer => GameObject.Find(Initializer.ObjectName)?.GetComponent<Initializer>();

    private bool IsReady => initializer is { initFinished: true };

    public void TestAsset() => Open("Show");

    public void TestNetwork() => Open("Network");

    public void SwitchLanguage()
    {
        if (changeLanguage) return;
        changeLanguage = true;
        var next = Language.currentLanguage switch
        {
            SystemLanguage.English => SystemLanguage.ChineseSimplified,
            SystemLanguage.ChineseSimplified => SystemLanguage.ChineseTraditional,
            _ => SystemLanguage.English,
        };
        Language.SwitchLanguage(next).Finish(_ =>
        {
            changeLanguage = false;
            SymbolManager.NotifyUpdateSymbols();
        });
    }

    protected override void OnStart() => StartRoutine(ShowTextsAsTheyArrive());

    // The page's labels wake before there is a language: first come its built-in texts, then its package.
    private IEnumerator ShowTextsAsTheyArrive()
    {
        yield return null;
        SymbolManager.NotifyUpdateSymbols();
        yield return new WaitUntil(() => IsReady);
        SymbolManager.NotifyUpdateSymbols();
    }

    private void Open(string scene)
    {
        if (IsReady) SceneManager.LoadSceneAsync(scene);
    }
}
