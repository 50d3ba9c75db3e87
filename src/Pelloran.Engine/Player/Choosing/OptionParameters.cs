namespace Pelloran.Engine;

/// <summary>An option's parameters as the match editor lists them: by name, in the order they are declared, those that are set.</summary>
public static class OptionParameters
{
    static readonly ActionInfo Unset = new(subPlan.NONE);

    /// <summary>Every parameter but <see cref="ActionInfo.subPlan"/> that differs from a fresh option; a value of none shows as such.</summary>
    public static IEnumerable<(string key, object? value)> Of(ActionInfo info)
    {
        (string key, object? value, object? unset)[] all =
        [
            (nameof(info.nextSubPlan), info.nextSubPlan, Unset.nextSubPlan),
            (nameof(info.footTurn), info.footTurn, Unset.footTurn),
            (nameof(info.receiver), info.receiver, Unset.receiver),
            (nameof(info.passPos), info.passPos, Unset.passPos),
            (nameof(info.kickType), info.kickType, Unset.kickType),
            (nameof(info.alongGround), info.alongGround, Unset.alongGround),
            (nameof(info.backpass), info.backpass, Unset.backpass),
            (nameof(info.freeKick), info.freeKick, Unset.freeKick),
            (nameof(info.animId), info.animId, Unset.animId),
            (nameof(info.curl), info.curl, Unset.curl),
            (nameof(info.radius), info.radius, Unset.radius),
            (nameof(info.angle), info.angle, Unset.angle),
            (nameof(info.crossWeight), info.crossWeight, Unset.crossWeight),
            (nameof(info.distLimit), info.distLimit, Unset.distLimit),
            (nameof(info.pruneUp), info.pruneUp, Unset.pruneUp),
            (nameof(info.direction), info.direction, Unset.direction),
            (nameof(info.pos), info.pos, Unset.pos),
            (nameof(info.time), info.time, Unset.time),
            (nameof(info.standoff), info.standoff, Unset.standoff),
            (nameof(info.blocker), info.blocker, Unset.blocker),
            (nameof(info.velocity), info.velocity, Unset.velocity),
            (nameof(info.debugSelected), info.debugSelected, Unset.debugSelected),
            (nameof(info.reject), info.reject, Unset.reject),
        ];
        return all.Where(parameter => !Equals(parameter.value, parameter.unset)).Select(parameter => (parameter.key, parameter.value));
    }

    /// <summary>A pitch point as three figures to one decimal, a player by his name, anything else as it writes itself.</summary>
    public static string Text(object? value) => value switch
    {
        null => "null",
        cPlayer player => $"{player.playerSetup.foreName} {player.playerSetup.surName}",
        cFootTurnRes turn => turn.receiver is { } receiver ? $"{turn.foot} to {receiver.playerSetup.surName}" : $"{turn.foot}",
        cPlayerID id => $"{id.team} {id.playerNum}",
        cRange range => $"{Text(range.min)} to {Text(range.max)}",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        string text => text,
        System.Collections.IEnumerable items => string.Join(", ", items.Cast<object?>().Select(Text)),
        _ => value.ToString() ?? "null",
    };
}
