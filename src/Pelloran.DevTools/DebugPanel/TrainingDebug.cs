using System.Globalization;
using System.Numerics;

namespace Pelloran.DevTools;

/// <summary>The training figures as the developer types them: three of each per intensity, low to high.</summary>
public sealed class TrainingBoxes
{
    public string Att1 { get; set; } = "";

    public string Att2 { get; set; } = "";

    public string Att3 { get; set; } = "";

    public string Inj1 { get; set; } = "";

    public string Inj2 { get; set; } = "";

    public string Inj3 { get; set; } = "";

    public string Fit1 { get; set; } = "";

    public string Fit2 { get; set; } = "";

    public string Fit3 { get; set; } = "";

    public string Rest { get; set; } = "";

    public string Fac { get; set; } = "";

    public string SetInt { get; set; } = "";
}

public static partial class DebugTools
{
    /// <summary>The figures in force, with the intensity of the first session of the week.</summary>
    public static TrainingBoxes ResetTrainingValues()
    {
        var tuning = Training.Tuning;
        return new()
        {
            Att1 = Text(tuning.attrIncreases[0]),
            Att2 = Text(tuning.attrIncreases[1]),
            Att3 = Text(tuning.attrIncreases[2]),
            Inj1 = Text(tuning.injuryChances[0]),
            Inj2 = Text(tuning.injuryChances[1]),
            Inj3 = Text(tuning.injuryChances[2]),
            Fit1 = Text(tuning.fitnessMods[0]),
            Fit2 = Text(tuning.fitnessMods[1]),
            Fit3 = Text(tuning.fitnessMods[2]),
            Rest = Text(tuning.restFitnessMod),
            Fac = Text(tuning.facilityBoost),
            SetInt = Invariant(Game.instance.g_DrillIntensity[0][0]),
        };
    }

    /// <summary>
    /// Stores the figures box by box, so that those before a box that is no number stay stored, says so once they all are, and
    /// then gives every session of the week the one intensity typed.
    /// </summary>
    /// <returns>Null when all is stored, else what stopped it.</returns>
    public static string? SetNewTrainingValues(TrainingBoxes boxes)
    {
        // Each box is stored as it is read; the first that holds no number ends the save there.
        var tuning = Training.Tuning;
        if (!StoreAll(tuning.attrIncreases, [boxes.Att1, boxes.Att2, boxes.Att3])
            || !StoreAll(tuning.injuryChances, [boxes.Inj1, boxes.Inj2, boxes.Inj3])
            || !StoreAll(tuning.fitnessMods, [boxes.Fit1, boxes.Fit2, boxes.Fit3]))
            return null;
        if (!float.TryParse(boxes.Rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var rest))
            return null;
        tuning.restFitnessMod = rest;
        if (!double.TryParse(boxes.Fac, NumberStyles.Float, CultureInfo.InvariantCulture, out var boost))
            return null;
        tuning.facilityBoost = boost;
        Helpers.ShowToast("values set");
        if (!int.TryParse(boxes.SetInt, NumberStyles.Integer, CultureInfo.InvariantCulture, out var chosen))
            return null;

        // An intensity outside the three that training knows would break every session it reached.
        if (chosen is < Training.INTENSITY_LOW or > Training.INTENSITY_HIGH)
            return $"\"{boxes.SetInt}\" is no intensity: type {Training.INTENSITY_LOW}, 1 or {Training.INTENSITY_HIGH}.";

        foreach (var sessions in Game.instance.g_DrillIntensity.Values)
        {
            for (var day = 0; day < sessions.Count; day++)
                sessions[day] = chosen;
        }

        return null;
    }

    static bool StoreAll<T>(T[] values, string[] texts) where T : INumberBase<T>
    {
        for (var intensity = 0; intensity < texts.Length; intensity++)
        {
            if (!T.TryParse(texts[intensity], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                return false;
            values[intensity] = value;
        }

        return true;
    }

    // A figure of single precision is written as one, so that 0.02 reads 0.02 and not as the double nearest to it.
    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
