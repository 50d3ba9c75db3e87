namespace Pelloran.Career;

public static partial class Player
{
    /// <summary>His age in whole calendar years.</summary>
    public static int GetAge(int playerID, DateTime theDate = default) => AgeAt(PlayerData.Of(playerID), OrNow(theDate));

    /// <summary>His age to the nearest year of 365 days, so he is a year older from about six months before his birthday.</summary>
    public static int GetApproxAge(int playerID, DateTime theDate = default)
    {
        var seconds = OrNow(theDate).GetEpochSecondsLong() - PlayerData.Of(playerID).DateOfBirth.GetEpochSecondsLong();
        return (int)Math.Round(seconds / (double)Constants.CONST_SECS_IN_YEAR);
    }

    /// <summary>The calendar months since the month of his birth.</summary>
    public static int GetAgeInMonths(int playerID, DateTime theDate = default) =>
        OrNow(theDate).CalendarMonthsSince(PlayerData.Of(playerID).DateOfBirth);

    internal static int AgeAt(PlayerData record, DateTime date)
    {
        var (year, month, day) = date;
        var (birthYear, birthMonth, birthDay) = record.DateOfBirth;
        var beforeBirthday = month < birthMonth || (month == birthMonth && day < birthDay);
        return year - birthYear - (beforeBirthday ? 1 : 0);
    }
}
