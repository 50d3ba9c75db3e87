using static Pelloran.Career.TrainingDrills;

namespace Pelloran.Career;

// The automatic plan: rest before each match and at the start of the week, drawn drills for the other sessions.
public static partial class Training
{
    /// <summary>Plans this week around its matches, afresh or from the last automatic plan.</summary>
    /// <param name="drawTraining">The user asked for it: asking again gives him the same drills, until his visit grows old.</param>
    public static void AutoPickDrills_Default(bool drawTraining = false)
    {
        var game = Game.instance;
        var pick = new AutoPick(game, GetMatchDaysThisWeek());
        pick.RestBeforeMatches();
        if (game.CanAutoPickDrills)
        {
            pick.FillAfresh();
            game.CanAutoPickDrills = !drawTraining;
        }
        else
        {
            pick.FillFromTemplate();
        }

        game.Ports.Analytics.LogAndTrack("training_autopick");
    }

    sealed class AutoPick(Game game, List<int> matchDays)
    {
        const int MostSessionsOfOneDrill = 3;

        readonly List<int> candidates = GetUnlockedDrills();
        int restsToPlace = matchDays.Count < 2 ? 4 : 6;

        public void RestBeforeMatches()
        {
            foreach (var matchDay in matchDays.Where(day => day > 0))
            {
                Choose(TRAINING_MORNING, matchDay - 1, TakeRest());
                Choose(TRAINING_EARLY_AFTERNOON, matchDay - 1, TakeRest());
            }
        }

        public void FillAfresh()
        {
            List<int> drawn = [];
            foreach (var (time, day) in Sessions)
            {
                game.g_DrillIntensity[time][day] = INTENSITY_MEDIUM;
                if (IsFree(day))
                    Choose(time, day, restsToPlace > 0 ? TakeRest() : DrawLittleUsed());
            }

            int DrawLittleUsed()
            {
                drawn.Add(Draw(drill => drawn.Count(other => other == drill) < MostSessionsOfOneDrill));
                return drawn[^1];
            }
        }

        public void FillFromTemplate()
        {
            foreach (var (time, day) in Sessions.Where(session => IsFree(session.Day)))
            {
                var template = game.DrillAutoPick[time];
                if (template[day] == REST)
                    template[day] = restsToPlace > 0 ? TakeRest() : Draw(_ => true);
                Plan(time, day, new(template[day], INTENSITY_MEDIUM));
            }
        }

        bool IsFree(int day) => !matchDays.Contains(day) && !matchDays.Contains(day + 1);

        void Choose(int time, int day, int drill) => game.g_DrillsByTime[time][day] = game.DrillAutoPick[time][day] = drill;

        int TakeRest()
        {
            restsToPlace--;
            return REST;
        }

        /// <summary>A goalkeeping drill suits few players, so it must come up on a second draw.</summary>
        int Draw(Predicate<int> isAcceptable)
        {
            while (true)
            {
                var drill = DrawAny();
                if (drill == REST || IsGoalKeeperDrill(drill))
                    drill = DrawAny();
                if (drill != REST && isAcceptable(drill))
                    return drill;
            }

            int DrawAny() => candidates[game.Random.GetRand(0, candidates.Count - 1)];
        }
    }
}
