using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class ContinentalComp
{
    /// <summary>
    /// Moves a competition on after one of its fixtures. A failure is logged with the step it struck in, and the match day goes on.
    /// </summary>
    public static void PostFixture(Fixture fixture)
    {
        Result result = new(fixture);
        try
        {
            result.Apply();
        }
        catch (Exception error)
        {
            Log.Error($"ContinentalComp.PostFixture error occurred after {result.Marker}, ERROR: {error.Message}", error);
        }
    }

    /// <summary>How the second leg of a tie decided it.</summary>
    enum TiePath
    {
        /// <summary>On goals, away goals included, for the club that was at home in the first leg.</summary>
        Leg1HomeThrough,
        Leg1AwayThrough,
        ShootOutToHome,
        ShootOutToAway,

        // Level, and no shoot-out was recorded.
        UserAtHome,
        UserAway,
        ByLot,
    }

    /// <summary>
    /// The markers by which the log knows the steps of a two-legged stage: those of the second leg up to its totals, of each way the
    /// tie can go (the first when it is decided, the last when the loser is out) and of the round's end.
    /// </summary>
    sealed record TieMarkers(
        int Locating, int FirstLeg, int[] SecondLeg, int Level, int? ShootOut, int NoShootOut,
        Dictionary<TiePath, int[]> Paths, int[] Completion);

    /// <summary>A tie that its second leg has decided, and whether the loser was still in when it was put out.</summary>
    readonly record struct SettledTie(DecidedTie Decided, Turn Turn, bool OnMerit, bool WasStillIn, int OutMarker);

    /// <summary>The markers of the steps of a final.</summary>
    static class FinalSteps
    {
        public const int Deciding = 84;
        public const int Rewards = 86;
        public const int Winner = 87;
        public const int Won = 88;
        public const int Lost = 90;
        public const int Trophy = 92;
        public const int Log = 94;
        public const int Records = 96;
    }

    /// <summary>One result on its way through its competition.</summary>
    sealed class Result(Fixture fixture)
    {
        const int KnockoutMarker = 83;
        const int RoundPrizeMarker = 130;

        static readonly TieMarkers QualifyingMarkers = new(
            1, 34, [2, 3, 4], 11, null, 18,
            new()
            {
                [TiePath.Leg1HomeThrough] = [5, 6],
                [TiePath.Leg1AwayThrough] = [8, 9],
                [TiePath.ShootOutToHome] = [12, 13],
                [TiePath.ShootOutToAway] = [15, 16],
                [TiePath.UserAtHome] = [19, 20],
                [TiePath.UserAway] = [23, 24],
                [TiePath.ByLot] = [26, 27],
            },
            [31]);

        static readonly TieMarkers PlayoffMarkers = new(
            37, 80, [39, 40, 41, 42], 52, 53, 62,
            new()
            {
                [TiePath.Leg1HomeThrough] = [44, 45, 46],
                [TiePath.Leg1AwayThrough] = [48, 49, 50],
                [TiePath.ShootOutToHome] = [54, 55, 56],
                [TiePath.ShootOutToAway] = [58, 59, 60],
                [TiePath.UserAtHome] = [63, 64, 65],
                [TiePath.UserAway] = [67, 68],
                [TiePath.ByLot] = [70, 71, 72],
            },
            [76, 78]);

        static readonly TieMarkers KnockoutMarkers = new(
            98, 135, [100, 101, 103, 104], 112, 113, 120,
            new()
            {
                [TiePath.Leg1HomeThrough] = [106, 107],
                [TiePath.Leg1AwayThrough] = [109, 110],
                [TiePath.ShootOutToHome] = [114, 115],
                [TiePath.ShootOutToAway] = [116, 117],
                [TiePath.UserAtHome] = [121, 121],
                [TiePath.UserAway] = [123, 123],
                [TiePath.ByLot] = [125, 125],
            },
            [132]);

        public string Marker { get; private set; } = "0";

        ContinentalComp Comp => fixture.Continental;

        public void Apply()
        {
            var status = Comp.Status;
            if (status is not (ContinentalCompStatus.Qualifiers or ContinentalCompStatus.PlayOffs or ContinentalCompStatus.GroupStage))
                Mark(KnockoutMarker);

            switch (status)
            {
                case ContinentalCompStatus.Qualifiers:
                    ApplyQualifier();
                    break;
                case ContinentalCompStatus.PlayOffs:
                    ApplyPlayoff();
                    break;
                case ContinentalCompStatus.GroupStage:
                    ApplyGroupMatch();
                    break;
                case var _ when Comp.cup.InCup.Count == 2:
                    ApplyFinal();
                    break;
                default:
                    ApplyKnockoutTie();
                    break;
            }
        }

        void ApplyQualifier()
        {
            if (SettleLeg(Comp.qualifiers, ref Comp.CurrentQualiferTurnID, QualifyingMarkers) is not { } tie)
                return;

            DropDown(tie.Decided.Loser);
            Mark(tie.OutMarker);
            if (!tie.Turn.IsPlayed)
                return;

            Mark(QualifyingMarkers.Completion[0]);
            Comp.Status = ContinentalCompStatus.AwaitingPlayoffDraw;
        }

        void ApplyPlayoff()
        {
            if (SettleLeg(Comp.qualifiers, ref Comp.CurrentQualiferTurnID, PlayoffMarkers) is not { } tie)
                return;

            // A result that is applied again finds the user out already, and pays nothing twice.
            if (tie.Decided.UserLost && tie.WasStillIn)
                Pay("PLAYOFF_LOSE");
            DropDown(tie.Decided.Loser);
            Mark(tie.OutMarker);
            if (!tie.Turn.IsPlayed)
                return;

            Mark(PlayoffMarkers.Completion[0]);
            Comp.Status = ContinentalCompStatus.GroupStage;
            Comp.clubs.AddRange(Comp.qualifiers.InCup);
            Mark(PlayoffMarkers.Completion[1]);
            if (GameHealthCheck.RunContinentalGroupStageChecks(Comp))
                Comp.DrawCheckedGroups(Game.instance.g_season.SeasonID);
        }

        void ApplyGroupMatch()
        {
            Marker = "GroupStage-1";
            UpdateGroupLeagueTables(Comp.competitionid);
            Economy.AwardAllPrizeMoneyForContinentalCompetitionMatch(fixture);
            if (!GroupGamesFinished(Comp.competitionid))
                return;

            Comp.Status = ContinentalCompStatus.GroupStageComplete;
            var userClub = Game.GetCurrentUserClubID();
            if (Comp.ClubsPlaced(CupGroup.Winner).Contains(userClub) || Comp.ClubsPlaced(CupGroup.RunnerUp).Contains(userClub))
                Pay("GROUP");
        }

        void ApplyKnockoutTie()
        {
            if (SettleLeg(Comp.cup, ref Comp.CurrentCupTurnID, KnockoutMarkers) is not { } tie)
                return;

            Mark(tie.OutMarker);
            if (tie.Decided.UserWon && tie.OnMerit && RoundPrize(Comp.cup.InCup.Count) is { } prize)
            {
                Mark(RoundPrizeMarker);
                Pay(prize);
            }

            if (!tie.Turn.IsPlayed)
                return;

            Mark(KnockoutMarkers.Completion[0]);
            Comp.Status = ContinentalCompStatus.AwaitingCupDraw;
        }

        void ApplyFinal()
        {
            var game = Game.instance;
            Mark(FinalSteps.Deciding);
            DecidedTie final = new(fixture, DecidedTie.Leader(fixture.homeActualScore, fixture.awayActualScore) ?? Fixture.Away);
            Comp.cup.InCup.Remove(final.Loser);

            Mark(FinalSteps.Rewards);
            if (Game.GetCurrentUserClubID() != 0 && !game.g_loadingSaveGame)
                RewardAndAnnounce(final);

            Mark(FinalSteps.Log);
            Season.SetContinentalWinner(Comp.competitionid, Comp.SeasonID, final.Winner);
            Mark(FinalSteps.Records);
            HonoursHelper.AddWinnerToHonours(Comp, final.Winner, game.g_season.SeasonID);
            if (Comp.competitionid == game.g_continentalCompetitions.Keys.Min())
                Awards.CalculateContiYearlyAwards();
        }

        void RewardAndAnnounce(DecidedTie final)
        {
            var id = Comp.competitionid;
            Mark(FinalSteps.Winner);
            if (final.UserWon)
            {
                Mark(FinalSteps.Won);
                Messages.Add(CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_WON, final.Winner, id, final.Loser, Pay("WINNER"));
            }
            else
            {
                Mark(FinalSteps.Lost);
                if (final.UserLost)
                    Pay("RUNNER_UP");
                Messages.Add(
                    CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_RESULT, final.Winner, final.Loser, id, fixture.stadiumid,
                    fixture.score[final.WinningSide], fixture.score[1 - final.WinningSide], fixture);
            }

            Mark(FinalSteps.Trophy);
            Trophy.AddToTrophyWinList(final.Winner, Game.instance.CurrentDate.Year, Trophy.ContinentalKey(id));
        }

        /// <summary>Carries a first leg's score over, or decides the tie after its second leg and puts the loser out.</summary>
        /// <returns>Null after a first leg.</returns>
        SettledTie? SettleLeg(Cup stage, ref int currentTurn, TieMarkers markers)
        {
            Mark(markers.Locating);
            var found = stage.Turn.FindLastIndex(turn => turn.Fixture.Exists(fixture.HasSameClubs));
            if (found >= 0)
                currentTurn = found;

            var index = Math.Max(found, 0);
            if (index % Legs == 0)
            {
                Mark(markers.FirstLeg);
                stage.Turn[index + 1].CarryOver(fixture);
                return null;
            }

            Mark(markers.SecondLeg[0]);
            var secondLegs = stage.Turn[index];
            var firstLeg = stage.Turn[index - 1].Fixture[secondLegs.Fixture.FindIndex(fixture.HasSameClubs)];
            var (side, path) = Decide(firstLeg, markers);
            DecidedTie tie = new(fixture, side);

            // A path's first step decides the tie and its last puts the loser out; in the play-offs a step between takes him off.
            var steps = markers.Paths[path];
            Mark(steps[0]);
            var onMerit = path is not (TiePath.UserAtHome or TiePath.UserAway or TiePath.ByLot);
            foreach (var step in steps[1..^1])
                Mark(step);
            return new(tie, secondLegs, onMerit, WasStillIn: stage.InCup.Remove(tie.Loser), steps[^1]);
        }

        /// <summary>The winning side on goals, then away goals, then the shoot-out; with none of them, the user's club or a lot.</summary>
        (int Side, TiePath Path) Decide(Fixture firstLeg, TieMarkers markers)
        {
            Mark(markers.SecondLeg[1]);

            // Today's side of the club that was at home in the first leg.
            var host = fixture.SideOf(firstLeg.homeClubId);
            var visitor = 1 - host;
            if (host == Fixture.Home)
                LogRepeatedVenue();

            // The qualifying round has one step fewer here, so its middle step is marked twice.
            Mark(markers.SecondLeg[^2]);
            Mark(markers.SecondLeg[^1]);
            int[] totals = [.. fixture.score];
            totals[host] += firstLeg.homeScore;
            totals[visitor] += firstLeg.awayScore;
            if (totals[host] == totals[visitor])
                (totals[host], totals[visitor]) = (fixture.score[host], firstLeg.awayScore); // The away goals.

            if (DecidedTie.Leader(totals[Fixture.Home], totals[Fixture.Away]) is { } leader)
                return (leader, leader == host ? TiePath.Leg1HomeThrough : TiePath.Leg1AwayThrough);

            Mark(markers.Level);
            if (fixture.WentToPenalties)
            {
                if (markers.ShootOut is { } shootOut)
                    Mark(shootOut);

                // A shoot-out recorded level goes against the home club.
                var side = DecidedTie.Leader(fixture.homePenalties, fixture.awayPenalties) ?? Fixture.Away;
                return (side, side == Fixture.Home ? TiePath.ShootOutToHome : TiePath.ShootOutToAway);
            }

            Mark(markers.NoShootOut);
            return fixture.UserSide switch
            {
                Fixture.Home => (Fixture.Home, TiePath.UserAtHome),
                Fixture.Away => (Fixture.Away, TiePath.UserAway),
                _ => (1 - Game.instance.Random.GetRand(Fixture.Home, Fixture.Away), TiePath.ByLot),
            };
        }

        void LogRepeatedVenue() => Log.Error(
            $"NEWCOMPS_postfixture() - continental 2nd leg game between {Club.GetName(fixture.homeClubId, appendClubID: true)} and"
            + $" {Club.GetName(fixture.awayClubId, appendClubID: true)} appears to have been played at the same venue as the first leg."
            + " Please let Orvel have a copy of your save game! (Bug 1354)");

        /// <summary>Losing in the senior European competition's qualifiers earns a place in the other's groups.</summary>
        void DropDown(int clubID)
        {
            if (Comp.competitionid == CONTICOMP_UEFA_CHAMPIONS_LEAGUE)
                Of(CONTICOMP_UEFA_EUROPA_LEAGUE).clubs.Add(clubID);
        }

        /// <summary>
        /// The prize for winning a tie, by the clubs still in once its loser is out. Those of the round's undecided ties count too,
        /// so a winner whose tie is settled last in its round is paid for the next stage.
        /// </summary>
        string? RoundPrize(int clubsLeft) => (clubsLeft, Comp.competitionid) switch
        {
            (3 or 4, _) => "SEMI_FINAL",
            ( >= 5 and <= 8, _) => "QUARTER_FINAL",
            ( >= 9 and <= 16, not CONTICOMP_COPA_SUBAMERICA) => "ROUND_16",
            ( >= 17 and <= 32, not (CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_COPA_LIBERTADORES or CONTICOMP_COPA_SUBAMERICA))
                => "ROUND_32",
            _ => null,
        };

        int Pay(string prize) => Economy.AwardPrizeMoneyForContinentalCompetition(
            Comp.competitionid, Economy.GetContCupPrizeMoneyIndex(Comp.competitionid, prize));

        void Mark(int step) => Marker = $"Qualifiers-{step}";
    }
}
