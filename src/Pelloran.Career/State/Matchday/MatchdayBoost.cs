namespace Pelloran.Career;

/// <summary>The offer to boost one of three players for the coming match. Not saved.</summary>
public sealed partial class MatchdayBoost
{
    public const int NUM_PLAYER_OPTIONS = 3;

    /// <summary>How many of the squad's best players the options are drawn from.</summary>
    public const int NUM_TOP_PLAYERS = 18;

    public readonly int[] playerOptions = new int[NUM_PLAYER_OPTIONS];

    /// <summary>Each option's boost, in percent.</summary>
    public readonly float[] playerBoostAmount = new float[NUM_PLAYER_OPTIONS];

    /// <summary>Each option's displayed rating after the boost.</summary>
    public readonly int[] playerNewRating = new int[NUM_PLAYER_OPTIONS];

    /// <summary>The index of the option that the user chose; -1 until he has.</summary>
    public int selectedPlayer = -1;

    /// <summary>The boost has been earned.</summary>
    public bool success;

    /// <summary>The boosted player; -1 when no boost was earned.</summary>
    public int GetSelectedPreMatchBoostPlayer() => success ? playerOptions[selectedPlayer] : -1;

    public float GetSelectedPreMatchBoostAmount() => success ? playerBoostAmount[selectedPlayer] : 0;

    public int GetSelectedPreMatchNewRating() => success ? playerNewRating[selectedPlayer] : 0;
}
