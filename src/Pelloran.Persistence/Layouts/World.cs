/*
 * Sets the order in which the game world's countries, competitions, grounds, clubs and managers
 * are stored in a save. Each layout runs the same chain of items for writing and reading, filling
 * the given record in place when it reads. Leagues and clubs need more than the chain: a league's
 * name may be replaced after reading, and a club packs two runs into one item and skips a figure
 * that older saves hold.
 */
namespace Pelloran.Persistence;

// Countries, leagues, cups, stadiums, clubs and managers.
static partial class Layouts
{
    static void Layout(ref Archive a, CountryData r) => a
        .Item(ref r.Code).Item(ref r.Name).Item(ref r.Nationality).Item(ref r.Continent).Item(ref r.Economy)
        .Item(ref r.Latitude).Item(ref r.Longitude).Item(ref r.Popular).Item(ref r.FlagID).Item(ref r.HomeColour1);

    /// <summary>
    /// The stored name is read in its place even where FixedName then replaces it, which keeps the
    /// later items aligned. A null FixedName leaves the stored name standing.
    /// </summary>
    static void Layout(ref Archive a, LeagueData r)
    {
        a.Item(ref r.LeagueID).Item(ref r.Name).Item(ref r.SpecialChars).Item(ref r.PhotoFilename).Item(ref r.BaseImgURLType)
            .Item(ref r.AssociationID).Item(ref r.Division).Item(ref r.NumPromoted).Item(ref r.NumRelegated)
            .Item(ref r.NumRounds).Item(ref r.NumTeams)
            .Item(ref r.SeasonOneStart).Item(ref r.SeasonOneEnd).Item(ref r.SeasonOneBreak).Item(ref r.SeasonOneBreakLength)
            .Item(ref r.SeasonTwoStart).Item(ref r.SeasonTwoEnd).Item(ref r.SeasonTwoBreak).Item(ref r.SeasonTwoBreakLength)
            .Item(ref r.BeginTransferMonth).Item(ref r.BeginTransferDay).Item(ref r.EndTransferMonth).Item(ref r.EndTransferDay)
            .Item(ref r.ClubIDs).Item(ref r.Honours)
            .Item(ref r.NumPlayoffPromoted).Item(ref r.NumPlayoffRelegated).Item(ref r.OrigAverageRating);

        // The three German leagues always carry their fixed names, whatever was stored.
        if (a.IsReading)
            r.Name = r.FixedName ?? r.Name;
    }

    static void Layout(ref Archive a, CupData r) => a
        .Item(ref r.CupDataID).Item(ref r.Name).Item(ref r.LogoFilename).Item(ref r.stadiumID).Item(ref r.CountryCode)
        .Item(ref r.SubType).Item(ref r.CupOrderIndex).Item(ref r.LastSeasonsWinner).Item(ref r.Honours).Item(ref r.Entrants);

    static void Layout(ref Archive a, StadiumData r) => a
        .Item(ref r.Name).Item(ref r.Size).Item(ref r.CountryDataID).Item(ref r.StadiumDataID);

    static void Layout(ref Archive a, Club r)
    {
        a.Item(ref r.ClubDataID).Item(ref r.Name).Item(ref r.CountryDataID).Item(ref r.SpecialChars)
            .Item(ref r.AssociationID).Item(ref r.LeagueID).Item(ref r.StadiumDataID).Item(ref r.YearFounded)
            .Item(ref r.HomeColour1).Item(ref r.HomeColour2).Item(ref r.AwayColour1).Item(ref r.AwayColour2).Item(ref r.LogoFilename)
            .Item(ref r.KitID).Item(ref r.AwayKitID).Item(ref r.KitDesignFilename).Item(ref r.KitDesignAwayFilename)
            .Item(ref r.Reputation).Item(ref r.OrigFanbase).Item(ref r.CurrentFanbase).Item(ref r.Rivals).Item(ref r.BitterRivals)
            .Item(ref r.RichOwners).Item(ref r.LastTransferOutDate).Item(ref r.LastTransferInDate)
            .Item(ref r.TeamFormation).Item(ref r.TacklingStyle).Item(ref r.Mentality).Item(ref r.PassingStyleID)
            .Item(ref r.AttackingStyle).Item(ref r.TempoID).Item(ref r.PressingID).Item(ref r.Captain);

        // The vice-captain of the world data is never used, and his item carries the winning and unbeaten runs instead.
        if (!a.IsReading)
            r.ViceCaptain = Matchday.EncodeWinningAndUnbeatenStreak(r.winTally, r.unbeatenTally);
        // The runs must be encoded before this item is written and decoded after it is read, so
        // the steps around it cannot change places. Writing alters the club too: whatever
        // ViceCaptain held is overwritten by the encoded runs.
        a.Item(ref r.ViceCaptain);
        // The two tallies have no items of their own, so this is the only place where a read club
        // gets them back. The decoding has to undo exactly what the encoding did, and a change to
        // either alters what existing saves mean.
        if (a.IsReading)
            (r.winTally, r.unbeatenTally) = Matchday.DecodeWinningStreakAndUnbeatenStreak(r.ViceCaptain);

        a.Item(ref r.CoEfficient).Item(ref r.OrigAverageRating).Item(ref r.TopPlayers).Item(ref r.ShortName)
            .Item(ref r.ShortsID).Item(ref r.AwayShortsID)
            .Item(ref r.HomeShortsColour1).Item(ref r.HomeShortsColour2).Item(ref r.AwayShortsColour1).Item(ref r.AwayShortsColour2)
            .Item(ref r.AvailableSquadNo).Item(ref r.transferTier);
        // Saves from before this version hold one more number at the end of each club. It is read
        // and dropped, since leaving it would make the next item read start on it. A save of
        // exactly that version has no such number, and writing never adds it.
        if (a.IsReading && a.FormatVersion < SaveFile.UnusedFiguresLeftOut)
            a.Value(0);
    }

    static void Layout(ref Archive a, ClubPlayer r) => a.Item(ref r.players).Item(ref r.loanedoutplayers).Item(ref r.matchdayratings);

    static void Layout(ref Archive a, ManagerData r) => a
        .Item(ref r.Forename).Item(ref r.Surname).Item(ref r.CountryDataID).Item(ref r.SpecialChars).Item(ref r.DateOfBirth)
        .Item(ref r.ClubID).Item(ref r.PhotoFilename).Item(ref r.ManagerDataID).Item(ref r.CareerHistory);

    static void Layout(ref Archive a, LeagueFinances r) => a.Item(ref r.keyValues);
}
