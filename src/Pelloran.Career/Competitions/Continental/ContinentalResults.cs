using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class ContinentalComp
{
    /// <summary>Moves a competition on after one of its fixtures. It never throws: an error is logged with the step it struck in.</summary>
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

    /// <summary>The markers by which the log knows the steps of a two-legged stage.</summary>
    readonly record struct TieMarkers(int Locating, int FirstLeg, int SecondLeg, int Elimination, int Completion);

    /// <summary>One result on its way through its competition.</summary>
    sealed class Result(Fixture fixture)
    {
        const int FinalMarker = 84;
        const int FinalRewardsMarker = 86;
        const int FinalRecordsMarker = 94;

        static readonly TieMarkers QualifyingMarkers = new(1, 34, 2, 5, 31);
        static readonly TieMarkers PlayoffMarkers = new(37, 80, 39, 44, 76);
        static readonly TieMarkers KnockoutMarkers = new(98, 135, 100, 130, 132);

        public string Marker { get; private set; } = "0";

        ContinentalComp Comp => fixture.Continental;

        public void Apply()
        {
            switch (Comp.Status)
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
            if (SettleLeg(Comp.qualifiers, ref Comp.CurrentQualiferTurnID, QualifyingMarkers) is not var (tie, turn, _))
                return;

            DropDown(tie.Loser);
            Mark(QualifyingMarkers.Completion);
            if (turn.IsPlayed)
                Comp.Status = ContinentalCompStatus.AwaitingPlayoffDraw;
        }

        void ApplyPlayoff()
        {
            if (SettleLeg(Comp.qualifiers, ref Comp.CurrentQualiferTurnID, PlayoffMarkers) is not var (tie, turn, _))
                return;

            if (tie.UserLost)
                Pay("PLAYOFF_LOSE");
            DropDown(tie.Loser);
            if (!turn.IsPlayed)
                return;

            Mark(PlayoffMarkers.Completion);
            Comp.Status = ContinentalCompStatus.GroupStage;
            Comp.clubs.AddRange(Comp.qualifiers.InCup);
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
            if (SettleLeg(Comp.cup, ref Comp.CurrentCupTurnID, KnockoutMarkers) is not var (tie, turn, onMerit))
                return;

            if (tie.UserWon && onMerit && RoundPrize(2 * turn.NumFixtures) is { } prize)
                Pay(prize);
            Mark(KnockoutMarkers.Completion);
            if (turn.IsPlayed)
                Comp.Status = ContinentalCompStatus.AwaitingCupDraw;
        }

        void ApplyFinal()
        {
            var game = Game.instance;
            Mark(FinalMarker);
            DecidedTie final = new(fixture, DecidedTie.Leader(fixture.homeActualScore, fixture.awayActualScore) ?? Fixture.Away);
            Comp.cup.InCup.Remove(final.Loser);

            Mark(FinalRewardsMarker);
            if (Game.GetCurrentUserClubID() != 0 && !game.g_loadingSaveGame)
                RewardAndAnnounce(final);

            Mark(FinalRecordsMarker);
            Season.SetContinentalWinner(Comp.competitionid, Comp.SeasonID, final.Winner);
            HonoursHelper.AddWinnerToHonours(Comp, final.Winner, game.g_season.SeasonID);
            if (Comp.competitionid == game.g_continentalCompetitions.Keys.Min())
                Awards.CalculateContiYearlyAwards();
        }

        void RewardAndAnnounce(DecidedTie final)
        {
            var id = Comp.competitionid;
            if (final.UserWon)
            {
                Messages.Add(CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_WON, final.Winner, id, final.Loser, Pay("WINNER"));
            }
            else
            {
                if (final.UserLost)
                    Pay("RUNNER_UP");
                Messages.Add(
                    CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_RESULT, final.Winner, final.Loser, id, fixture.stadiumid,
                    fixture.score[final.WinningSide], fixture.score[1 - final.WinningSide], fixture);
            }

            Trophy.AddToTrophyWinList(final.Winner, Game.instance.CurrentDate.Year, Trophy.ContinentalKey(id));
        }

        /// <summary>Carries a first leg's score over, or decides the tie after its second leg and puts the loser out.</summary>
        /// <returns>Null after a first leg. A tie that goals and penalties left level is not won on merit.</returns>
        (DecidedTie Tie, Turn Turn, bool OnMerit)? SettleLeg(Cup stage, ref int currentTurn, TieMarkers markers)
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

            Mark(markers.SecondLeg);
            var secondLegs = stage.Turn[index];
            var side = WinningSideAfter(stage.Turn[index - 1].Fixture[secondLegs.Fixture.FindIndex(fixture.HasSameClubs)]);
            DecidedTie tie = new(fixture, side ?? fixture.UserSide ?? 1 - Game.instance.Random.GetRand(Fixture.Home, Fixture.Away));

            Mark(markers.Elimination);
            stage.InCup.Remove(tie.Loser);
            return (tie, secondLegs, side is not null);
        }

        int? WinningSideAfter(Fixture firstLeg)
        {
            // Today's side of the club that was at home in the first leg.
            var host = fixture.SideOf(firstLeg.homeClubId);
            var visitor = 1 - host;
            if (host == Fixture.Home)
                LogRepeatedVenue();

            int[] totals = [.. fixture.score];
            totals[host] += firstLeg.homeScore;
            totals[visitor] += firstLeg.awayScore;
            if (totals[host] == totals[visitor])
                (totals[host], totals[visitor]) = (fixture.score[host], firstLeg.awayScore); // The away goals.

            return DecidedTie.SecondLegWinner(fixture, totals[Fixture.Home], totals[Fixture.Away]);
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

        /// <summary>The prize for winning a tie in a round that started with this many clubs.</summary>
        string? RoundPrize(int clubsInRound) => (clubsInRound, Comp.competitionid) switch
        {
            ( <= 4, _) => "SEMI_FINAL",
            ( <= 8, _) => "QUARTER_FINAL",
            (_, CONTICOMP_COPA_SUBAMERICA) => null,
            ( <= 16, _) => "ROUND_16",
            (_, CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_COPA_LIBERTADORES) => null,
            ( <= 32, _) => "ROUND_32",
            _ => null,
        };

        int Pay(string prize) => Economy.AwardPrizeMoneyForContinentalCompetition(
            Comp.competitionid, Economy.GetContCupPrizeMoneyIndex(Comp.competitionid, prize));

        void Mark(int step) => Marker = $"Qualifiers-{step}";
    }
}
