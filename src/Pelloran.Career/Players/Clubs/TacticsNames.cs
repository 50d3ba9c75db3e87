namespace Pelloran.Career;

/// <summary>The names of positions and roles in the current language.</summary>
public static class TacticsNames
{
    extension(Tactics)
    {
        /// <summary>The short label of a cell of the formation grid.</summary>
        public static string GetFormationPositionName(FormationPosData cell) =>
            Helpers.GetPlayerPositionString(Tactics.GetFormationPosition(cell));

        public static string GetRoleName(Tactics.PlayerRoles role) =>
            role == Tactics.PlayerRoles.EMPTY ? "Empty"
            : Helpers.GetPlayerDescriptionString((int)role) is not "" and var name ? name
            : "Missing";
    }
}
