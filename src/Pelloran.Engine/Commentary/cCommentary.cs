namespace Pelloran.Engine;

public readonly record struct BarColours(Rgba Bar, Rgba Text);

/// <summary>A line for the commentary bar. Its text is empty when the state has nothing to say.</summary>
public sealed record cCommentaryRes(string text, BarColours colours, bool flashing);

/// <summary>A state that has just gone live, with the ground positions between which the ball travels in it.</summary>
public sealed record cSoundData(cState state, v3d ballStartPos, v3d ballEndPos);

/// <summary>Turns each state of a match into at most one line of commentary. It never disturbs the match.</summary>
public sealed partial class cCommentary
{
    static readonly Rgba Black = Rgba.FromHex("000000");
    static readonly Rgba White = Rgba.FromHex("ffffff");
    static readonly BarColours ycColours = new(Rgba.FromHex("ffff00"), Black);
    static readonly BarColours rcColours = new(Rgba.FromHex("ff0000"), White);

    readonly cSoccerEngine soccerEngine;
    readonly cMatch match;
    readonly Sides<BarColours> teamColours;

    /// <summary>Starts from the engine's seed for each line, so that a line is fixed by its state and the engine loses no draw.</summary>
    readonly cRand rand = new(0);

    float lastMatchTime;

    /// <param name="shirtColours">The first colour of the kit that each side wears.</param>
    public cCommentary(cSoccerEngine soccerEngine, Sides<Rgba> shirtColours)
    {
        this.soccerEngine = soccerEngine;
        match = soccerEngine.match;
        teamColours = new(BarOf(shirtColours.home), BarOf(shirtColours.away));
        match.StateWentLive += setSoundData;
    }

    public cSoundData? soundData { get; private set; }

    /// <summary>The line of the current state the first time it is asked for; after that, null.</summary>
    public cCommentaryRes? updateCommentary()
    {
        if (match.playerOnBall == 0 || match.time == lastMatchTime)
            return null;

        lastMatchTime = match.time;
        rand.setSeed(soccerEngine.rand.getSeed());
        var line = ChooseLine();
        return new(Word(line), line.Colours, line.Flashing);
    }

    /// <summary>One key of all the groups that match <paramref name="flags"/>, each key as likely as any other; null when none does.</summary>
    public string? getComment(int flags, IEnumerable<cNewComm> comments)
    {
        var keys = comments.Where(group => group.Matches(flags)).SelectMany(group => group.keys).ToList();
        return keys.Count == 0 ? null : rand.list(keys);
    }

    static BarColours BarOf(Rgba shirt) => new(shirt, (0.299f * shirt.R + 0.587f * shirt.G + 0.114f * shirt.B) / 255 >= 0.7f ? Black : White);

    void setSoundData(cState state, cState? following) => soundData =
        new(state, v3d.flattenZ(cBall.posFromMatchState(state)), v3d.flattenZ(cBall.posFromMatchState(following ?? state)));

    string Word(Line line)
    {
        if (line.Key is null)
            return "";

        var (first, club) = (getPlayerName(line.Player1), match.fixtureInfo[line.Team].name);
        List<KeyValuePair<string, string>> names =
            [new("Player1", first), new("Player Name 1", first), new("Player Name", first), new("Team1", club), new("Club Name", club)];
        Name(line.Keeper, "Player2", "Goalkeeper Name");
        Name(line.Player2, "Player2", "Player Name 2");
        Name(line.Player3, "Player3", "Player Name 3");
        return Translation.TemplateReplace(Translation.GetText(line.Key) + line.Ending, names);

        void Name(cPlayerID? player, params string[] placeholders)
        {
            if (player is { playerNum: > 0 } named)
                names.AddRange(placeholders.Select(placeholder => KeyValuePair.Create(placeholder, getPlayerName(named))));
        }
    }

    string getPlayerName(cPlayerID player) =>
        match.fixtureInfo[player.team].FindPlayer(player.playerNum > 100 ? player.playerNum - 100 : player.playerNum)?.surName ?? "";

    /// <summary>What is to be said, about whom, and in which colours.</summary>
    sealed record Line(string Team, cPlayerID Player1, BarColours Colours)
    {
        public string? Key { get; init; }

        public string Ending { get; init; } = "";

        public cPlayerID? Player2 { get; init; }

        public cPlayerID? Player3 { get; init; }

        public cPlayerID? Keeper { get; init; }

        public bool Flashing { get; init; }

        public Line Saying(string? key) => this with { Key = key };

        public Line About(string side, int playerNum) => this with { Team = side, Player1 = new(playerNum, side) };
    }
}
