using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// A rating is never stored as it changes. From the start of the career, or from the player's respawn, it climbs a quarter sine wave to his
// potential, holds it, and then falls for fifteen years. His own stream of draws fixes the curve, so any date can be asked for.
public static partial class Player
{
    const int MinRating = 60;
    const int YearsOfDecline = 15;
    const int OldestPeakAge = 40;

    /// <summary>The attribute points of training that add one point of rating.</summary>
    const float TrainingPerRatingPoint = 25;

    const double RadiansPerDegree = 0.01745329251;

    /// <summary>His true rating. Use <see cref="GetRatingQuick"/> to compare many players.</summary>
    public static int GetRating(int playerID, DateTime theDate = default) => (int)GetRatingPrecise(playerID, theDate);

    public static double GetRatingPrecise(int playerID, DateTime theDate = default)
    {
        var record = PlayerData.Of(playerID);
        var date = OrNow(theDate);
        if (date <= CurveStart(record))
            return record.Rating;

        var rating = new RatingCurve(playerID, record).RatingAt(date);
        return Game.instance.g_TrainingPlayer.TryGetValue(playerID, out var training)
            ? Math.Clamp(rating + TrainingBonus(training), MinRating, CONST_PLAYER_MAX_RATING)
            : rating;
    }

    /// <summary>When his rating reaches his potential. For a player already past his peak it lies before the career.</summary>
    public static DateTime GetPotentialDate(int playerID) => new RatingCurve(playerID, PlayerData.Of(playerID)).PeakDate;

    /// <summary>Fast at first, then flattening into the potential. The three ages may be in any one unit.</summary>
    public static double GetIncreasingRatingFromSinWavePrecise(
        int startRating, int potentialRating, int startAge, int potentialAge, int currentAge)
    {
        var progress = (currentAge - startAge) / (double)(potentialAge - startAge);
        return startRating + Math.Sin(progress * 90 * RadiansPerDegree) * (potentialRating - startRating);
    }

    /// <summary>Slow at first, and fastest as it nears the lowest rating. The three ages may be in any one unit.</summary>
    public static double GetDecreasingRatingFromSinWavePrecise(
        int startRating, int lowestRating, double startAge, double lowestRatingAge, int currentAge)
    {
        var progress = (currentAge - startAge) / (lowestRatingAge - startAge);
        return lowestRating + Math.Sin((90 + progress * 90) * RadiansPerDegree) * (startRating - lowestRating);
    }

    public static int GetIncreasingRatingFromSinWave(
        int startRating, int potentialRating, int startAge, int potentialAge, int currentAge) =>
        (int)GetIncreasingRatingFromSinWavePrecise(startRating, potentialRating, startAge, potentialAge, currentAge);

    public static int GetDecreasingRatingFromSinWave(
        int startRating, int lowestRating, int startAge, int lowestRatingAge, int currentAge) =>
        (int)GetDecreasingRatingFromSinWavePrecise(startRating, lowestRating, startAge, lowestRatingAge, currentAge);

    /// <summary>The date at which he has his stored rating.</summary>
    internal static DateTime CurveStart(PlayerData record) =>
        record.RespawnDate == DateTime.MinValue ? Game.instance.StartDate : record.RespawnDate;

    static float TrainingBonus(TrainingPlayer training)
    {
        var gains = 0f;
        foreach (var alteration in training.attributeAlterations)
            gains += Math.Max(alteration, 0);
        return gains / TrainingPerRatingPoint;
    }

    /// <summary>One player's ratings over the years, before training.</summary>
    readonly struct RatingCurve
    {
        const int LastDayOfEveryMonth = 28;

        readonly int playerID;
        readonly PlayerData record;
        readonly DateTime start;
        readonly int startAge;
        readonly int peakAge;

        public RatingCurve(int playerID, PlayerData record)
        {
            this.playerID = playerID;
            this.record = record;
            start = CurveStart(record);
            startAge = AgeAt(record, start);
            peakAge = PotentialAge(playerID, record);

            // A late developer still gets a year in which to reach his potential.
            if (HasRoomToGrow && startAge >= peakAge)
                peakAge = Math.Min(startAge + 1, OldestPeakAge);
        }

        public DateTime PeakDate => Anniversary(peakAge - startAge);

        bool HasRoomToGrow => record.Rating < record.GeneratedPotential;

        public double RatingAt(DateTime date)
        {
            if (HasRoomToGrow && !record.InDecline && PeakDate is var peak && date < peak)
                return GetIncreasingRatingFromSinWavePrecise(record.Rating, record.GeneratedPotential, 0, DaysTo(peak), DaysTo(date));

            using var stream = OwnStream(playerID);
            var lasts = Longevity(record) == PLAYER_LONGEVITY.GOOD;

            // Drawn even when he is already in decline: the size of his fall is always the second draw.
            var yearsToDecline = DrawDeclineAge(lasts) - startAge;
            if (record.InDecline)
                return Falling(date, start, 0, record.Rating, lasts);

            var declineStart = Anniversary(yearsToDecline);
            return date < declineStart
                ? record.GeneratedPotential
                : Falling(date, declineStart, yearsToDecline, record.GeneratedPotential, lasts);
        }

        int DrawDeclineAge(bool lasts)
        {
            var random = Game.instance.Random;
            var age = (lasts ? random.GetRand(30, 33) : random.GetRand(28, 31)) + (record.Position == PLAYER_POS_GK ? 1 : 0);
            return Math.Max(Math.Max(age, peakAge + 2), startAge + 1);
        }

        double Falling(DateTime date, DateTime declineStart, int yearsToDecline, int peakRating, bool lasts)
        {
            var random = Game.instance.Random;
            var drop = lasts ? random.GetRand(8, 13) : random.GetRand(13, 18);
            var starsReprieve = peakRating > 92 ? 2 : peakRating >= 90 ? 1 : 0;
            var lowest = Math.Max(peakRating - drop + starsReprieve, MinRating);
            var lastDay = DaysTo(Anniversary(yearsToDecline + YearsOfDecline));
            return GetDecreasingRatingFromSinWavePrecise(
                peakRating, lowest, DaysTo(declineStart), lastDay, Math.Min(DaysTo(date), lastDay));
        }

        DateTime Anniversary(int years)
        {
            var (year, month, day) = start;
            return new(year + years, month, Math.Min(day, LastDayOfEveryMonth));
        }

        int DaysTo(DateTime date) => (date - start).Days;
    }
}
