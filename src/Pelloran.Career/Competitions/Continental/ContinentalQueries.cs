using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Finding competitions, and the stages of their fixtures. A career holds only the competitions of its own continent.
public sealed partial class ContinentalComp
{
    static IEnumerable<ContinentalComp> All => Game.instance.g_continentalCompetitions.Values;

    /// <summary>The clubs that are in the qualifying rounds or have a place at a later stage.</summary>
    public IEnumerable<int> Entrants => qualifiers.InCup.Concat(clubs).Concat(playoffAutoQualifyClubs);

    /// <summary>The record of a competition that the career must hold.</summary>
    public static ContinentalComp Of(int competitionID) => Game.instance.g_continentalCompetitions[competitionID];

    public static ContinentalComp? Find(int competitionID) => Game.instance.g_continentalCompetitions.GetValueOrDefault(competitionID);

    public static List<int> GetCompList(int continent) =>
        [.. All.Where(comp => comp.continents.Contains(continent)).Select(comp => comp.competitionid)];

    public static string GetName(int competitionID) => Find(competitionID)?.name ?? Translation.GetText("string-unknown");

    /// <summary>The first competition that lists the club; -1 when none does.</summary>
    public static int GetCompetitionForClub(int clubID) => All
        .FirstOrDefault(comp => comp.clubs.Contains(clubID) || comp.qualifiers.InCup.Contains(clubID) || comp.cup.InCup.Contains(clubID))
        ?.competitionid ?? -1;

    /// <summary>The knock-out, the qualifiers (with the play-off round) or else the groups.</summary>
    public static ContinentalCompStatus GetFixtureCompStage(ContinentalComp comp, Fixture fixture) =>
        IsFixtureInTurnList(fixture, comp.cup.Turn) ? ContinentalCompStatus.CupStage
        : IsFixtureInTurnList(fixture, comp.qualifiers.Turn) ? ContinentalCompStatus.Qualifiers
        : ContinentalCompStatus.GroupStage;

    public static bool IsFixtureInTurnList(Fixture fixture, List<Turn> turns) => turns.Exists(turn => turn.Fixture.Contains(fixture));

    public static bool IsFixtureFinal(ContinentalComp comp, Fixture fixture) =>
        comp.cup.Turn is [.., { Fixture: [var final] }] && final == fixture;

    /// <summary>Puts the unplayed fixtures back into a loaded schedule, so that competition and schedule share them again.</summary>
    public static void RefreshScheduleAfterGameLoad()
    {
        foreach (var comp in All)
        {
            List<Turn> turns = [.. comp.groups.SelectMany(group => group.turn), .. comp.cup.Turn, .. comp.qualifiers.Turn];
            Cup.ScheduleUnplayed(turns.SelectMany(turn => turn.Fixture));
        }
    }

    /// <summary>Moves on from a group draw to its competition's screen. On any other screen it does nothing.</summary>
    public static void finishContinentalDraw()
    {
        var navigator = Game.instance.Ports.Navigator;
        if (navigator is { CurrentScreen: CUP_DRAW_SCREEN, CurrentOptions: ContinentalDrawScreenStackOpts draw })
            navigator.ChangeScreen(CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(draw.competition.competitionid));
    }

    /// <summary>The players of every club in the groups.</summary>
    public List<int> BuildAllPlayersList() => [.. groups.SelectMany(group => group.clubid).SelectMany(Club.GetPlayers)];
}
