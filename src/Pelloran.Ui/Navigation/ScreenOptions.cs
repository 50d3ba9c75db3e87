namespace Pelloran.Ui;

/// <summary>The club whose overview, schedule or transfers are shown.</summary>
public record ClubScreenStackOpts(int clubID) : ScreenStackOpts;

public sealed record SquadScreenStackOpts(int clubID) : ClubScreenStackOpts(clubID);

public sealed record StadiumScreenStackOpts(int clubID) : ClubScreenStackOpts(clubID);

/// <summary>The league whose table or list of clubs is shown. Without it the table is the user's league's.</summary>
public sealed record LeagueScreenStackOpts(int leagueID) : ScreenStackOpts;

/// <summary>Opens the user's league on one of its tabs, and the statistics on one of their views.</summary>
public sealed record LeagueTableScreenOpts(int tabNum, int viewNum) : ScreenStackOpts;

public sealed record CupScreenStackOpts(Cup cup) : ScreenStackOpts;

public sealed record InboxScreenStackOpts(int msgID) : ScreenStackOpts;

public sealed record PlayerCompareScreenStackOpts(int firstPlayerID, int secondPlayerID) : ScreenStackOpts;

/// <summary>Opens the player or club search with its filters cleared. Coming back to the club search finds it as it was left.</summary>
public sealed record NewSearchStackOpts : ScreenStackOpts;

public sealed record TransferScreenStackOpts(TransferPage Page) : ScreenStackOpts;

public enum TransferPage
{
    TransferList,
    LoanList,
    ShortList,
    FreeTransferList,
    AllTransfers,
}

public sealed record ManagerScreenStackOpts(ManagerPage Page) : ScreenStackOpts;

public enum ManagerPage
{
    Profile,
    Trophies,
    Board,
    Jobs,
}
