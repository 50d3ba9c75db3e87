namespace Pelloran.Engine;

/// <summary>Everything that a match is played from. A fresh one is a complete test fixture, which the career then overwrites.</summary>
public sealed class SeFixtureInfo
{
    /// <summary>The match editor's labels, by <see cref="TacticsInstType"/>.</summary>
    public static readonly IReadOnlyList<string> TACTICS_INST_NAME =
    [
        "Width", "Mentality", "Tempo", "Creativity", "Passing Style", "Attacking Style", "Forwards", "Wingers", "Midfielders", "Pressing",
        "Tackling", "Back Line", "Captain", "Pen Taker", "Left FK Taker", "Right FK Taker", "Left Corner Taker", "Right Corner Taker",
    ];

    /// <summary>The match editor's labels, by <see cref="AttributeType"/>.</summary>
    public static readonly IReadOnlyList<string> ATTRIBUTE_NAMES =
    [
        "Aerial Ability", "Pace", "Strength", "Aggression", "Composure", "Concentration", "Creativity", "Leadership", "Movement",
        "Positioning", "Command Of Area", "Distribution", "Handling", "One On Ones", "Shot Stopping", "Flair", "Marking", "Tackling",
        "Finishing", "Dribbling", "Long Shots", "Crossing", "Control", "Long Passing", "Passing", "Corners", "Free Kicks", "Penalties",
        "Stamina", "Volleying", "Work Rate", "Fitness", "Saving Penalties",
    ];

    public SeFixtureInfoData fixtureInfo = new()
    {
        seed = 3,
        historyLength = 10,
        tournName = "Division 1",
        referee = "Trial Referee",
        stadium = "Trial Ground",
        date = "Monday 7 Jan 2013",
        capacity = 22000,
        attendance = 16200,
        pitch = new() { size = new() { x = 104, y = 78 }, friction = 0.06f },
        pitchEntrance = new() { x = 52, y = -6 },
        home = new()
        {
            clubDataID = 61,
            name = "Reds",
            manager = "Red Manager",
            isAI = true,
            kitID = "326",
            kitIDAway = "356",
            colour = "E90202",
            colourAway = "9505f0",
            numberColour = "FFFFFF",
            numberColourAway = "63D0FD",
            formationID = 1,
            formations = "442",
            direction = 1,
            players = TestPlayers("red", keeperPos: SePlayerInfo.GoalkeeperPos),
        },
        away = new()
        {
            clubDataID = 31,
            name = "Blues",
            manager = "Blue Manager",
            isAI = true,
            kitID = "278",
            kitIDAway = "13",
            colour = "E90202",
            colourAway = "FEEC25",
            numberColour = "FFFFFF",
            numberColourAway = "2551B2",
            formationID = 1,
            formations = "442",
            direction = 1,
            players = TestPlayers("blue", keeperPos: 0),
        },
    };

    static SePlayerInfo?[] TestPlayers(string team, int keeperPos) =>
    [
        null,
        new() { surName = team + "Keeper", pos = keeperPos },
        .. Enumerable.Range(2, cTactics.LineUpSize - 1).Select(number => new SePlayerInfo { surName = $"{team} {number}" }),
    ];
}

/// <summary>The fixture and its two sides.</summary>
public sealed class SeFixtureInfoData
{
    public int seed;

    /// <summary>The same fixture, sides and all, played from another seed.</summary>
    public SeFixtureInfoData WithSeed(int newSeed)
    {
        var copy = (SeFixtureInfoData)MemberwiseClone();
        copy.seed = newSeed;
        return copy;
    }

    /// <summary>A level score after normal time goes to extra time.</summary>
    public bool extraTime;

    // Kept for the match editor's test fixture; the match itself reads none of these.
    public int historyLength;
    public string tournName = "";
    public string referee = "";

    public string stadium = "";
    public string date = "";
    public int capacity;
    public int attendance;

    // The match is always played on the set-up's pitch; these only describe the test fixture's.
    public SePitchData pitch = new();
    public SePitchPosData pitchEntrance = new();

    public SeFixtureInfoTeamData home = new();
    public SeFixtureInfoTeamData away = new();

    public bool isLeg2;

    /// <summary>The goals of the first leg's home side, which is this match's away side.</summary>
    public int leg1HomeScore;

    /// <summary>The goals of the first leg's away side, which is this match's home side.</summary>
    public int leg1AwayScore;

    /// <summary>There must be a winner: a score that is still level at the end goes to a shoot-out.</summary>
    public bool penalties;

    public SeFixtureInfoTeamData this[string side] => side == meConst.KEY_away ? away : home;
}

/// <summary>One side of a fixture. Colours are six hex digits.</summary>
public sealed class SeFixtureInfoTeamData
{
    public int clubDataID;
    public string name = "";
    public string manager = "";

    /// <summary>The computer manages this side.</summary>
    public bool isAI;

    public string kitID = "";
    public string kitIDAway = "";
    public string colour = "";
    public string colourAway = "";
    public string numberColour = "";
    public string numberColourAway = "";

    /// <summary>The instructions at kick-off.</summary>
    public cInstructions inst = new();

    /// <summary>For the viewer; the engine takes the formation from <see cref="inst"/>.</summary>
    public int formationID;

    /// <summary>The test fixture's formation as text, and its direction of play; the match reads neither.</summary>
    public string formations = "";
    public int direction;

    /// <summary>By squad number: nobody at 0, the starters at 1 to 11, and up to seven substitutes from 12.</summary>
    public SePlayerInfo?[] players = new SePlayerInfo?[cTactics.LineUpSize + 1];

    /// <summary>The player with this squad number, or null when the sheet has none.</summary>
    public SePlayerInfo? FindPlayer(int number) => number >= 0 && number < players.Length ? players[number] : null;
}

/// <summary>The size of a pitch in metres, and how its surface slows a rolling ball.</summary>
public sealed class SePitchData
{
    public SePitchSizeData size = new();
    public float friction;
}

/// <summary>A length along the pitch and a width across it, in metres.</summary>
public sealed class SePitchSizeData
{
    public float x, y;
}

/// <summary>A point of the pitch, x along it and y across it, in metres.</summary>
public sealed class SePitchPosData
{
    public float x, y;
}
