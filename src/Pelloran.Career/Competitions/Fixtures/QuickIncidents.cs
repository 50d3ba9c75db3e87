using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// A quick result's substitutions, cards and injuries. The goalkeeper is spared them all.
sealed partial class QuickMatch
{
    const int FullTime = EngineQuick_TmStats.FullTime;

    /// <summary>How often each side runs the risk of a red card, of a yellow one and of an injury.</summary>
    const int Tries = 6;

    /// <summary>No two events share a minute.</summary>
    readonly bool[] isMinuteTaken = new bool[EQ_MAX_EVENTS];

    void DrawEvents(Side side, Side opponent)
    {
        var roughness = side.Team.tacklingstyle - CONST_TACTICS_TACKLINGSTYLE_NORMAL;
        DrawSubstitutions(side);
        DrawIncidents(side, oneIn: EQ_CHANCE_RED - EQ_RED_INCREASE * roughness, SendOff);
        DrawIncidents(side, oneIn: EQ_CHANCE_YELLOW - EQ_YELLOW_INCREASE * roughness, Book);
        if (AreInjuriesFollowed())
            DrawIncidents(side, oneIn: EQ_CHANCE_INJURY, Injure);
        for (var goal = 0; goal < fixture.score[side.Index]; goal++)
            DrawGoal(side, opponent);
    }

    bool AreInjuriesFollowed()
    {
        var userClub = Game.GetCurrentUserClubID();
        return fixture.competitiontype != CONST_COMPETITION_TYPE_CONTINENTAL
            && (userClub == 0 || fixture.clubId.All(club => Club.GetAssociationID(club) == Club.GetAssociationID(userClub)));
    }

    void DrawSubstitutions(Side side)
    {
        for (var attempt = 0; attempt < CONST_MAX_NUM_SUBS; attempt++)
        {
            if (!random.OneIn(EQ_CHANCE_SUB))
                continue;

            var minute = DrawFreeMinute(first: 30, last: 80);
            if (DrawSlot(1, Team.NumStarters, slot => side.Tally.timefinnish[slot] >= FullTime) is not { } off)
                return;
            if ((LikeForLike(side, off) ?? DrawFromFrontOfBench(side)) is not { } on)
                return;

            fixture.addSub(side.Lineup[off], side.Lineup[on], minute);
            (side.Tally.timestart[on], side.Tally.timefinnish[on]) = (minute, FullTime);
            TakeOff(side, off, minute);
        }
    }

    /// <summary>The first of the bench who plays in the same line. A hole in the bench is a fault of the team sheet, and is logged.</summary>
    static int? LikeForLike(Side side, int off)
    {
        var line = Team.LineOf(PlayerData.GetPosition(side.Lineup[off]));
        for (var slot = Team.NumStarters; slot < Team.NumSlots; slot++)
        {
            var playerID = side.Lineup[slot];
            if (playerID == 0 || !PlayerData.PlayerExists(playerID))
            {
                Log.Error($"*** player data undefined - ic1: {side.Index} plyon: {slot} lineup count:{side.Lineup.Length} lineup-pid: {playerID} ***");
                continue;
            }

            if (CanComeOn(side, slot) && (PlayerData.GetPosition(playerID) & line) != 0)
                return slot;
        }

        return null;
    }

    int? DrawFromFrontOfBench(Side side) => DrawSlot(Team.NumStarters, Team.NumStarters + 3, slot => CanComeOn(side, slot));

    static bool CanComeOn(Side side, int slot) =>
        side.Tally.timestart[slot] == FixturePlayer.DidNotPlay
        && PlayerData.PlayerExists(side.Lineup[slot])
        && (PlayerData.GetPosition(side.Lineup[slot]) & PLAYER_POS_GK) == 0;

    delegate void Incident(Side side, int slot, int minute);

    void DrawIncidents(Side side, int oneIn, Incident befall)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            if (!random.OneIn(oneIn))
                continue;

            var minute = DrawFreeMinute();
            if (DrawSlot(1, Team.NumSlots, slot => side.Tally.IsPlyOnPitch(slot, minute)) is { } slot)
                befall(side, slot, minute);
        }
    }

    void SendOff(Side side, int slot, int minute)
    {
        fixture.addRed(side.Lineup[slot], minute);
        side.Tally.red[slot] = 1;
        TakeOff(side, slot, minute);
    }

    void Book(Side side, int slot, int minute)
    {
        if (side.Tally.red[slot] > 0)
            return;

        fixture.addYellow(side.Lineup[slot], minute);
        isMinuteTaken[minute] = true;
        if (++side.Tally.yellow[slot] > 1)
            SendOff(side, slot, minute);
    }

    void Injure(Side side, int slot, int minute)
    {
        var days = random.GetRand() % (DrawLow(83) + 1) + 2;
        var kinds = InjuriesData.GetInjuryIDsFromLength(days);
        fixture.addInjury(side.Lineup[slot], minute, days, kinds[Draw(kinds.Count)]);
        side.Tally.injury[slot] = 1;
        TakeOff(side, slot, minute);
    }

    void TakeOff(Side side, int slot, int minute)
    {
        side.Tally.timefinnish[slot] = minute;
        isMinuteTaken[minute] = true;
    }

    /// <summary>There is always one: a match has at most 52 events, and its six substitutions have 51 minutes to choose from.</summary>
    int DrawFreeMinute(int first = 1, int last = FullTime)
    {
        while (true)
        {
            var minute = first + Draw(last - first + 1);
            if (!isMinuteTaken[minute])
                return minute;
        }
    }

    /// <summary>A slot that suits, from <paramref name="first"/> up to before <paramref name="end"/>.</summary>
    int? DrawSlot(int first, int end, Func<int, bool> suits) =>
        DrawUntil(suits, () => first + Draw(end - first), Enumerable.Range(first, end - first));

    /// <summary>Draws until a slot suits; null after one draw when none of those that can come up does.</summary>
    static int? DrawUntil(Func<int, bool> suits, Func<int> draw, IEnumerable<int> possible)
    {
        var slot = draw();
        if (!possible.Any(suits))
            return null;

        while (!suits(slot))
            slot = draw();
        return slot;
    }
}
