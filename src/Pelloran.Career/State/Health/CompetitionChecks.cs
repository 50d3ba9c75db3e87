using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The checks that follow a new season or a draw. Each answers whether it passed.
public static partial class GameHealthCheck
{
    /// <summary>By competition: the clubs that its qualifiers must leave it for the groups.</summary>
    static readonly Dictionary<int, int> GroupStageSizes =
        new() { [CONTICOMP_UEFA_CHAMPIONS_LEAGUE] = 32, [CONTICOMP_UEFA_EUROPA_LEAGUE] = 48 };

    /// <summary>Whether every entry is a club, and none is there twice.</summary>
    public static bool CheckClubsList(List<int> clubs) => !clubs.Contains(0) && clubs.Distinct().Count() == clubs.Count;

    public static bool CheckLeaguesInSeason(Season season) => season.Leagues.TrueForAll(league =>
    {
        List<int> clubs = [.. league.ClubID.TakeWhile(clubID => clubID != 0)];
        var subject = $"League id = {league.LeagueDataID}";
        var size = LeagueData.GetLeagueData(league.LeagueDataID).NumTeams;
        return NoteUnless(clubs.Count == size, $"{subject} - league object does not have the right number of clubs")
            && NoteUnless(CheckClubsList(clubs), $"{subject} - Duplicates or 0 IDs found");
    });

    public static bool CheckGroupStageCreatedFully(ContinentalComp comp) => comp.groups.TrueForAll(group =>
        NoteUnless(
            group.clubid.Count == CONST_MAX_CLUBS_PER_CUPGROUP, About(comp, "Group stage checks failed, not enough teams found in group"))
        && NoteUnless(CheckClubsList(group.clubid), About(comp, "Group stage checks failed, club id 0 or duplicates found")));

    /// <summary>Always passes: a round that was drawn can be played. What it finds waits as the detail of the next stopper.</summary>
    public static bool RunContinentalPlayoffChecks(ContinentalComp comp)
    {
        var clubs = comp.qualifiers.InCup;
        var isRightSize = CheckPlayoffTeamNums(clubs.Count, comp.competitionid);
        if (NoteUnless(CheckClubsList(clubs), About(comp, "Failed the club list checks for playoffs")))
            NoteUnless(isRightSize, About(comp, "Playoff doesnt have the correct number of teams"));
        return true;
    }

    public static bool RunContinentalGroupStageChecks(ContinentalComp comp) =>
        !GroupStageSizes.TryGetValue(comp.competitionid, out var size)
        || StopUnless(comp.clubs.Count == size && CheckClubsList(comp.clubs), About(comp, "Group stage club count is incorrect"));

    public static bool RunContinetalKnockoutChecks(ContinentalComp comp) =>
        StopUnless(comp.clubs.Count == 0 || int.IsPow2(comp.clubs.Count), About(comp, "Knockout stage club count is invalid"));

    public static bool CheckPlayoffTeamNums(int numTeams, int compID) => compID switch
    {
        CONTICOMP_UEFA_CHAMPIONS_LEAGUE => CheckCLPlayoffTeamNums(numTeams),
        CONTICOMP_UEFA_EUROPA_LEAGUE => CheckELPlayoffTeamNums(numTeams),
        _ => compID is CONTICOMP_COPA_LIBERTADORES or CONTICOMP_COPA_SUBAMERICA,
    };

    /// <summary>The qualifiers meet in pairs, and their winners join the clubs that go straight into the play-offs.</summary>
    public static bool CheckCLPlayoffTeamNums(int numTeams) =>
        numTeams == (Places(CONST_CL_QUALIFIER_NATIONS) / 2) + Places(CONST_CL_AUTO_PLAYOFF);

    public static bool CheckELPlayoffTeamNums(int numTeams) =>
        numTeams == (Places(CONST_EL_QUALIFIER_NATIONS) / 2) + Places(CONST_EL_AUTO_PLAYOFF);

    static int Places(IReadOnlyDictionary<int, ImmutableArray<string>> entryTable) => entryTable.Values.Sum(countries => countries.Length);

    static string About(ContinentalComp comp, string problem) => $"Continental comp id = {comp.competitionid} - {problem}";

    /// <summary>Leaves a failure for the daily check to report.</summary>
    static bool NoteUnless(bool passed, string failure)
    {
        if (!passed)
            State.ErrorMessage = failure;
        return passed;
    }

    /// <summary>Reports a failure at once.</summary>
    static bool StopUnless(bool passed, string failure)
    {
        if (!passed)
            TurnOnGameStopper(failure);
        return passed;
    }
}
