namespace Pelloran.Career;

/// <summary>One group of a continental group stage. The per-club lists are in the order of <see cref="clubid"/>.</summary>
public sealed partial class CupGroup
{
    const int Clubs = 4;
    const int MatchDays = 6;

    public int round = 1;
    public int numclubs;

    /// <summary>The clubs, in the order drawn.</summary>
    public List<int> clubid = [];

    /// <summary>The table: indexes into <see cref="clubid"/>, best first.</summary>
    public List<int> clubix = [];

    public List<int> gamespld = [];
    public List<int> gameswon = [];
    public List<int> gamesdrawn = [];
    public List<int> goalsfor = [];
    public List<int> goalsagainst = [];
    public List<string> form = [.. Enumerable.Repeat("", Clubs)];

    public int numturns;
    public List<Turn> turn = [.. Enumerable.Range(0, MatchDays).Select(_ => new Turn())];

    /// <summary>The group's number within its competition, from 0.</summary>
    public int leaguedataid;

    public int division;
}
