using static Pelloran.Data.Constants;
using static Pelloran.Screens.MessageAction;

namespace Pelloran.Screens;

// News of players: their deals, their moods, their injuries and bans.
public sealed partial class MessageLayouts
{
    static MessageButton TransferList => Transfers(TransferPage.TransferList);

    IReadOnlyList<int> ListedPlayers => Has(0) ? Params.GetInts(0) : [];

    bool IsOwnPlayer => Exists(Subject) && Player.GetClubID(Subject) == UserClub;

    MessageButton Bid => new(Translation.GetText("make-transfer-bid"), new MakeBid(Subject));

    MessageButton SquadNumber => new(Translation.GetText("set-squad-number"), new SetSquadNumber(Subject));

    /// <summary>A player of another club, or one without a club, can be signed at once, for the credits whose number stands under the label.</summary>
    IEnumerable<MessageButton> BuyNow => Exists(Subject) && !IsOwnPlayer
        ? [new($"{Translation.GetText("buy-now")}\n{Player.GetSigningPrice(Subject, discount: false)}", new BuyNow(Subject))]
        : [];

    static bool Exists(int playerID) => PlayerData.Find(playerID) is not null;

    /// <summary>
    /// Offered for the man whom the message names, wherever he plays by now. The boost dialog says how many would help him and how
    /// many the user holds. Beside its text, the button bears the boost's picture.
    /// </summary>
    static IEnumerable<MessageButton> BoostFor(BoostKind kind, int playerID) => Exists(playerID)
        ? [new(Translation.GetText(ShopScreen.TitleKey(kind)), new Boost(kind, playerID)) { Icon = Sprites.GetBoostSprite(Shop.BackendName(kind)) }]
        : [];

    /// <summary>A question before a match is about a man of any club: his morale can be boosted wherever he plays.</summary>
    static MessageButton MoraleBoostFor(int playerID) =>
        new(Translation.GetText(ShopScreen.TitleKey(BoostKind.Morale)), new Boost(BoostKind.Morale, playerID)) { Icon = Sprites.GetBoostSprite(Shop.BackendName(BoostKind.Morale)) };

    /// <summary>Offered while he is injured.</summary>
    static IEnumerable<MessageButton> HealFor(int playerID) => Player.IsInjured(playerID) ? BoostFor(BoostKind.Injury, playerID) : [];

    static MessageButton Transfers(TransferPage page) =>
        Screen(Translation.GetText("faq-6-t"), TRANSFER_SCREEN, new TransferScreenStackOpts(page));

    static MessageButton ViewPlayer(int playerID) => View(new OpenPlayer(playerID));

    static MessageLayout? About(int playerID, params IReadOnlyList<MessageButton> buttons) =>
        Exists(playerID) ? new(new Illustration.Card(playerID), buttons) : null;

    static MessageLayout? PlayerList(IEnumerable<int> players, Func<int, MessageButton?> button, params IReadOnlyList<MessageButton> buttons)
    {
        PlayerLine[] lines = [.. players.Distinct().Where(Exists).Select(player => new PlayerLine(player, button(player)))];
        return lines.Length > 0 ? new(Picture: null, buttons) { Players = lines } : null;
    }

    static MessageButton RenewalButton(int playerID) =>
        Dealings.IsConsideringRenewal(playerID) ? ViewPlayer(playerID) : new(Translation.GetText("offer-contract"), new OfferContract(playerID));

    /// <summary>Of a ban, only a league's name leads to its table.</summary>
    static FixtureBlock Missed(string title, IEnumerable<ClubScheduleInfo> matches, bool isBan = false) => new(
        title,
        [
            .. matches.Select(match => new FixtureLine(match.OpponentID, match.LocSymbol, match.Date, match.CompetitionType, match.CompetitionID)
            {
                IsBan = isBan,
                LinkedTypes = isBan ? [CONST_COMPETITION_TYPE_LEAGUE] : [CONST_COMPETITION_TYPE_LEAGUE, CONST_COMPETITION_TYPE_CUP, CONST_COMPETITION_TYPE_CONTINENTAL],
            }),
        ]);

    MessageLayout? PlayerNews() => message.Type switch
    {
        CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY => PlayerList(ListedPlayers, RenewalButton, Finances, Squad, Cash),
        CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RELEASED => PlayerList([Subject], ViewPlayer, Finances, Squad),
        CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RETIRING_SOON => OneOrSeveral(Screen(Translation.GetText("search"), SEARCH_SCREEN), Squad),
        CONST_MESSAGE_TRAINING_IMPROVED or CONST_MESSAGE_TRAINING_WORSE => OneOrSeveral(Finances, Squad, TransferList),
        CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES => About(Subject, Squad),
        CONST_MESSAGE_TYPE_PLAYER_YOUTH_PROMOTION => About(Subject, Screen(Translation.GetText("view-youth-players"), YOUTH_SCREEN)),
        CONST_MESSAGE_TYPE_TRANSFER_CAUSED_LINEUP_CHANGE => About(Subject, Squad, Screen(Translation.GetText("tactics"), TACTICS_SCREEN)),
        CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_BOOT or CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_GLOVE or CONST_MESSAGE_TYPE_LEAGUE_PLAYMAKER => About(Subject),

        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_WITHDRAWN or CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_ACCEPTED
            or CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED or CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_WITHDRAWN => About(Subject, Finances, Squad),
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_RECEIVED => About(Subject, [Finances, Squad, .. BuyNow]),
        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_FAILED_LACK_OF_FUNDS => About(Subject, [Finances, Squad, .. BuyNow, Cash]),
        CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED or CONST_MESSAGE_TYPE_TRANSFER_BID_SENT when IsOwnPlayer =>
            About(Subject, Screen(Translation.GetText("squad"), SQUAD_SCREEN)),
        CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED => About(Subject, [.. BuyNow, Bid, Cash]),
        CONST_MESSAGE_TYPE_TRANSFER_BID_SENT => About(Subject, [.. BuyNow, Cash]),
        CONST_MESSAGE_TYPE_TRANSFER_BID_WITHDRAWN => About(Subject, Finances, Squad, TransferList),
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_COMPLETED => About(Subject, ViewPlayer(Subject)),
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED when message.InfoBoxID2 == UserClub => About(Subject),
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED or CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED
            or CONST_MESSAGE_TYPE_TRANSFER_FAILED_LACK_OF_FUNDS => IsOwnPlayer ? About(Subject, Cash) : About(Subject, [.. BuyNow, Bid, Cash]),

        // These follow a question before a match, whose third parameter is the player: the responses that drop him name him nowhere else.
        CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_0
            or (>= CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_3 and <= CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_4_F1) =>
            Has(2) ? About(Int(2), Screen(Translation.GetText("faq-4-t"), TACTICS_SCREEN), MoraleBoostFor(Int(2))) : null,
        >= CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_0 and <= CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_5 =>
            About(Subject, ViewPlayer(Subject)),
        CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE_RESP_3 => new(Picture: null, Screen(Translation.GetText("finances"), FINANACE_SCREEN), Cash),
        _ => new(OwnBadge, Finances, Squad, TransferList),
    };

    MessageLayout? OneOrSeveral(params IReadOnlyList<MessageButton> buttons) =>
        ListedPlayers is [var player] ? About(player, buttons) : PlayerList(ListedPlayers, ViewPlayer, buttons);

    /// <summary>The button opens the squad's training report, which is the same whichever message it is pressed on.</summary>
    MessageLayout TrainingNews() => new(
        Exists(Subject) ? new Illustration.Card(Subject) : null,
        new MessageButton(Translation.GetText("view-training-reports"), new OpenTrainingReport()));

    /// <summary>It can be answered for as long as the bid of the club that it names is open.</summary>
    MessageLayout? IncomingBid(Func<int, int, object?> findOpenBid) => Has(0) && findOpenBid(Subject, Int(0)) is not null
        ? About(Subject, new(Translation.GetText("accept-bid"), new AcceptBid()), new(Translation.GetText("reject-button"), new RejectBid()))
        : About(Subject);

    /// <summary>After a refusal, talks go on only when it was over wages and he has named his own.</summary>
    MessageLayout? ContractTalks()
    {
        var namesWage = Has(2, 3) && Int(2) == CONST_TRANSFER_CONTRACT_REJECT_REASON_WAGES && Params.GetDouble(3) != 0;
        return message.Type == CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS || namesWage
            ? About(Subject, [new(Translation.GetText("negotiate-contract"), new OfferContract(Has(0) ? Int(0) : Subject)), .. BuyNow, Cash])
            : About(Subject);
    }

    /// <summary>The news can outlast his stay at the club, or come before he has arrived.</summary>
    MessageLayout? Signing() => !IsOwnPlayer ? About(Subject) : About(
        Subject,
        new(Translation.GetText("move-to-first"), new MoveToFirstTeam(Subject)),
        new(Translation.GetText("move-to-reserve"), new MoveToReserves(Subject)),
        SquadNumber);

    MessageLayout? ArrivalOrDeparture() => Has(2, 3) && Params[2].Value is long oldClub && oldClub == UserClub
        ? About(Subject, Squad, Transfers(TransferPage.AllTransfers))
        : About(Subject, SquadNumber);

    MessageLayout? Injury()
    {
        if (message.Type == CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED)
            return new(OwnBadge, [.. HealFor(Subject)]);
        if (!Exists(Subject))
            return null;

        var matches = Absences.MissedThroughInjury(Subject, message.Date);
        var missed = matches is null ? [] : new[] { Missed(Translation.GetText("banned-player-text"), matches) };
        return Absent(Translation.GetText("playerinfo-injured"), missed, HealFor(Subject));
    }

    MessageLayout? Ban()
    {
        if (!Exists(Subject) || !Has(3, 4) || FixtureAt(5) is not { } earnedIn)
            return null;

        var remaining = Messages.BanRemaining(message);
        var title = $"{Helpers.getCompetitionName(Int(3), Int(4))} {Translation.GetText("banned-player-text")} {remaining}";
        var matches = Absences.MissedThroughBan(earnedIn, remaining, message.Date);
        return remaining < 1
            ? Absent(Translation.GetText("playerinfo-suspended"), [], [])
            : Absent(Translation.GetText("playerinfo-suspended"), [Missed(title, matches, isBan: true)], BoostFor(BoostKind.Suspension, Subject));
    }

    MessageLayout Absent(string status, IReadOnlyList<FixtureBlock> missed, IEnumerable<MessageButton> boosts) =>
        new(new Illustration.Absentee(Subject, status, Absences.Replacements(Subject)), [.. boosts]) { Fixtures = missed };
}
