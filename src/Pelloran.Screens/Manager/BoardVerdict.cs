/*
 * Gives the board page its figures on the manager's standing, read straight from the running game.
 * The profile and the club are taken once, at construction, while each figure is read again
 * whenever the view asks for it. Nothing here announces a change, so ManagerScreen shows newer
 * figures by building another instance.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>What the board, the press and the fans make of the manager, and what the season asks of him.</summary>
public sealed class BoardVerdict : ViewModel
{
    readonly ManagerProfile profile = Game.instance.ManagedProfile;
    readonly ManagedClub club = Game.instance.managedClub;

    public double BoardApproval => profile.boardConfidence;

    public double ResultsConfidence => profile.resultsConfidence;

    public IReadOnlyList<Opinion> Opinions =>
    [
        new(Translation.GetText("financial-confidence"), profile.financialConfidence),
        new(Translation.GetText("media-approval"), profile.mediaConfidence),
        new(Translation.GetText("fans-approval"), profile.fansConfidence),
    ];

    public string ExpectedPosition => Game.instance.jobApplicationManager.midSeasonTakeover ? NotApplicable : $"{club.expectedLeaguePos}";

    public int CurrentPosition => Club.GetLeaguePosition(club.ClubID);

    public string ExpectedRound => profile.ExpectedCupRound() ?? NotApplicable;

    /// <summary>
    /// The round reached is looked up only where one is expected; without an expectation both
    /// rounds read as not applicable.
    /// </summary>
    public string CurrentRound => (profile.ExpectedCupRound() is null ? null : ManagerProfile.CurrentCupRound()) ?? NotApplicable;

    static string NotApplicable => Translation.GetText("not-applicable");
}

public sealed record Opinion(string Subject, double Confidence)
{
    /// <summary>
    /// The cast drops the fraction: a confidence of 59.9 is judged as 59.
    /// </summary>
    public Arrow Arrow => Sprites.GetConfidenceSprite((int)Confidence);
}

public sealed partial class BoardVerdictView : UserControl
{
    public BoardVerdictView() => InitializeComponent();
}
