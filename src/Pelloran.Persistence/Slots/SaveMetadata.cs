namespace Pelloran.Persistence;

/// <summary>What the slot list shows of a saved career.</summary>
/// <param name="Name">The managed club's name.</param>
/// <param name="ClubBadge">Its logo's file name; empty when it has none.</param>
/// <param name="GameDate">The career's date.</param>
/// <param name="SaveDate">The device's local time at the save.</param>
/// <param name="BuildVersion">The version of the game that started the career.</param>
/// <param name="DataFileName">The career's unique id, which stays the same from save to save and from slot to slot.</param>
/// <param name="Balance">The club's balance in whole pounds, as far as 32 bits reach.</param>
/// <param name="LeaguePosition">From 1; 0 while the user has no club.</param>
/// <param name="clubId">The managed club.</param>
public sealed record SaveMetadata(
    string Name, string ClubBadge, DateTime GameDate, DateTime SaveDate, string BuildVersion, string DataFileName,
    int Balance, short LeaguePosition, short clubId);

/// <summary>A save that the support desk has repaired, as the log-in reply announces it.</summary>
public sealed record RepairedSaveData(int TicketID, string SaveFileName, string Message);
