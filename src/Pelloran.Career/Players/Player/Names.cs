using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The mark on a squad row: injured, suspended, on loan or listed.</summary>
public readonly record struct PlayerInfoBadge(string Text, Rgba Colour);

// How a player is named and marked.
public static partial class Player
{
    /// <summary>Another club does not let it be seen that a player rated above this is for sale.</summary>
    const int OpenlyListedRating = 89;

    static readonly Rgba UnavailableColour = Rgba.FromHex("FF0000FF");
    static readonly Rgba OnLoanColour = Rgba.FromHex("048704FF");
    static readonly Rgba ListedColour = Rgba.FromHex("5271E3FF");

    /// <summary>"Forename Surname", or "F. Surname".</summary>
    public static string GetName(int playerID, bool longName = true) => GetName(playerID, 0, longName);

    /// <summary>With a <paramref name="maxLength"/> other than 0, the long name is "F. Surname", cut short with ".." if need be.</summary>
    public static string GetName(int playerID, int maxLength, bool longName)
    {
        if (PlayerData.Find(playerID) is null)
            return Translation.GetText(CONST_STRING_UNKNOWN);
        if (!longName)
            return GetShortName(playerID);

        var (forename, surname) = Names(playerID);
        if (surname.Length == 0)
            return playerID.ToString(CultureInfo.InvariantCulture);
        if (maxLength == 0)
            return forename.Length == 0 ? surname : $"{forename} {surname}";

        var name = GetShortName(playerID);
        return name.Length > maxLength ? $"{name[..maxLength]}.." : name;
    }

    /// <summary>"F. Surname", or the surname of a player who goes by one name; empty for an unknown id.</summary>
    public static string GetShortName(int playerID)
    {
        var (forename, surname) = Names(playerID);
        return forename.Length == 0 ? surname : $"{StringInfo.GetNextTextElement(forename)}. {surname}";
    }

    public static string GetSurname(int playerID) =>
        Names(playerID).Surname is { Length: > 0 } surname ? surname : playerID.ToString(CultureInfo.InvariantCulture);

    public static string GetLink(int playerID) =>
        PlayerData.Find(playerID) is null ? "UNKNOWN" : Helpers.GetLinkText(GetShortName(playerID), Helpers.LinkTextType.Player, playerID);

    public static string GetProfileLink(int playerID) => GetShortName(playerID);

    /// <summary>The generated name of a respawned player.</summary>
    public static (string Forename, string Surname) GetRespawnName(int playerID)
    {
        var record = PlayerData.Of(playerID);
        record.namesakes ??= Generator.FindNamesakes(playerID, record.DateOfBirth, record.CountryDataID);
        return record.namesakes.Name;
    }

    /// <summary>His mark on the squad list of <paramref name="clubID"/>, if he has one.</summary>
    public static PlayerInfoBadge? GetPlayerInfoString(int playerID, int clubID)
    {
        if (IsInjured(playerID))
            return new(Translation.GetText("string-playerinfo-injured-acronym"), UnavailableColour);
        if (IsSuspendedFor(playerID, Game.instance.GetNextFixture(clubID)?.fixture))
            return new(Translation.GetText("string-playerinfo-suspended-acronym"), UnavailableColour);
        if (PlayerData.Of(playerID).OnLoan)
            return new(Translation.GetText("string-playerinfo-on-loan-acronym"), OnLoanColour);
        if (Transfers.IsOnTransferList(playerID))
        {
            var secret = clubID != ManagedClubID && GetRating(playerID) > OpenlyListedRating;
            return secret ? null : new(Translation.GetText("string-playerinfo-transfer-listed-acronym"), ListedColour);
        }

        return Transfers.IsOnLoanList(playerID) ? new(Translation.GetText("string-playerinfo-loan-listed-acronym"), ListedColour) : null;
    }

    static (string Forename, string Surname) Names(int playerID) =>
        PlayerData.Find(playerID) is not { } record ? ("", "")
        : record.RespawnDate != DateTime.MinValue ? GetRespawnName(playerID)
        : (record.Forename, record.Surname);
}
