/*
 * Turns one message into the picture, cards, lists and buttons that stand with its text. Of wraps
 * the message in a short-lived instance, and Choose picks a method by InfoBoxType; several of
 * these branch again on the message's Type. Null from any of them ends as MessageLayout.TextOnly.
 * A button only holds its MessageAction as data, so nothing is carried out while a layout is
 * built.
 */
using static Pelloran.Data.Constants;
using static Pelloran.Screens.MessageAction;

namespace Pelloran.Screens;

/// <summary>Maps a message to its layout. It reads the career and changes nothing.</summary>
public sealed partial class MessageLayouts
{
    readonly Message message;

    MessageLayouts(Message message) => this.message = message;

    /// <summary>
    /// Asked anew at each use, so a layout follows the club that the user manages when it is built,
    /// not when the message was sent.
    /// </summary>
    static int UserClub => Game.GetCurrentUserClubID();

    static int UserLeague => Club.GetLeagueDataId(UserClub);

    static Illustration OwnBadge => new Illustration.Badge(UserClub);

    static MessageButton Squad => Screen(Translation.GetText("faq-5-t"), SQUAD_SCREEN);

    static MessageButton Finances => Screen(Translation.GetText("faq-8-t"), FINANACE_SCREEN);

    static MessageButton Cash => new(Translation.GetText("cash-injection"), new CashShop());

    MessageParams Params => message.Params;

    /// <summary>The club, player or competition that the message is about.</summary>
    int Subject => message.InfoBoxID1;

    public static MessageLayout Of(Message message) => new MessageLayouts(message).Choose() ?? MessageLayout.TextOnly;

    static MessageButton Screen(string label, int screenID, ScreenStackOpts? options = null) =>
        new(label, new OpenScreen(screenID, options));

    /// <summary>
    /// The label is the same whatever is opened; only the action tells where the button leads.
    /// </summary>
    static MessageButton View(MessageAction action) => new(Translation.GetText("view"), action);

    /// <summary>Here and below, null stands for a message that lacks what its layout needs.</summary>
    MessageLayout? Choose() => message.InfoBoxType switch
    {
        CONST_MESSAGE_INFO_BOX_TYPE_CLUB => ClubNews(),
        CONST_MESSAGE_INFO_BOX_TYPE_CASH_INJECTION => new(OwnBadge, Screen(Translation.GetText("finances"), FINANACE_SCREEN), Cash),
        CONST_MESSAGE_INFO_BOX_TYPE_SCOUT_REPORT => ScoutNews(),
        CONST_MESSAGE_INFO_BOX_TYPE_JOB_VACANCIES => new(Picture: null, Jobs(Translation.GetText("view-vacancies"))),
        CONST_MESSAGE_INFO_BOX_TYPE_JOB_OFFER => JobReply(),
        CONST_MESSAGE_TYPE_INSTANT_PURCHASE => Purchase(),

        CONST_MESSAGE_INFO_BOX_TYPE_PLAYER => PlayerNews(),
        CONST_MESSAGE_INFO_BOX_TYPE_TRAINING_REPORT => TrainingNews(),
        CONST_MESSAGE_INFO_BOX_TYPE_TRANSFER_BID => IncomingBid(Dealings.FindBidToAnswer),
        CONST_MESSAGE_INFO_BOX_TYPE_LOAN_BID => IncomingBid(Dealings.FindLoanBidToAnswer),
        CONST_MESSAGE_INFO_BOX_TYPE_CONTRACT => ContractTalks(),
        CONST_MESSAGE_INFO_BOX_TYPE_SIGNED_PLAYER => Signing(),
        CONST_MESSAGE_INFO_BOX_TYPE_PLAYER_SQUAD_NUMBER => ArrivalOrDeparture(),
        CONST_MESSAGE_INFO_INJURY => Injury(),
        CONST_MESSAGE_INFO_SUSPENDED => Ban(),

        CONST_MESSAGE_INFO_BOX_TYPE_VERSUS => MatchNews(),
        CONST_MESSAGE_INFO_PREVIEW_NEXT_MATCH => Preview(),
        CONST_MESSAGE_INFO_BOX_CUP_DRAW => RoundDrawn(),
        CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES => Press(),

        CONST_MESSAGE_INFO_CLUB_AWARDS => Shortlist(new Illustration.Badge(Subject), FewNominees),
        CONST_MESSAGE_INFO_COMP_AWARDS => Shortlist(new Illustration.League(Subject), LeagueNominees),
        CONST_MESSAGE_INFO_WORLD_AWARDS => Shortlist(picture: null, FewNominees),
        CONST_MESSAGE_INFO_TEAM_AWARDS => BestTeam(),
        CONST_MESSAGE_INFO_TOP_50_AWARDS => new(OwnBadge, View(new OpenTop50((AwardType)Subject))),
        _ => null,
    };

    /// <summary>
    /// Does not test for presence itself, so callers ask Has about the position first.
    /// </summary>
    int Int(int position) => Params.GetInt(position);

    /// <summary>
    /// True only if all the positions are present: Has(0, 4) fails when 4 is missing. Where a value
    /// of 0 also means none, the caller must check that as well, as Announced does.
    /// </summary>
    bool Has(params int[] positions) => positions.All(Params.Has);
}
