namespace Pelloran.Career;

/// <summary>The terms of a contract offer or of an agreed move.</summary>
public sealed partial class ContractInfo
{
    /// <summary>The weekly wage offered.</summary>
    public int wagespw;

    public int signingFee;

    /// <summary>The weekly wage that the player last asked for: -1 before he has, 0 once talks have broken off.</summary>
    public int demandedWages = -1;

    /// <summary>The weekly wage of the offer before; -1 when there was none.</summary>
    public int previeousOffer = -1;

    public int negotiationCount;

    /// <summary>In years.</summary>
    public int contractLength = 3;

    public DateTime contractExpiry;
    public int minimumFeeRelease;
    public int relegationRelease;
    public int nonPromotionRelease;
}
