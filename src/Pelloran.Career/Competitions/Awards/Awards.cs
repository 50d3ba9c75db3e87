using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>When the awards are given. Each is filed under the id that the world's season has at that moment.</summary>
public static partial class Awards
{
    /// <summary>A career must be older than this before a month's awards are given.</summary>
    const int DaysBeforeFirstMonthlyAwards = 28;

    internal const int RankingSize = 50;

    /// <summary>The competition id that a world award has in its winner's list.</summary>
    const int WorldAward = 1;

    /// <summary>Whether the monthly awards belong to this hour's work.</summary>
    public static bool AreMonthlyAwardsDue =>
        Game.instance.CurrentDate is { Day: 1, Hour: 0 } now && now > Game.instance.StartDate.AddDays(DaysBeforeFirstMonthlyAwards);

    /// <summary>Gives the yearly award, if any, whose hour this is.</summary>
    public static void ProcessDatedAwards()
    {
        switch (Game.instance.CurrentDate)
        {
            case { Hour: 0, Month: 12, Day: 30 }:
                Goal50.Calculate();
                break;
            case { Hour: 0, Month: 3, Day: 28 }:
                NxGnBestU19.Calculate();
                break;
            case { Hour: 0, Month: 6, Day: 30 }:
                CalculateWorldYearlyAwards();
                break;
            case { Month: 9 } now when now == Helpers.GetNthDayOfMonth(3, DayOfWeek.Monday, now.Month, now.Year) && !Season.IsFirstSeason():
                AnnounceWorldAwards();
                break;
        }
    }

    public static void CalculateMonthlyAwards()
    {
        ClubPlayerOfTheMonth.Calculate();
        foreach (var league in Game.instance.g_season.Leagues)
        {
            // The player and the team of the month are chosen from one ranking, which the first award leaves as it was.
            var ranking = RankLastMonth(league.BuildAllPlayersList());
            LeaguePlayerOfMonth.Calculate(league, ranking);
            LeagueTeamOfTheMonth.Calculate(league, ranking);
        }

        PlayerCareerStats.ResetLatestMonthObject();
    }

    /// <summary>The awards of an association whose league fixtures are all played.</summary>
    public static void CalculateLeagueYearlyAwards(int countryID)
    {
        if (countryID == Club.GetAssociationID(Game.GetCurrentUserClubID()))
            ClubPlayerOfYear.Calculate();

        foreach (var league in Association.GetAllLeagues(countryID))
        {
            LeaguePlayerOfYear.Calculate(league);
            LeagueYoungPlayerOfYear.Calculate(league);
            LeagueTeamOfTheYear.Calculate(league);
            LeagueGoldenBoot.Calculate(league);
            LeagueGoldenGlove.Calculate(league);
            LeaguePlaymaker.Calculate(league);
        }
    }

    /// <summary>Only the career's first continental competition has a team of the year.</summary>
    public static void CalculateContiYearlyAwards()
    {
        if (Game.instance.g_continentalCompetitions.Values.FirstOrDefault() is { } competition)
            ContinentalTeamOfTheYear.Calculate(competition);
    }

    /// <summary>Chooses the world's best in June. Nobody hears of it before <see cref="AnnounceWorldAwards"/>.</summary>
    public static void CalculateWorldYearlyAwards()
    {
        WorldPlayerOfTheYear.Calculate();
        WorldGoalKeeperOfTheYear.Calculate();
    }

    /// <summary>Announces, in September, the winners chosen in June. A season that spans two years has turned over since.</summary>
    public static void AnnounceWorldAwards()
    {
        var seasonID = Association.IsSingleYearSeason(Association.OfUser) ? SeasonID : Season.GetPreviousSeasonID(SeasonID);
        Announce(AwardType.WorldPlayerYear, CONST_MESSAGE_TYPE_WORLD_PLAYER_YEAR);
        Announce(AwardType.WorldGKYear, CONST_MESSAGE_TYPE_WOLRD_GOALKEEPER_YEAR);

        void Announce(AwardType type, int msgType)
        {
            var (winners, runnersUp) = WorldAwards.RecordsOf(type);
            if (!winners.TryGetValue(seasonID, out var winner) || !runnersUp.TryGetValue(seasonID, out var others))
                return;

            Messages.Add(msgType, [.. Nominees([winner.playerid, .. others.Select(other => other.playerid)], Podium)]);
            PlayerData.AddAward(winner.playerid, type, 0, WorldAward);
        }
    }

    /// <summary>This season's ranking of the world's best, or else of its best youngsters, cut to fifty for good.</summary>
    public static IReadOnlyList<AwardsContainer> GetTop50(AwardType type)
    {
        var rankings = type == AwardType.Goal50 ? Game.instance.Goal50Awards : Game.instance.NxGnU19Awards;
        var ranking = rankings.GetValueOrDefault(SeasonID)?.List ?? [];
        if (ranking.Count > RankingSize)
            ranking.RemoveRange(RankingSize, ranking.Count - RankingSize);
        return ranking;
    }

    /// <summary>Finds the first season's top fifty in the world being read.</summary>
    public static void PopulateFirstSeasonGoal50() =>
        Game.instance.FirstSeasonGoal50 = [.. CONST_FIRST_SEASON_GOAL50.Select(Game.instance.playerDataIDToIndex).Where(id => id != 0)];

    public static string GetAwardName(AwardType type) => type switch
    {
        AwardType.ClubPlayerMonth or AwardType.LeaguePlayerMonth => Translation.GetText("award-potm"),
        AwardType.LeagueTeamMonth => Translation.GetText("award-totm"),
        AwardType.ClubPlayerYear or AwardType.LeaguePlayerYear or AwardType.WorldPlayerYear => Translation.GetText("award-poty"),
        AwardType.LeagueYoungPlayerYear => Translation.GetText("award-ypoty"),
        AwardType.LeagueGoldenBoot => Translation.GetText("award-goldboot"),
        AwardType.LeagueGoldenGlove => Translation.GetText("award-goldglove"),
        AwardType.LeaguePlaymaker => Translation.GetText("award-playmaker"),
        AwardType.LeagueTeamYear or AwardType.ContiTeamYear => Translation.GetText("award-toty"),
        AwardType.WorldGKYear => Translation.GetText("world-goalkeeper-year"),
        AwardType.Goal50 => WithoutBraces(Translation.GetText("goal50")),
        AwardType.NxGnU19 => WithoutBraces(Translation.GetText("best-u19")),
        _ => "",
    };

    static string WithoutBraces(string text) => text.Replace("{", "").Replace("}", "");
}
