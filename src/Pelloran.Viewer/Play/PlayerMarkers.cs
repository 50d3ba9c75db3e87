using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>A marker for each player of both team sheets, and the rule by which a few of them show their names.</summary>
public sealed class PlayerMarkers
{
    readonly cMatch match;
    readonly OrderedDictionary<cPlayer, PlayerDetailsCircleController> markers = [];

    /// <summary>Those whose names are showing because they are being substituted.</summary>
    readonly HashSet<cPlayer> subStarted = [];

    public PlayerMarkers(cMatch match, FixtureKitHelper kits)
    {
        this.match = match;
        foreach (var player in match.teams.home.playerCache.Values.Concat(match.teams.away.playerCache.Values))
            markers[player] = new(player, kits.GetColourUsingPlayerType(TypeOf(player)).Shirt.ToRgba());
    }

    public bool debugShowPlayerNames { get; set; } = true;

    public IEnumerable<PlayerDetailsCircleController> All => markers.Values;

    public PlayerDetailsCircleController this[cPlayer player] => markers[player];

    /// <summary>A goalkeeper by trade keeps his own kit, wherever he is picked.</summary>
    public static PitchPlayerType TypeOf(cPlayer player) =>
        (player.team.homeAway == meConst.KEY_home, (player.playerSetup.pos & Constants.PLAYER_POS_GK) != 0) switch
        {
            (true, true) => PitchPlayerType.HOME_GOALKEEPER,
            (true, false) => PitchPlayerType.HOME_PLAYER,
            (false, true) => PitchPlayerType.AWAY_GOALKEEPER,
            (false, false) => PitchPlayerType.AWAY_PLAYER,
        };

    public void UpdateNames()
    {
        var opponent = NearestOpponent();
        var namesShow = debugShowPlayerNames && !match.IsFreeBall;
        foreach (var (player, marker) in markers)
        {
            var named = player.onPitch && IsOfInterest(player, opponent) && namesShow;
            marker.SetNameVisible(named || marker.IsHovered || marker.IsSelected, yourTeam: false);
        }
    }

    /// <summary>The number of the opponent nearest to whoever is next on the ball.</summary>
    int NearestOpponent() =>
        match.nextTeamInPlay is { } side && match.teams[side].players.TryGetValue(match.nextPlayerOnBall, out var next)
            ? match.teams[side].getOtherTeam().getClosestPlayers(next.getPosition(Math.Max(0, match.liveMatchTime - match.time)))[0]
            : 1;

    bool IsOfInterest(cPlayer player, int opponent)
    {
        var side = player.team.homeAway;
        if (match.engineState == GOAL)
            return match.IsOnBall(player);
        if (match.prevEngineState == GOAL || match.engineState is KICKOFF_LINEUP_START or KICKOFF_LINEUP_PAUSE or KICKOFF_LINEUP_END)
            return false;
        if (match.engineState is YELLOW_CARD or RED_CARD or SENDING_OFF or CARD_DECISION or NO_CARD or SECOND_YELLOW_CARD)
            return match.engineStateInfo is { } card && (card.playerNum, card.team) == (player.playerNum, side);
        if (IsBeingSubstituted(player, out var hasJustComeOn))
            return true;

        var inTheDuel = player.playerNum == (side == match.nextTeamInPlay ? match.nextPlayerOnBall : opponent);
        return inTheDuel && (hasJustComeOn || !match.squads[side].isSentOff(player.playerNum - 1));
    }

    /// <summary>
    /// The engine marks him as it generates the change; the mark is taken off once the change has been shown, and in that frame he is
    /// named by the duel alone.
    /// </summary>
    bool IsBeingSubstituted(cPlayer player, out bool hasJustComeOn)
    {
        hasJustComeOn = false;
        if (player.showNameOverride && match.engineState is SUB_START or SUB_END)
        {
            subStarted.Add(player);
            return true;
        }

        if (subStarted.Remove(player))
            (player.showNameOverride, hasJustComeOn) = (false, true);
        return false;
    }
}
