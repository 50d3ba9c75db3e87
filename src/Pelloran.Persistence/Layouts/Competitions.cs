/*
 * Fixes how seasons, leagues, cups, continental competitions, fixtures, bans and awards are laid
 * out in the save. Overloads that return nothing pass references to a mutable record's fields,
 * while those that return a record pass its values and build a new one from what comes back. Both
 * serve either direction, so the order of the calls is itself the format. Two fields need more
 * than a plain item: logos go through Logo, which swaps an empty name for a word, and served bans
 * go through ServedBans, the one place here that looks at the save's version.
 */
namespace Pelloran.Persistence;

// The season, its competitions, their fixtures and their awards.
static partial class Layouts
{
    /// <summary>
    /// Compared exactly when a logo is read, so a logo file of this very name would come back as
    /// none. Saves already written hold the word, and changing it would turn their missing logos
    /// into file names.
    /// </summary>
    const string NoLogo = "NULL";

    /// <summary>What a cup without a name is saved as, and named once it is read back.</summary>
    const string NoCupName = "Cup";

    /// <summary>
    /// Of the season id manager only its index is stored. The manager itself must already stand in
    /// a newly made Season, since the reference reaches through it.
    /// </summary>
    static void Layout(ref Archive a, Season r) => a
        .Item(ref r.SeasonID).Item(ref r.Leagues).Item(ref r.Cups).Item(ref r.Finished).Item(ref r.Schedule)
        .Item(ref r.CountriesBetweenSeasons).Item(ref r.CountriesLeaguesComplete).Item(ref r.seasonIdStringManager.seasonIdIndex);

    static void Layout(ref Archive a, Association r)
    {
        // The ban history is not part of this chain because its stored form depends on the
        // version. It still has to follow MatchBan directly.
        a.Item(ref r.CurrentSeason).Item(ref r.CurrentDate).Item(ref r.MatchBan);
        r.MatchBanHistory = ServedBans(ref a, r.MatchBanHistory);
    }

    /// <summary>
    /// Of each player's served bans only their number is kept: nothing reads when one was served or how long it was, and each comes
    /// back without either. A save of the first format holds them whole.
    /// </summary>
    static Dictionary<int, List<MatchBanHistory>> ServedBans(ref Archive a, Dictionary<int, List<MatchBanHistory>> bans)
    {
        // Old saves hold a date and a length for each ban, and these must be read in full to reach
        // the item that follows. They are then dropped, so both formats give the same result in
        // memory: a player with three bans gets three blank entries.
        if (a.IsReading && a.FormatVersion < SaveFile.ServedBansCounted)
        {
            a.Item(ref bans);
            return bans.ToDictionary(served => served.Key, served => Unrecorded(served.Value.Count));
        }

        // The size is asked for in both directions, so the dictionary may be empty but not null,
        // even on reading.
        var players = a.Count(bans.Count);
        if (!a.IsReading)
        {
            // Each player is followed by his number of bans. Player 7 with two bans and player 9
            // with one are stored as 2, 7, 2, 9, 1, the first 2 being the number of players.
            foreach (var (player, served) in bans)
            {
                a.Value(player);
                a.Count(served.Count);
            }

            // Returning the same dictionary keeps the dates and lengths in the running career;
            // only the save loses them.
            return bans;
        }

        // Arguments are evaluated from left to right, so the player is read before his count, just
        // as they were written. A player stored twice makes Add throw.
        Dictionary<int, List<MatchBanHistory>> counted = new(players);
        for (var i = 0; i < players; i++)
            counted.Add(a.Value(0), Unrecorded(a.Count(0)));
        return counted;

        static List<MatchBanHistory> Unrecorded(int count) => [.. Enumerable.Repeat(default(MatchBanHistory), count)];
    }

    /// <summary>A served ban as the first format kept it.</summary>
    static MatchBanHistory Layout(ref Archive a, MatchBanHistory r) => new(a.Value(r.Date), a.Value(r.Length));

    static void Layout(ref Archive a, SeasonLog r) => a
        .Item(ref r.CupWinners).Item(ref r.Leagues).Item(ref r.MatchBan).Item(ref r.SeasonID).Item(ref r.CupRunnersUp);

    static void Layout(ref Archive a, PromotionLog r) => a
        .Item(ref r.PromotedClubs).Item(ref r.RelegatedClubs).Item(ref r.AllLeaguePositions);

    static void Layout(ref Archive a, Schedule r) => a
        .Item(ref r.schedule).Item(ref r.UnplayedScheduleDate).Item(ref r.UnplayedScheduleDateForDisplay);

    static void Layout(ref Archive a, FixtureSet r) => a.Item(ref r.Date).Item(ref r.Fixtures);

    static void Layout(ref Archive a, Turn r) => a.Item(ref r.Date).Item(ref r.Fixture);

    /// <summary>The sides and the events are in the history database.</summary>
    static void Layout(ref Archive a, Fixture r) => a
        .Item(ref r.clubId).Item(ref r.Time).Item(ref r.dateoffset).Item(ref r.fixtureID).Item(ref r.isPlayed)
        .Item(ref r.countryid).Item(ref r.competitiontype).Item(ref r.competitionid)
        .Item(ref r.leg1Score).Item(ref r.score).Item(ref r.penalty).Item(ref r.stadiumid).Item(ref r.attendance).Item(ref r.manofmatch);

    /// <summary>
    /// Defeats are not among the items, but follow from those that are: 10 games played, 6 won and
    /// 3 drawn leave 1 lost.
    /// </summary>
    static void Layout(ref Archive a, League r) => a
        .Item(ref r.Round).Item(ref r.NumClubs).Item(ref r.ClubID).Item(ref r.ClubIX)
        .Item(ref r.GamesPld).Item(ref r.GamesWon).Item(ref r.GamesDrawn).Item(ref r.GoalsFor).Item(ref r.GoalsAgainst).Item(ref r.Form)
        .Item(ref r.AssocID).Item(ref r.LeagueDataID).Item(ref r.Division)
        .Item(ref r.PlayerOfTheMonthAwards).Item(ref r.TeamOfTheMonthAwards)
        .Item(ref r.PlayerOfYearAwards).Item(ref r.YoungPlayerOfYearAwards)
        .Item(ref r.GoldenBootAwards).Item(ref r.GoldenGloveAwards).Item(ref r.PlaymakerAwards).Item(ref r.TeamOfTheYearAwards);

    static void Layout(ref Archive a, Cup r)
    {
        a.Item(ref r.AssocID).Item(ref r.NumRounds).Item(ref r.CurrentRound).Item(ref r.DrawIsDue).Item(ref r.InCup).Item(ref r.Turn)
            .Item(ref r.HideCurrentRoundUntil).Item(ref r.CupOrderIndex);
        r.LogoFilename = Logo(ref a, r.LogoFilename);
        // Unlike the logo, the name is not turned back into an empty one, so after a load a
        // nameless cup cannot be told from one really named so.
        r.Name = a.Value(r.Name is "" ? NoCupName : r.Name);
        a.Item(ref r.CupRating).Item(ref r.IsFromXML).Item(ref r.NumTeamsPerRound)
            .Item(ref r.LeagueTeamsForRound).Item(ref r.ByesForRound).Item(ref r.LegsForRound).Item(ref r.ExtraTimeForRound)
            .Item(ref r.TeamsLeftToJoin).Item(ref r.ContinentalTeamsForRound)
            .Item(ref r.CurrentTurnIx).Item(ref r.CupDataID).Item(ref r.RoundNames).Item(ref r.Honours);
    }

    /// <summary>
    /// The order of the constructor's arguments is the stored order here, so reordering its
    /// parameters means keeping these four reads in their present sequence.
    /// </summary>
    static CupTeamsInfo Layout(ref Archive a, CupTeamsInfo r) =>
        new(a.Value(r.isContinetalQualified), a.Value(r.Division), a.Value(r.LeaguePos), a.Value(r.clubid));

    static void Layout(ref Archive a, ContinentalComp r)
    {
        a.Item(ref r.Status).Item(ref r.SeasonID).Item(ref r.competitionid).Item(ref r.name).Item(ref r.continents)
            .Item(ref r.numclubs).Item(ref r.clubs).Item(ref r.stadiums).Item(ref r.startmonth).Item(ref r.associations)
            .Item(ref r.groups).Item(ref r.numgroups).Item(ref r.cup).Item(ref r.matchban);
        r.LogoFilename = Logo(ref a, r.LogoFilename);
        a.Item(ref r.CurrentCupTurnID).Item(ref r.qualifiers).Item(ref r.WinnerQualifyStatus).Item(ref r.CurrentQualiferTurnID)
            .Item(ref r.playoffAutoQualifyClubs).Item(ref r.TeamOfTheYearAwards).Item(ref r.Honours)
            .Item(ref r.qualifiersConfig).Item(ref r.groupStageConfig).Item(ref r.knockoutConfig);
    }

    /// <summary>A competition without a logo stores the word "NULL", which is read as no logo.</summary>
    static string Logo(ref Archive a, string logo) => a.Value(logo is "" ? NoLogo : logo) is var stored && stored == NoLogo ? "" : stored;

    static ContinentalCompAssocInfo Layout(ref Archive a, ContinentalCompAssocInfo r) => new(a.Value(r.associd), a.Value(r.minteams));

    /// <summary>
    /// Named arguments are evaluated where they are written, not where the parameters stand.
    /// DayOfWeek is therefore stored before FixtureWeekNums, whatever the constructor's own order.
    /// </summary>
    static ContinentalRound Layout(ref Archive a, ContinentalRound r) => new(
        a.Value(r.NumTeams), a.Value(r.NumLegs), a.Value(r.WeekNumType),
        DayOfWeek: a.Value(r.DayOfWeek), FixtureWeekNums: a.Value(r.FixtureWeekNums));

    /// <summary>
    /// The first ten items match those of League in kind and order, but the two layouts are
    /// separate, and a change to one does not reach the other.
    /// </summary>
    static void Layout(ref Archive a, CupGroup r) => a
        .Item(ref r.round).Item(ref r.numclubs).Item(ref r.clubid).Item(ref r.clubix)
        .Item(ref r.gamespld).Item(ref r.gameswon).Item(ref r.gamesdrawn).Item(ref r.goalsfor).Item(ref r.goalsagainst).Item(ref r.form)
        .Item(ref r.numturns).Item(ref r.turn).Item(ref r.leaguedataid).Item(ref r.division);

    // The records of awards and best teams grow with every season played: writing hands back the record itself, not a copy.
    static AwardsContainer Layout(ref Archive a, AwardsContainer r)
    {
        // Both values must pass through the archive before the choice below. Were they passed only
        // on reading, a save would hold nothing for this record.
        var (club, player) = (a.Value(r.clubid), a.Value(r.playerid));
        return a.IsReading ? new(club, player) : r;
    }

    static void Layout(ref Archive a, MonthlyPlayerAwardsContainer r) => a.Item(ref r.playerAwards);

    static PlayerForBestTeam Layout(ref Archive a, PlayerForBestTeam r)
    {
        // The player comes first and the club last here, the reverse of AwardsContainer.
        var (player, average, club) = (a.Value(r.playerID), a.Value(r.playerAvg), a.Value(r.clubID));
        return a.IsReading ? new(player, average, club) : r;
    }

    static void Layout(ref Archive a, Trophy r) => a
        .Item(ref r.trophyName).Item(ref r.position).Item(ref r.clubIDs).Item(ref r.years).Item(ref r.playerWonCount);
}
