using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The month and year of the user's birth. Nothing is stored until he confirms them.</summary>
public sealed class DateOfBirthPicker : ObservableObject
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
        var stored = Math.Max(settings.GetInt(PREFS_DOB_YEAR, fallback: DefaultYear), FirstYear);
        yearIndex = stored - FirstYear;
    }

    /// <summary>In the device's language, not the game's.</summary>
    public IReadOnlyList<string> Months { get; } = CultureInfo.CurrentCulture.DateTimeFormat.MonthNames[..12];

    public int LastYear => Math.Max(FirstYear, today.Year - YoungestAge);

    public int MonthIndex { get; set; }

    /// <summary>
    /// The highest year that the year's chooser can show. A year stored past the youngest one allowed stands until the first step up,
    /// which brings it to that year; one more year above it gives that step somewhere to go.
    /// </summary>
    public int TopYear => FirstYear + yearIndex > LastYear ? FirstYear + yearIndex + 1 : LastYear;

    /// <summary>A step up past the youngest year allowed comes to that year; a step down is always taken.</summary>
    public int YearIndex
    {
        get => yearIndex;
        set
        {
            if (SetProperty(ref yearIndex, value > yearIndex && FirstYear + value > LastYear ? LastYear - FirstYear : value))
                OnPropertyChanged(nameof(TopYear));
        }
    }

    int yearIndex;

    /// <summary>The first of the chosen month, so that a user comes of age with his birthday's month.</summary>
    public DateTime SelectedDOB => new(FirstYear + YearIndex, MonthIndex + 1, 1);

    public bool IsOver18 => SelectedDOB.AddYears(AdultAge) <= today;

    public void SaveDOBToPlayerPrefs()
    {
        settings.SetInt(PREFS_DOB_MONTH, SelectedDOB.Month);
        settings.SetInt(PREFS_DOB_YEAR, SelectedDOB.Year);
    }
}
