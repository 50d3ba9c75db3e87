namespace Pelloran.Ui.Tests;

/// <summary>Puts the game's texts into one language for a test and back into English when disposed.</summary>
sealed class TestLanguage : IDisposable
{
    readonly StoredSettings settings = new();

    TestLanguage(string code)
    {
        settings.SetString(Constants.PREF_LANG, code);
        Translation.LoadTranslationFromFile(settings);
    }

    public static TestLanguage Use(string code) => new(code);

    public void Dispose()
    {
        settings.SetString(Constants.PREF_LANG, Translation.English);
        Translation.LoadTranslationFromFile(settings);
    }
}
