namespace Pelloran.Persistence;

// Players, their statistics and injuries, and the profile by which new ones are made.
static partial class Layouts
{
    /// <summary>
    /// A retired player's packed details are written from an unpacked copy, and a record is read in full. His happiness is not kept:
    /// it is settled for the year each 1 January, and a player read back is content until then.
    /// </summary>
    static void Layout(ref Archive a, PlayerData r)
    {
        var (d, awards) = (r.SavedDetails(), r.SavedAwards);
        a.Item(ref r.Forename);
        Surname(ref a, r, d);
        a.Item(ref r.CountryDataID).Item(ref r.PhotoFileName)
            .Item(ref r.Position).Item(ref d.PreferredPosition).Item(ref d.Rating).Item(ref d.CacheRating).Item(ref d.CacheTransferRating)
            .Item(ref r.DateOfBirth).Item(ref d.Foot).Item(ref d.Height).Item(ref d.Weight).Item(ref d.Potential)
            .Item(ref r.RespawnDate).Item(ref d.IsRespawned).Item(ref d.PlayerDataID).Item(ref r.Status)
            .Item(ref d.AttributesRankVotes).Item(ref r.AttributesRank);
        if (a.FormatVersion >= SaveFile.ColourAndTypeInParameters)
            a.Item(ref r.positionColour);
        a.Item(ref d.SpecialChars)
            .Item(ref d.OnLoan).Item(ref d.LastTransferDate).Item(ref d.PendingTransferExists)
            .Item(ref d.Description).Item(ref d.InDecline).Item(ref d.GeneratedPotential)
            .Item(ref d.ContractExpiryDate).Item(ref d.ContractWage)
            .Item(ref d.HairColour).Item(ref d.HairStyle).Item(ref d.SkinColour).Item(ref d.FacialHair)
            .Item(ref d.SquadNo).Item(ref awards);
        if (a.IsReading)
        {
            r.SavedAwards = awards;
            if (a.FormatVersion < SaveFile.HappinessLeftOut)
                a.Value(0);
        }
    }

    /// <summary>A colour is kept as one number, red in its highest byte and alpha in its lowest; one never worked out is 0.</summary>
    static Rgba Layout(ref Archive a, Rgba r)
    {
        var rgba = a.Value(unchecked((int)((uint)r.R << 24 | (uint)r.G << 16 | (uint)r.B << 8 | r.A)));
        return new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    /// <summary>A surname that a generated or retired player's record does not keep is written as it was: his id written out.</summary>
    static void Surname(ref Archive a, PlayerData r, PlayerDetails d)
    {
        if (!a.IsReading && r.SurnameIsPlayerDataID)
        {
            a.Digits(d.PlayerDataID);
            return;
        }

        var surname = r.Surname;
        a.Item(ref surname);
        r.Surname = surname;
    }

    static void Layout(ref Archive a, PlayerAwardContainer r) => a
        .Item(ref r.clubid).Item(ref r.awardType).Item(ref r.month).Item(ref r.seasonID).Item(ref r.compType).Item(ref r.compid);

    static void Layout(ref Archive a, PlayerCareerStats r)
    {
        // Finished seasons are read back into the map, and packed again once the career is open.
        if (a.IsReading)
        {
            var seasons = r.SeasonStats;
            a.Item(ref seasons);
            r.SeasonStats = seasons;
        }
        else
        {
            var current = r.SavedSeasonStats;
            a.Count(r.Finished.Count + current.Count);
            WriteFinished(ref a, r.Finished);
            WriteCurrent(ref a, current);
        }

        WriteOrReadMonth(ref a, r);
    }

    /// <summary>Writes a player's statistics as their layout does, with the items kept of his finished seasons.</summary>
    internal static void WriteStats(ref Archive a, PlayerCareerStats? r, KeptItems kept)
    {
        if (r is null)
        {
            // Refused as the layout refuses a missing record.
            a.Item(ref r);
            return;
        }

        var current = r.SavedSeasonStats;
        a.Count(r.Finished.Count + current.Count);
        if (r.Finished.Count != 0)
            a.Raw(kept.ItemsOf(r.Finished));

        WriteCurrent(ref a, current);
        WriteOrReadMonth(ref a, r);
    }

    static void WriteOrReadMonth(ref Archive a, PlayerCareerStats r)
    {
        var month = r.SavedLatestMonthStats;
        a.Item(ref month);
        if (a.IsReading)
            r.LatestMonthStats = month;
    }

    /// <summary>The seasons not yet finished, which follow the finished ones in the map of every season.</summary>
    static void WriteCurrent(ref Archive a, Dictionary<string, SeasonStatsContainer> current)
    {
        foreach (var (seasonID, season) in current)
        {
            var (key, value) = (seasonID, season);
            a.Item(ref key).Item(ref value);
        }
    }

    /// <summary>The finished seasons of the map of every season, written straight from their packed numbers.</summary>
    internal static void WriteFinished(ref Archive a, FinishedSeasons finished)
    {
        var packed = finished.Read();
        foreach (var seasonID in finished.SeasonIDs)
        {
            a.Value(seasonID);
            for (var competitions = a.Count(packed.Next()); competitions > 0; competitions--)
            {
                a.Value(packed.Next());
                a.Value(packed.Next());
                for (var clubs = a.Count(packed.Next()); clubs > 0; clubs--)
                {
                    a.Value(packed.Next());
                    for (var values = a.Count(packed.Next()); values > 0; values--)
                        a.Value(packed.Next());
                }
            }
        }
    }

    static void Layout(ref Archive a, SeasonStatsContainer r) => a.Item(ref r.AllCompStats);

    static CompStatsInfo Layout(ref Archive a, CompStatsInfo r) => new(a.Value(r.compType), a.Value(r.compID));

    static void Layout(ref Archive a, CompetitionStatsContainer r) => a.Item(ref r.AllClubStats);

    static void Layout(ref Archive a, StatContainer r) => a.Item(ref r.Stats);

    static void Layout(ref Archive a, InjuredPlayers r) => a.Item(ref r.InjuryStart).Item(ref r.InjuryEnd).Item(ref r.InjuryType);

    static void Layout(ref Archive a, PlayerRespawnProfile r) => a
        .Item(ref r.firstRespawnPlayerId).Item(ref r.orderedAssociationIds).Item(ref r.lastassocrespawn)
        .Item(ref r.origprofile).Item(ref r.origsummary);

    static void Layout(ref Archive a, PlayerNationalityProfile r) => a.Item(ref r.nationalityCount).Item(ref r.nationalityList);
}
