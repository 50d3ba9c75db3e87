using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>A club's ball in a draw, numbered from 1.</summary>
public readonly record struct CupBallNumberInfo(int clubid, int ballnumber);

// Drawing a cup's later rounds.
public sealed partial class Cup
{
    /// <summary>Draws the next round and puts its fixtures into the schedule.</summary>
    /// <returns>The date of the turn that is now the current one.</returns>
    public static DateTime DrawNextRound(Cup cup)
    {
        if (cup.IsFromXML)
            cup.DrawNextRoundWithXMLData();
        else
            cup.OldDrawNextRound();

        cup.DrawIsDue = false;
        return cup.Turn[cup.CurrentTurnIx].Date;
    }

    public static List<CupBallNumberInfo> GetBallNumbers(Cup cup) =>
        [.. cup.InCup.Select((club, index) => new CupBallNumberInfo(club, index + 1))];

    /// <summary>A line for each ball that a club should look out for: all of a small draw, else its rivals' or the first few.</summary>
    public static string GetImportantBallNumbersString(List<CupBallNumberInfo> balls, int clubID)
    {
        const int SmallDraw = 8;
        const int FirstFew = 3;
        var rivals = balls.FindAll(ball => ball.clubid != clubID && Club.AreRivals(clubID, ball.clubid));
        var notable = balls.Count <= SmallDraw ? balls : rivals.Count > 0 ? rivals : balls[..FirstFew];
        return string.Concat(notable.Where(ball => ball.clubid != clubID).Select(Line));

        static string Line(CupBallNumberInfo ball) => Translation.GetText(
            "string-msg-cup-draw-ball-numbers-lookout-ball",
            ("Club Name", Club.GetLink(ball.clubid)),
            ("Number", $"{ball.ballnumber}")) + "\n";
    }

    /// <summary>Makes sure that two finalists are not left waiting for a draw that is never called.</summary>
    public void ValidateAndCorrectIsDrawDue() => DrawIsDue |= InCup.Count == 2 && Turn is [.., { Fixture: [{ homeClubId: 0 }, ..] }];

    static List<int> Shuffled(List<int> clubs)
    {
        List<int> drawn = [.. clubs];
        drawn.Shuffle();
        return drawn;
    }

    static (int Home, int Away) Pair(List<int> drawn, int tie) => (drawn[2 * tie], drawn[(2 * tie) + 1]);

    void DrawNextRoundWithXMLData()
    {
        CurrentRound++;
        CurrentTurnIx++;
        if (InCup.Count != NumTeamsPerRound[CurrentRound])
            Admit(JoinersIn(CurrentRound));

        var drawn = Shuffled(InCup);
        for (var leg = 0; leg < LegsIn(CurrentRound); leg++)
        {
            var turn = Turn[CurrentTurnIx + leg];
            FillTurn(turn, drawn, turn.Date, isReturnLeg: leg > 0);
        }
    }

    void OldDrawNextRound()
    {
        var turn = Turn[CurrentRound + 1];
        if (InCup.Count != 2 * turn.NumFixtures)
        {
            Log.Error("CUP_drawNextRound() - ERROR - An odd number of teams are left in the cup");
            InCup = SurvivorsOf(Turn[CurrentRound]);
        }

        CurrentTurnIx = ++CurrentRound;
        var hour = turn.Date.DayOfWeek == DayOfWeek.Saturday ? CONST_FIXTURE_HOUR_SATURDAY : CONST_FIXTURE_HOUR_WEEKDAY;
        FillTurn(turn, Shuffled(InCup), turn.Date.AddHours(hour), isReturnLeg: false);
    }

    /// <summary>The winners of a turn, the user's club whatever its result, and the clubs that had a bye.</summary>
    List<int> SurvivorsOf(Turn turn) =>
    [
        .. turn.Fixture.Select(tie => tie.clubid(tie.UserSide ?? WinningSide(tie) ?? Fixture.Away)),
        .. InCup.Where(clubID => !turn.Fixture.Exists(tie => tie.IsForClub(clubID))),
    ];

    /// <summary>Clubs beyond the turn's last fixture have a bye.</summary>
    void FillTurn(Turn turn, List<int> drawn, DateTime kickOff, bool isReturnLeg)
    {
        if (drawn.Count < 2 * turn.NumFixtures)
        {
            Log.Error("DrawNextRound");
            throw new InvalidOperationException($"Cup {CupDataID} has {drawn.Count} clubs for {turn.NumFixtures} ties.");
        }

        foreach (var (tie, fixture) in turn.Fixture.Index())
        {
            var (first, second) = Pair(drawn, tie);
            fixture.setClubIds(isReturnLeg ? second : first, isReturnLeg ? first : second);
            fixture.Time = kickOff;
            if (!isReturnLeg && fixture.UserSide is { } side)
                OfferMediaQuestion(fixture, fixture.clubid(side));
            if (turn.NumFixtures == 1)
                fixture.stadiumid = GetCupFinalStadiumID(CupDataID);
            Schedule.AddFixture(fixture, kickOff);
        }
    }

    void OfferMediaQuestion(Fixture fixture, int clubID) =>
        RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.Cup, fixture, AssocID, CurrentRound, clubID, fixture.OpponentOf(clubID));
}
