namespace Pelloran.Soak;

/// <summary>Tells one save of a career from the next. The moves are counted in the save file and its history together.</summary>
sealed record Fingerprint(DateTime Date, int FixturesPlayed, int Moves)
{
    public static Fingerprint OfOpenCareer() => new(
        Game.instance.CurrentDate,
        Game.instance.g_season.Schedule.AllFixtures.Count(fixture => fixture.isPlayed),
        TransferHistoryManager.History().Count);
}

/// <summary>What a slot turned out to hold after a kill.</summary>
/// <param name="Found">Null when no career could be loaded.</param>
/// <param name="Lost">It is neither the last finished save nor the interrupted one.</param>
/// <param name="Mismatch">How its history database disagrees with it, if it does.</param>
sealed record SlotAudit(Fingerprint? Found, bool Lost, string? Mismatch)
{
    /// <summary>Opens the slots as the next launch would, and loads the victim's.</summary>
    public static SlotAudit Inspect(string folder, Fingerprint? saved, Fingerprint? interrupted)
    {
        using var slots = new Save(folder, new());
        slots.LoadData(Victim.Slot, new()).RunToEnd();
        if (slots.LoadGameFailure)
            return new(Found: null, Lost: saved is not null, Mismatch: null);

        var found = Fingerprint.OfOpenCareer();
        Fingerprint?[] expected = [saved, interrupted];
        var lost = !expected.Any(save => (save?.Date, save?.FixturesPlayed) == (found.Date, found.FixturesPlayed));
        var mismatch = lost || expected.Contains(found) ? FindMismatch(slots.History.DatabasePath) : "Moves are missing or doubled.";
        Game.Close();
        return new(found, lost, mismatch);
    }

    public override string ToString() => $"{(Lost ? "LOST, " : "")}{Found?.Date.ToString("s") ?? "no career"} {Mismatch}".TrimEnd();

    /// <summary>How the open career's history disagrees with it, if it does.</summary>
    public static string? FindMismatch(string? databasePath)
    {
        if (databasePath is null)
            return "The database is not the career's.";

        using var database = HistoryDatabase.OpenForReading(databasePath);
        var played = Game.instance.g_season.Schedule.AllFixtures.Where(fixture => fixture.isPlayed).ToList();
        if (database.fixtureTbl.LastId != played.Count)
            return $"{played.Count} fixtures have been played, and {database.fixtureTbl.LastId} are stored.";
        if (played.Find(fixture => !IsStoredRightly(fixture)) is { } wrong)
            return $"Row {wrong.fixtureID} does not hold {wrong.homeClubId} v {wrong.awayClubId} of {wrong.Time:s}.";

        var seasons = database.careerTbl.GetCareerItems()
            .CountBy(row => (row.PlayerId, row.ClubId, row.SeasonId, row.CompetitionType, row.CompetitionId));
        return seasons.Any(rows => rows.Value > 1) ? "A player's season is stored twice." : null;

        bool IsStoredRightly(Fixture fixture)
        {
            var expected = new FixtureRec { Id = fixture.fixtureID };
            expected.AddFixture(fixture);
            return database.fixtureTbl.Find(fixture.fixtureID) == expected
                && database.fixtureClubTbl.GetClubRecsForFixture(fixture.fixtureID).Select(side => (int)side.ClubId).SequenceEqual(fixture.clubId)
                && fixture.goal.Count == fixture.score.Sum();
        }
    }
}
