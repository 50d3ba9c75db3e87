using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The month and year of the user's birth. Nothing is stored until he confirms them.</summary>
public sealed class DateOfBirthPicker
{
    public const int FirstYear = 1900;

    const int DefaultYear = 2000;
    const int YoungestAge = 13;
    const int AdultAge = 18;

    readonly StoredSettings settings;
    readonly DateTime today;

    public DateOfBirthPicker(StoredSettings settings, DateTime today)
    {
        (this.settings, this.today) = (settings, today);
        MonthIndex = Math.Clamp(settings.GetInt(PREFS_DOB_MONTH, fallback: 1), 1, 12) - 1;
        YearIndex = Math.Clamp(settings.GetInt(PREFS_DOB_YEAR, fallback: DefaultYear), FirstYear, LastYear) - FirstYear;
    }

    /// <summary>In the device's language, not the game's.</summary>
    public IReadOnlyList<string> Months { get; } = CultureInfo.CurrentCulture.DateTimeFormat.MonthNames[..12];

    public int LastYear => Math.Max(FirstYear, today.Year - YoungestAge);

    public int MonthIndex { get; set; }

    public int YearIndex { get; set; }

    /// <summary>The first of the chosen month, so that a user comes of age with his birthday's month.</summary>
    public DateTime SelectedDOB => new(FirstYear + YearIndex, MonthIndex + 1, 1);

    public bool IsOver18 => SelectedDOB.AddYears(AdultAge) <= today;

    public void SaveDOBToPlayerPrefs()
    {
        settings.SetInt(PREFS_DOB_MONTH, SelectedDOB.Month);
        settings.SetInt(PREFS_DOB_YEAR, SelectedDOB.Year);
    }
}
