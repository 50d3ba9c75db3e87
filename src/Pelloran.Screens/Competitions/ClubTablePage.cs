using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A club in a list of clubs, with its place, its year or its number there.</summary>
public record NumberedClub(int Number, int ClubID) : IMarkedRow
{
    public string Name => Club.GetName(ClubID);

    /// <summary>The managed club's row stands out, except in a list that marks nobody's.</summary>
    public bool IsOwn { get; init; } = ClubID == Game.GetCurrentUserClubID();

    public Rgba? Marker { get; init; }

    public string? MarkerMeaning { get; init; }
}

/// <summary>A club's line in a league or a group.</summary>
public record StandingRow(int Number, int ClubID, ResultsRecord Record, string Form) : NumberedClub(Number, ClubID);

/// <summary>Something whose rows open their clubs.</summary>
public abstract partial class ClubTablePage : ViewModel
{
    [RelayCommand]
    static void OpenClub(NumberedClub row) => UI.Instance.DrawClubScreen(row.ClubID);
}
