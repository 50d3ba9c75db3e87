using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Freshness, the speed that it allows, and form.
public sealed partial class cPlayer
{
    const float LeastFreshness = 0.2f;
    const float AverageForm = 6;

    // Everybody starts with a record that makes exactly the average form.
    const float OpeningSuccess = 1.5f;
    const float OpeningTries = 2.5f;

    static ReadOnlySpan<float> FreshnessByFitness => [0, 0, 78.5f, 0.85f, 85, 0.92f, 100, 1];
    static ReadOnlySpan<float> FitnessByFreshness => [0, 0, 0.85f, 78.5f, 0.92f, 85, 1, 100];

    /// <summary>The freshness that an outfield player loses by a whole match of flat-out work.</summary>
    float ExertionCost => 1 - (cMatchSetup.MIN_FRESHNESS + attributes.stamina * (cMatchSetup.MAX_FRESHNESS - cMatchSetup.MIN_FRESHNESS));

    public static float fitnessToFreshness(float fitness) =>
        Math.Clamp(cGameutil.scoreFromArray(fitness, FreshnessByFitness), LeastFreshness, 1);

    public float getFitness() => freshnessToFitness(freshness);

    public static float freshnessToFitness(float freshness) => cGameutil.scoreFromArray(freshness, FitnessByFreshness);

    public void updateWorkdone(float timeTaken)
    {
        var effortSquared = (double)effort * effort;
        workDone += timeTaken / 5000 * (float)(effortSquared * effortSquared) * 4;
        effort = 0;
    }

    public void calcFreshness()
    {
        const float KeeperExertionCost = 0.04000002f;
        workDone = Math.Clamp(workDone, 0, 1);
        freshness = Math.Clamp(attributes.fitness / 100 - (IsKeeper ? KeeperExertionCost : ExertionCost) * workDone, LeastFreshness, 1);
        ReportFitness();
    }

    /// <summary>A knock: lowers his next freshness by <paramref name="amount"/>.</summary>
    public void injuryFreshness(float amount) => workDone += amount / ExertionCost;

    public float maxSpeed()
    {
        const float Slowest = 7.2f, Fastest = 9.1f;
        var kept = currentTacticalPos == TacticalPos.GK ? 0.97f : 0.82f;
        var speed = (kept + (1 - kept) * freshness) * (Slowest + attributes.pace * (Fastest - Slowest));
        return switches.debugKnobbleBots && IsBot && !IsKeeper ? speed * 0.2f : speed;
    }

    public float maxAccel()
    {
        var kept = currentTacticalPos == TacticalPos.GK ? 0.97f : 0.9f;
        return (kept + freshness * (1 - kept)) * 9;
    }

    /// <summary>His rating from 3 to 10. Successes and failures count in full after 50 minutes on the pitch.</summary>
    public float getForm(float time) => FormOf(time, startTime, formSuccess, formTries, formAddons);

    /// <summary>His rating as a key-frame holds him.</summary>
    public static float FormOf(cPlayerState saved, float time) =>
        FormOf(time, saved.startTime, saved.formSuccess, saved.formTries, saved.formAddons);

    static float FormOf(float time, float startTime, float formSuccess, float formTries, float formAddons)
    {
        var weight = MathF.Min((time - startTime) * 0.02f / 60, 1);
        var form = formTries > 0 ? (formSuccess / formTries * 10 - AverageForm) * weight + AverageForm : AverageForm;
        return Math.Clamp(form + formAddons, 3, 10);
    }

    /// <summary>Counts an action towards his form, if it is one by which players of his type are judged.</summary>
    public void updateForm(formPlayerTypes judgedType, bool success, float lostAdj, float wonAdj, float wonScore)
    {
        if (judgedType != type)
            return;

        formTries += success ? wonAdj : lostAdj;
        if (success)
            formSuccess += wonScore;
    }

    public void updateFormAddons(formAddonTypes addon) => formAddons += addon switch
    {
        formAddonTypes.GOAL => 1,
        formAddonTypes.OWN_GOAL => -1,
        formAddonTypes.YELLOW_CARD => rand.Float() > 0.8f ? -1 : 0,
        formAddonTypes.RED_CARD or formAddonTypes.LOSING => rand.Float() > 0.9f ? -2 : 0,
        _ => 0,
    };

    void ReportFitness() => soccerEngine.matchStats.updateFitness(team.homeAway, playerNum, getFitness());
}
