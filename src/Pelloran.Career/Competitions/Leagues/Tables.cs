using System.Text;

namespace Pelloran.Career;

// Tables are not kept up match by match: they are added up afresh from the results.
public sealed partial class League
{
    const int FormMatches = 6;

    public int GetPoints(int slot) => Helpers.PointsFor(GamesWon[slot], GamesDrawn[slot]);

    /// <summary>The letters of the slot's last six results, oldest first.</summary>
    public string GetRecentForm(int slot) => Form[slot][Math.Max(0, Form[slot].Length - FormMatches)..];

    /// <summary>The points from the slot's last six results.</summary>
    public int GetFormPoints(int slot)
    {
        var recent = GetRecentForm(slot).AsSpan();
        return Helpers.PointsFor(recent.Count('W'), recent.Count('D'));
    }

    public static void SortLeagueTables(League league) =>
        Helpers.SortRows(league.ClubIX, league.NumClubs, (a, b) => Helpers.SortLeagueTables(league, a, b));

    /// <summary>
    /// What the tables are added up in, kept from one adding up to the next: the tables are added up afresh several times on every
    /// match day. Not saved.
    /// </summary>
    internal readonly List<Fixture> resultsToAddUp = [];

    StringBuilder[]? formToAddUp;

    internal void AddUp(List<Fixture> results)
    {
        foreach (var tally in (int[][])[GamesPld, GamesWon, GamesDrawn, GoalsFor, GoalsAgainst])
            Array.Clear(tally);

        var form = formToAddUp ??= Helpers.InitializeArray<StringBuilder>(MaxClubs);
        foreach (var letters in form)
            letters.Clear();
        foreach (var result in results)
        {
            Count(SlotOf(result.homeClubId), result.homeScore, result.awayScore);
            Count(SlotOf(result.awayClubId), result.awayScore, result.homeScore);
        }

        // A slot's form that has not changed keeps its text.
        var before = Form;
        Form = new string[form.Length];
        for (var slot = 0; slot < form.Length; slot++)
            Form[slot] = slot < before.Length && before[slot] is { } kept && form[slot].Equals(kept.AsSpan()) ? kept : form[slot].ToString();
        SortLeagueTables(this);

        void Count(int slot, int scored, int conceded)
        {
            if (slot < 0)
                return;

            GamesPld[slot]++;
            GamesWon[slot] += scored > conceded ? 1 : 0;
            GamesDrawn[slot] += scored == conceded ? 1 : 0;
            GoalsFor[slot] += scored;
            GoalsAgainst[slot] += conceded;
            form[slot].Append(scored > conceded ? 'W' : scored == conceded ? 'D' : 'L');
        }
    }
}

public static partial class Helpers
{
    /// <summary>Rebuilds and orders every league table.</summary>
    public static void calculateTableEntries()
    {
        var season = Game.instance.g_season;
        Dictionary<int, List<Fixture>> results = new(season.Leagues.Count);
        foreach (var league in season.Leagues)
        {
            league.resultsToAddUp.Clear();
            results.TryAdd(league.LeagueDataID, league.resultsToAddUp);
        }

        season.Schedule.SortSettledLeagueFixtures(results);
        foreach (var league in season.Leagues)
            league.AddUp(results[league.LeagueDataID]);
    }

    /// <summary>Whether row <paramref name="a"/> belongs above row <paramref name="b"/>. Level clubs run from A to Z.</summary>
    public static bool SortLeagueTables(League league, int a, int b)
    {
        var (first, second) = (league.ClubIX[a], league.ClubIX[b]);
        var order = Record(first).CompareTo(Record(second));
        return order != 0 ? order > 0 : CustomSort.Names.Compare(Name(first), Name(second)) <= 0;

        (int, int, int) Record(int slot) =>
            TableRecord(league.GamesWon[slot], league.GamesDrawn[slot], league.GoalsFor[slot], league.GoalsAgainst[slot]);

        string Name(int slot) => Club.Find(league.ClubID[slot])?.Name ?? "";
    }

    public static void SortLeagueTables(CupGroup group) =>
        SortRows(group.clubix, group.numclubs, (a, b) => sortLeagueTableHelper(group, a, b));

    /// <summary>Whether row <paramref name="a"/> belongs above row <paramref name="b"/>. Level clubs run from Z to A.</summary>
    public static bool sortLeagueTableHelper(CupGroup group, int a, int b)
    {
        var (first, second) = (group.clubix[a], group.clubix[b]);
        var order = Record(first).CompareTo(Record(second));
        return order != 0 ? order > 0 : CustomSort.Names.Compare(Name(first), Name(second)) >= 0;

        (int, int, int) Record(int slot) =>
            TableRecord(group.gameswon[slot], group.gamesdrawn[slot], group.goalsfor[slot], group.goalsagainst[slot]);

        string Name(int slot) => Club.GetName(group.clubid[slot]);
    }

    public static int PointsFor(int won, int drawn) => 3 * won + drawn;

    /// <summary>A bubble sort, which is quick here because a table starts from its previous order.</summary>
    internal static void SortRows(IList<int> table, int rows, Func<int, int, bool> belongsAbove)
    {
        var moved = true;
        for (var pass = 0; pass < rows && moved; pass++)
        {
            moved = false;
            for (var row = 1; row < rows; row++)
            {
                if (belongsAbove(row, row - 1))
                    (table[row], table[row - 1], moved) = (table[row - 1], table[row], true);
            }
        }
    }

    static (int Points, int GoalDifference, int Goals) TableRecord(int won, int drawn, int scored, int conceded) =>
        (PointsFor(won, drawn), scored - conceded, scored);
}
