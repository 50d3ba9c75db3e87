namespace Pelloran.Career;

/// <summary>One match. Its pairs are [home, away].</summary>
/// <remarks>Two fixtures are the same when kick-off and both clubs agree, whatever their competition or result.</remarks>
public sealed partial class Fixture : IEquatable<Fixture>
{
    public const int Home = 0;
    public const int Away = 1;

    /// <summary>The <see cref="fixtureID"/> of a fixture that is not in the history store.</summary>
    public const int NotStored = -1;

    /// <summary>The score of a first leg or a shoot-out that did not take place.</summary>
    public const int NoScore = -1;

    /// <summary>0 while a play-off place is not yet filled.</summary>
    public int[] clubId = new int[2];

    public DateTime Time;

    /// <summary>The fixture's row in the history store.</summary>
    public int fixtureID = NotStored;

    public bool isPlayed;

    /// <summary>The fixture's turn in its competition.</summary>
    public int dateoffset;

    public int countryid;
    public int competitiontype;

    /// <summary>The league, cup or continental competition. It is unique only together with <see cref="competitiontype"/>.</summary>
    public int competitionid;

    /// <summary>On a second leg: the first leg's score as it was played, so that the first entry is today's away club's.</summary>
    public int[] leg1Score = [NoScore, NoScore];

    /// <summary>The goals, without those of a shoot-out.</summary>
    public int[] score = new int[2];

    public int[] penalty = [NoScore, NoScore];
    public int stadiumid;
    public int attendance;
    public int manofmatch;

    public int homeClubId { get => clubId[Home]; set => clubId[Home] = value; }
    public int awayClubId { get => clubId[Away]; set => clubId[Away] = value; }
    public int homeScore { get => score[Home]; set => score[Home] = value; }
    public int awayScore { get => score[Away]; set => score[Away] = value; }

    /// <summary>The club of a side, <see cref="Home"/> or <see cref="Away"/>.</summary>
    public int clubid(int which) => clubId[which];

    /// <summary>The shoot-out goals, as a signed byte; −1 without a shoot-out.</summary>
    public sbyte homePenalty => (sbyte)penalty[Home];

    /// <inheritdoc cref="homePenalty"/>
    public sbyte awayPenalty => (sbyte)penalty[Away];

    public short homePenalties => homePenalty;
    public short awayPenalties => awayPenalty;

    public bool IsForClub(int clubid) => homeClubId == clubid || awayClubId == clubid;

    public static bool IsFixtureForClub(Fixture fixture, int clubid) => fixture.IsForClub(clubid);

    public bool Equals(Fixture? other) =>
        other is not null && Time == other.Time && homeClubId == other.homeClubId && awayClubId == other.awayClubId;

    public override bool Equals(object? obj) => Equals(obj as Fixture);

    public override int GetHashCode() => homeClubId ^ awayClubId ^ Time.GetHashCode();

    public static bool operator ==(Fixture? left, Fixture? right) => object.Equals(left, right);

    public static bool operator !=(Fixture? left, Fixture? right) => !(left == right);
}
