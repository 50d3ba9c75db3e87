using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The game's languages, each under its own name. Choosing one starts the game afresh in it.</summary>
public sealed class LanguageDialog() : Dialog(Translation.GetText("language"))
{
    public IReadOnlyList<LanguageChoice> Languages { get; } = [.. AVAILABLE_LANGUAGES.Select(language => new LanguageChoice(language.Key, language.Value))];
}

public sealed partial class LanguageChoice(string code, string name)
{
    static readonly Dictionary<string, string> FlagCodes = new()
    {
        ["en_EN"] = "ENG",
        ["ar_EG"] = "EGY",
        ["es_ES"] = "ESP",
        ["fr_FR"] = "FRA",
        ["de_DE"] = "GER",
        ["it_IT"] = "ITA",
        ["nl_NL"] = "NED",
        ["pt_PT"] = "POR",
        ["tr_TR"] = "TUR",
        ["ja_JP"] = "JPN",
        ["ko_KR"] = "KOR",
        ["ru_RU"] = "RUS",
    };

    public string Name => name;

    public IImage Flag =>
        (FlagCodes.TryGetValue(code, out var country) ? ImageController.GetCountryFlag(country) : null) ?? ImageController.MissingCountryFlag;

    /// <summary>The restart drops an open career and what was done since it was saved, so the player is told so and asked first.</summary>
    [RelayCommand]
    void Choose()
    {
        if (UI.Instance.inGame)
            ModalController.ShowConfirmModal(
                Translation.GetText("language"), Translation.GetText("language-change-leaves-career"), () => ModalController.ChangeLanguage(code));
        else
            ModalController.ChangeLanguage(code);
    }
}

public sealed partial class LanguageDialogView : UserControl
{
    public LanguageDialogView() => InitializeComponent();
}

public static class LanguageDialogOpener
{
    extension(ModalController)
    {
        public static void ShowLanguageModal() => ModalController.Instance.DisplayModal(new LanguageDialog());

        /// <summary>Starts the game afresh in a language, even the one in use. Nothing is saved.</summary>
        public static void ChangeLanguage(string code)
        {
            ModalController.Instance.CloseAllModals();
            UI.Instance.Host.Settings.SetString(PREF_LANG, code);
            ModalController.ExitGame();
        }
    }
}
