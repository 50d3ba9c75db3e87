/*
 * Flips test options directly on the open career's fields and returns the caption for the state
 * just set, so a caller can relabel its button from the result.
 */
namespace Pelloran.Screens;

/// <summary>Switches for testing a career, which the settings do not offer. Each answers with the caption of its new state.</summary>
public static class DeveloperSwitches
{
    extension(Game career)
    {
        public string GetForceResultsText() => career.debugForceResults switch
        {
            DebugForceResults.OFF => "OFF",
            DebugForceResults.WIN => "ALWAYS WIN",
            DebugForceResults.LOSE => "ALWAYS LOSE",
            _ => "ERROR",
        };

        // Cycles OFF, WIN, LOSE and back to OFF. A value outside these three is kept as it is and
        // captioned "ERROR".
        public string ToggleForceResults()
        {
            career.debugForceResults = career.debugForceResults switch
            {
                DebugForceResults.OFF => DebugForceResults.WIN,
                DebugForceResults.WIN => DebugForceResults.LOSE,
                DebugForceResults.LOSE => DebugForceResults.OFF,
                var unknown => unknown,
            };
            return career.GetForceResultsText();
        }

        public string ToggleMatchdayType()
        {
            // Type 0 is the quick engine. Any other value counts as the pitch, so 2 would go to 0,
            // not to 1.
            var wasQuick = career.managedClub.MatchdayType == 0;
            career.managedClub.MatchdayType = wasQuick ? 1 : 0;
            return wasQuick ? "2D Pitch" : "Quick Engine";
        }

        public string ToggleFast2DPitchEngine()
        {
            career.debugFast2DPitchEngine = !career.debugFast2DPitchEngine;
            return career.debugFast2DPitchEngine ? "ON" : "OFF";
        }
    }
}
