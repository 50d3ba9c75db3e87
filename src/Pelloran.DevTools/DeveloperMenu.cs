/*
 * Lists the developers' tools and opens the one chosen. The opener puts a new menu on the modal
 * stack, and the menu picks its list once, in its constructor, from the scene and career state of
 * that moment. Each tool pairs a name and caption with the action that its command runs. The lists
 * that do not depend on a match are built once for the type, while those of a match are built anew
 * around its controller.
 */
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>One developer's tool that no screen of the game opens.</summary>
public sealed record DeveloperTool(string Name, string Caption, Action Open)
{
    public RelayCommand OpenCommand => new(Open);
}

/// <summary>The way in to the developers' tools, in a development build only. It lists those that the moment allows: the career's
/// tools while its screens show.</summary>
public sealed class DeveloperMenu : Dialog
{
    /// <summary>
    /// The match is tested first, because its scene would otherwise fall to the second case, which
    /// leaves only the anytime tools when no career is open or any other scene shows. The career's
    /// tools need an open career and no scene.
    /// </summary>
    public DeveloperMenu() : base("Developer tools") =>
        Tools = UI.Instance.Scene is SeController match ? [.. InMatch(match), .. Anytime]
            : !UI.Instance.inGame || UI.Instance.Scene is not null ? Anytime
            : [.. InCareer, .. Anytime];

    public IReadOnlyList<DeveloperTool> Tools { get; }

    /// <summary>
    /// Compares lengths, so it holds only while the career and match lists each add at least one
    /// tool. It is false in a match too: two match tools make the list longer than Anytime.
    /// </summary>
    public bool HasNoCareerTools => Tools.Count == Anytime.Count;

    static IReadOnlyList<DeveloperTool> InCareer { get; } =
    [
        new("DebugTools", "Debug panel", () => ModalController.ShowDebugTools()),
        new("StadiumPreview", "Stadium generator", () => ModalController.Instance.DisplayModal(new StadiumPreview())),
        new("FinanceTest", "Club finance test", () => ModalController.ShowFinanceTestModal()),
    ];

    /// <summary>
    /// A method and not a stored list, since its actions capture the controller of the running
    /// match.
    /// </summary>
    static IReadOnlyList<DeveloperTool> InMatch(SeController match) =>
    [
        new("MatchEditor", "Match editor", () =>
        {
            // Closes this menu too, before the editor opens on the match.
            ModalController.Instance.CloseAllModals();
            MatchEditor.OpenFor(match);
        }),
        new("DebugOptions", "Runtime variables", () =>
        {
            ModalController.Instance.CloseAllModals();
            match.ToggleDebugOptions();
        }),
    ];

    /// <summary>
    /// Evaluated once, so whether the cross-promotion is listed is settled when the type is
    /// initialised.
    /// </summary>
    static IReadOnlyList<DeveloperTool> Anytime { get; } =
    [
        new("ChartTest", "Chart test", () => ModalController.Instance.DisplayModal(new BetaOptimization())),
        new("WidgetGallery", "Widgets no screen uses", () => ModalController.Instance.DisplayModal(new WidgetGallery())),
        new("FeedbackForm", "Feedback form", () => ModalController.ShowFeedbackModal()),
        new("CommentaryEditor", "Commentary editor",
            () => ModalController.Instance.DisplayModal(new debugCommentary(UI.Instance.Host.Services.DataDirectory))),
        new("PitchControls", "Pitch controls", () => ModalController.Instance.DisplayModal(new PitchControls())),
        new("FormationZoneCreator", "Formation zone editor", () => ModalController.Instance.DisplayModal(new FormationZoneCreator())),
        new("EnjoymentQuestion", "Enjoyment question", () => EnjoymentDialog.ShowEnjoymentModal(pressedInSettings: false)),
        new("ReviewRequest", "Review request", () =>
        {
            EnjoymentDialog.ShowEnjoymentModal(pressedInSettings: false);
            EnjoymentDialog.ShowRateAppPreScreen();
        }),
        new("BetaReport", "Beta report", () => ModalController.ShowSubmitBetaBugModal("", isGameHealthCheckError: false)),
        new("DisabledForBeta", "Disabled-for-beta notice", () => ModalController.ShowDisabledForBetaModal()),
        .. CrossPromotion,
    ];

    /// <summary>The invitation to our other game, where it has a page to open.</summary>
    static IEnumerable<DeveloperTool> CrossPromotion =>
        Pelloran.Services.WebDownloader.WebAddress(Constants.MORE_GAMES_PAGE) is null ? []
        : [new("CrossPromotion", "Cross-promotion", () => ModalController.showCrossPromotionModal())];
}

public static class DeveloperMenuOpener
{
    extension(ModalController)
    {
        public static void ShowDeveloperMenu() => ModalController.Instance.DisplayModal(new DeveloperMenu());
    }
}
