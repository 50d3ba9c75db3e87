using System.Collections.Immutable;
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// The balance is also kept in a file, to have something to show before the backend answers. Boosts live in memory only.
public sealed partial class UserAccount
{
    public const string CreditFileName = GLOBAL_DATA_FILENAME + GLOBAL_DATA_TAG_QZCREDITS;

    public static readonly ImmutableArray<string> BoostTypes =
        [CONST_PLAYER_BOOST_HEAL, CONST_PLAYER_BOOST_FITNESS, CONST_PLAYER_BOOST_MORALE, CONST_PLAYER_BOOST_SUSPENSION];

    const int UnknownBalance = -1;

    int? balance;

    /// <summary>-1 while the file can be neither read nor made; the next read tries again.</summary>
    public int QZCredits => balance ?? ReadCreditFile();

    public BoostStock Boosts { get; } = new();

    string CreditFile => Path.Combine(services.DataDirectory, CreditFileName);

    /// <summary>
    /// Leaving the career lets go of what it was told: the balance is read again from the file when next asked for, and
    /// the boosts count nothing until the backend next names them.
    /// </summary>
    public void ForgetCareer()
    {
        balance = null;
        foreach (var type in BoostTypes)
            SetBoostValue(type, 0);
    }

    /// <summary>Takes the balance that the backend has reported.</summary>
    public void SaveQZCreditValue(int reported) => SetBalance(reported);

    /// <summary>Raised with the control that credits granted on the device fly from, when they were granted at one.</summary>
    public event Action<object>? CreditsGrantedAt;

    public void AddQZCredits(int amount) => AddQZCredits(amount, source: null);

    /// <param name="source">The control that the credits fly from to the balance; null for none.</param>
    public void AddQZCredits(int amount, object? source)
    {
        // An unknown balance is no debt: what is granted is then all that is known to be held.
        SetBalance(Math.Max(QZCredits, 0) + amount);
        services.Ports.Navigator.Refresh();
        if (source is not null)
            CreditsGrantedAt?.Invoke(source);
    }

    /// <summary>0 for a type that does not exist.</summary>
    public int GetBoostAmount(string type) => type switch
    {
        CONST_PLAYER_BOOST_HEAL => Boosts.HealBoosts,
        CONST_PLAYER_BOOST_FITNESS => Boosts.FitnessBoosts,
        CONST_PLAYER_BOOST_MORALE => Boosts.MoraleBoosts,
        CONST_PLAYER_BOOST_SUSPENSION => Boosts.SuspensionBoosts,
        _ => 0,
    };

    public void SetBoostValue(string type, int amount)
    {
        switch (type)
        {
            case CONST_PLAYER_BOOST_HEAL: Boosts.HealBoosts = amount; break;
            case CONST_PLAYER_BOOST_FITNESS: Boosts.FitnessBoosts = amount; break;
            case CONST_PLAYER_BOOST_MORALE: Boosts.MoraleBoosts = amount; break;
            case CONST_PLAYER_BOOST_SUSPENSION: Boosts.SuspensionBoosts = amount; break;
        }
    }

    /// <summary>Asks the backend to add boosts to the account. They may be granted with no career open.</summary>
    public async Task AddBoosts(int heal, int fitness, int morale, int suspension)
    {
        var reply = await services.Backend.Post(
            "addBoosts",
            new("productname", "boosts"),
            new("healamount", heal),
            new("fitnessamount", fitness),
            new("moraleamount", morale),
            new("suspensionamount", suspension),
            new("clubdataid", Game.Current is null ? 0 : Club.GetClubDataID(Game.GetCurrentUserClubID())));
        if (reply is { } totals && totals["success"].IsTrue)
            TakeBoosts(type => totals[$"{type}boosts"]);
    }

    /// <summary>Takes whichever of the balance and the boost counts the reply to a transaction holds.</summary>
    public void TakeTotalsFrom(JsonReply reply) => TakeTotals(reply["balance"], type => reply[$"{type}boosts"]);

    /// <summary>The backend's totals replace the device's, whatever they are.</summary>
    void TakeTotals(JsonReply credits, Func<string, JsonReply> boosts)
    {
        if (credits.Int is { } reported)
            SaveQZCreditValue(reported);
        TakeBoosts(boosts);
    }

    void TakeBoosts(Func<string, JsonReply> boosts)
    {
        foreach (var type in BoostTypes)
            SetBoostValue(type, boosts(type).Int ?? GetBoostAmount(type));
    }

    /// <summary>
    /// The file only stands in for the backend until it answers, so one that is missing or damaged starts again at 0. Where not even
    /// that can be written, the balance stays unknown.
    /// </summary>
    int ReadCreditFile()
    {
        try
        {
            if (Path.Exists(CreditFile))
                return (int)(balance = int.Parse(File.ReadAllText(CreditFile), CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            Log.Warning($"The credit balance could not be read: {failure.Message}");
        }

        if (!WriteCreditFile(0))
            return UnknownBalance;

        balance = 0;
        return 0;
    }

    void SetBalance(int credits)
    {
        balance = credits;

        // The backend holds the true balance, and the next change writes it again.
        WriteCreditFile(credits);
    }

    bool WriteCreditFile(int credits)
    {
        try
        {
            AtomicFile.Write(CreditFile, credits.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The credit balance could not be written: {failure.Message}");
            return false;
        }
    }
}
