/*
 * Builds a list of message types with parameters for the tests to send. The constructor picks a
 * few clubs, players and competitions from the running game, then calls one method for each
 * subject, and these add rows through Case and Cases. Building the list also changes the game:
 * Bids releases a player and dates a signing, and Backroom adds staff, a scout and finished
 * searches that its rows refer to. A career must therefore be running first, and the rows belong
 * to the game they were built in.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>Parameters for every message type, and for every branch of its text, as its senders pass them.</summary>
sealed class MessageCases : List<(int Type, MessageParams Params)>
{
    const int Fee = 1_250_000;

    readonly Game game = Game.instance;
    readonly int us = Game.GetCurrentUserClubID();
    readonly int them;
    /// <summary>
    /// The last player in the squad is used here because Bids releases the first one; the ids would
    /// clash if both took the same end.
    /// </summary>
    readonly int ours;
    readonly int theirs;
    readonly int country;
    readonly int league;
    readonly int cup;
    readonly int continental;
    readonly int stadium;
    readonly DateTime date;
    readonly Fixture final;

    public MessageCases(int opponent)
    {
        // Has to be set before the next line, which reads the opponent's squad through it.
        them = opponent;
        (ours, theirs) = (ClubPlayer.GetPlayers(us).players[^1], ClubPlayer.GetPlayers(them).players[^1]);
        (country, league) = (Club.GetAssociationID(us), Club.GetLeagueDataId(us));
        // The first cup of the user's own country. First throws if the season has none, so a
        // missing competition shows up here and not as a faulty text.
        cup = game.g_season.Cups.First(cup => cup.AssocID == country).CupDataID;
        continental = game.g_continentalCompetitions.First().Key;
        stadium = Club.GetStadiumDataID(us);
        date = game.CurrentDate.AddDays(30);
        final = new()
        {
            clubId = [us, them],
            score = [2, 1],
            competitiontype = CONST_COMPETITION_TYPE_CUP,
            competitionid = cup,
            stadiumid = stadium,
        };

        // The order counts: Squad reads the user's players after Bids has released one, so its
        // rows name only those who are still there.
        Career();
        Matches();
        Bids();
        Contracts();
        Market();
        Squad();
        Backroom();
        Competitions();
        Awards();
        Press();
    }

    /// <summary>
    /// Both ends are included: From(2, 5) gives 2, 3, 4 and 5.
    /// </summary>
    static IEnumerable<int> From(int first, int last) => Enumerable.Range(first, last - first + 1);

    void Case(int type, params MessageParams parameters) => Add((type, parameters));

    /// <summary>
    /// Pairs each type with the same parameters, for messages that differ in type but are sent
    /// alike.
    /// </summary>
    void Cases(IEnumerable<int> types, params MessageParams parameters) => AddRange(types.Select(type => (type, parameters)));

    /// <summary>
    /// Keeps the type and builds new parameters for each variant, so that a text which branches on
    /// one value meets each value listed.
    /// </summary>
    void Cases(int type, IEnumerable<int> variants, Func<int, MessageParams> parameters) =>
        AddRange(variants.Select(variant => (type, parameters(variant))));

    void Career()
    {
        Cases([7, 23, 24, 25, 683, 707, 1006, 1012]);
        Cases([1, 3, 11, 1007, 1008], us);
        Cases(6, [0, 1], variant => [us, variant]);
        Case(12, "2019/2020", us, them, date, them, 0, them, date, date, date, "home", "away", "", "home");
        Cases([17, 21], "A text from the sender.", them);
        Case(18, "2019/2020", us, 3, Fee, date);
        Cases(22, [2, 4, 5, 10, 14, 15], kind => [kind, ours, us]);
        // A purchase of a facility carries the id of an unlockable where the other kinds of this
        // message carry a player and a club.
        Case(22, CONST_PURCHASE_FACILITY, CONST_FACILITY_TECH_TREES[0].Branches[0].Unlockables[0].ID);
        Cases([401, 806], 2e6, us);
    }

    void Matches()
    {
        Cases(100, From(2, 5), type => [us, them, stadium, type, continental, true, CONST_COMPETITION_TYPE_LEAGUE, league]);
        // Goals of 0, 1 and 2 against 1 give a defeat, a draw and a win. The two -1 values stand
        // where a shoot-out score would be and mean that there was none.
        Cases(101, From(0, 2), goals => [us, them, goals, 1, -1, -1, CONST_COMPETITION_TYPE_CUP, cup, 0, final, goals, 0]);
        Cases([103, 104], them, us);
        // A day, a week and a month, to reach the different wordings for the length of an injury.
        Cases(105, [1, 7, 30], days => [ours, them, days, date, 100]);
        Case(107, ours, 0, 3, date, 101);
        Case(106, ours, them, 1, CONST_COMPETITION_TYPE_CUP, cup, final);
        Case(106, ours, them, 3, CONST_COMPETITION_TYPE_CONTINENTAL, continental, final);
        Case(1009, us, them, "Sat 10 Aug 2019", "15:00", stadium, CONST_COMPETITION_TYPE_LEAGUE, league, 0);
        Cases([1010, 1011], new[] { ours });
    }

    void Bids()
    {
        // Dated today, so that the refusals below cover a player who has only just moved as well
        // as one who has not.
        var newSigning = ClubPlayer.GetPlayers(them).players[0];
        PlayerData.Of(newSigning).LastTransferDate = game.CurrentDate;
        // The id is taken before the release, as the player can no longer be found in the squad
        // afterwards. The later rows use him as a player without a club.
        var freeAgent = ClubPlayer.GetPlayers(us).players[0];
        Transfers.ReleasePlayer(freeAgent);

        // The first pair has the opponent bidding for the user's player, the second the user
        // bidding for theirs. CONST_TRANSFER_LOAN_AMOUNT in place of a fee turns the bid into a
        // loan.
        Cases(201, [Fee, CONST_TRANSFER_LOAN_AMOUNT], fee => [us, ours, fee, them]);
        Cases(201, [Fee, CONST_TRANSFER_LOAN_AMOUNT], fee => [them, theirs, fee]);
        Cases(202, [Fee, CONST_TRANSFER_LOAN_AMOUNT], fee => [us, ours, fee, 6, them, 2 * Fee]);
        // Runs through every reason from 5 to 25, as each can have a sentence of its own.
        Cases(202, From(5, 25), reason => [them, theirs, Fee, reason, us]);
        Cases(202, [theirs, newSigning], player => [them, player, Fee, 6, us, 2.5 * Fee]);
        Case(202, 0, freeAgent, 0, 17, us);
        Cases([203, 204], them, theirs, Fee, false);
        Cases([203, 204], them, theirs, Fee, true);
        Case(204, 0, freeAgent, 0, false);
        Cases(205, [theirs, freeAgent], player => [them, player, Fee]);
        Cases(214, [7, 8, 9, 12, 22], reason => [theirs, us, them, reason]);
        Case(222, us, them, Fee, theirs);
        Case(222, them, us, Fee, ours);
        // Sent without a reason here and with one in the next line, so the text has to manage with
        // two parameters as well as with three.
        Case(223, us, theirs);
        Cases(223, [14, 20, 21], reason => [them, ours, reason]);
    }

    void Contracts()
    {
        Cases([197, 198, 199], ours, us, date);
        Cases([200, 208, 212], ours, us, 0);
        // DateTime.MinValue stands for a missing date, while the next row passes a real one.
        Case(209, theirs, us, them, DateTime.MinValue, true);
        Case(209, ours, them, us, date, true);
        Cases(211, From(0, 8), reason => [theirs, us, reason, 5000.0, them]);
        Cases([213, 234], theirs, them, us);
        // The same club on both sides, against the row above where the player belongs to another
        // club.
        Case(234, ours, us, us);
    }

    void Market()
    {
        // An empty list of lines and a list with one, since the text has to cope with both.
        Case(14, us, Array.Empty<string>());
        Case(14, us, new[] { "A line from the sender." });
        Cases([215, 224, 231, 239, 246], theirs, them, date);
        Cases(232, [5, 8, 16, 17, 18, 23, 24], reason => [theirs, them, reason]);
        Cases([228, 233, 240], them, ours);
        Cases([226, 227, 229, 230], us, theirs, them, date);
        Case(226, us, theirs, 0, date);
        Case(241, theirs, date);
        Cases(237, [1, 7], days => [country, date, days]);
        Cases(238, [1, 3, 7], days => [country, date, days]);
        Cases([235, 242, 243], theirs, them, us, Fee);
    }

    void Squad()
    {
        var squad = ClubPlayer.GetPlayers(us).players;
        Cases([218, 220, 236, 244, 512], ours);
        Cases([216, 217], ours, 80, 81);
        // One player and then two, for the singular and the plural wording.
        Cases(219, [1, 2], count => [squad[..count], us]);
        Case(245);
        Cases(1000, From(1000, 1003), unrest => [ours, unrest]);
        // The counts start at 0, so the text also has to survive an empty list, and go on to 8,
        // past the point where names are joined by commas and a final "and".
        Cases(615, From(0, 8), count => [squad[..count]]);
        Cases(616, From(0, 2), count => [squad[..count]]);
    }

    void Backroom()
    {
        const int StaffID = 9001;
        const int ScoutID = 9002;
        // The rows below pass these ids, so the entries have to be in the game before a message
        // looks them up.
        game.g_staffdata[StaffID] = new() { CountryDataID = country, ClubID = them };
        game.g_Scouts[ScoutID] = new() { id = ScoutID };
        // The reports of finished searches, which the news of each names.
        var finished = game.CurrentDate;
        // One search for a named player, one of a country that found nobody and one that found a
        // player: three outcomes for the same type of message.
        game.g_ScoutingSearch.AddRange(
            new() { searchid = "player", type = ScoutAssignmentTypes.Player, id = [theirs], dateend = finished },
            new() { searchid = "fruitless", type = ScoutAssignmentTypes.Country, dateend = finished },
            new() { searchid = "fruitful", type = ScoutAssignmentTypes.Country, results = [new() { playerid = theirs }], dateend = finished });

        Case(293, StaffID, us, Fee);
        Case(294, StaffID, them, us);
        Case(295, StaffID, us);
        Cases(296, [7, 8, 11], state => [StaffID, us, state]);
        Case(296, StaffID, them, 10, Fee);
        Case(297, StaffID, Fee, us, new ContractInfo { wagespw = 2000 });
        Cases(298, From(2, 4), state => [StaffID, us, them, state]);
        Case(299, them, StaffID, 0);
        Case(300);
        Case(303, new[] { country }, 0, ScoutID);
        // Adds a row for each search in the game, so any that were there before are covered too.
        game.g_ScoutingSearch.ForEach(search => Case(304, ScoutID, search.searchid));
        Case(305, ScoutID);
        Case(307, new[] { theirs }, ScoutID);
    }

    void Competitions()
    {
        Case(500, us, country, 0, 1, cup);
        Cases(501, From(3, 6), round => [us, country, cup, round, 6, them, 5e4]);
        // Without an opponent and a fixture here, and with both in the next line, for the two
        // forms of the news of a cup win.
        Case(502, us, country, cup);
        Cases([502, 504], us, country, cup, them, final);
        Case(503, us, country, cup, them, Fee, final);
        Cases(505, From(3, 6), round => [us, country, 0, round, them, 6, cup]);
        Case(506, us, them, country, cup, stadium, 2, 1, -1, -1, 80_000, final);
        Cases(507, From(3, 6), round => [us, cup, 0, round, 12, "A line from the sender.", 6]);
        Case(508, us, continental, "B", 0, them, date);
        Cases([509, 511], us, continental, them, Fee);
        Case(510, us, them, continental, stadium, 2, 1, final);
        Cases([800, 801, 802, 803], us, league);
    }

    void Awards()
    {
        // Converted to MessageValue so that the players can be spread into the parameters. With
        // [.. nominees[..3]] they take three positions of their own, and do not arrive as one list
        // in a single position.
        var nominees = ClubPlayer.GetPlayers(us).players[..8].ConvertAll(player => (MessageValue)player);
        Case(902, new[] { "A. Manager" }, new[] { them });
        Cases([905, 906], new[] { ours }, new[] { us }, new[] { "A league" });
        Cases([1100, 1103, 1111, 1112], [.. nominees[..3]]);
        Cases([1101, 1104, 1105], [.. nominees, league]);
        // Two absent nominees: a shortlist may hold fewer than three players, and default marks an
        // empty position.
        Case(1100, ours, default(MessageValue), default(MessageValue));
        Cases([1102, 1109], league, 2, CONST_COMPETITION_TYPE_LEAGUE);
        Cases([1106, 1107, 1108], league, ours);
        Case(1110, continental, 0, CONST_COMPETITION_TYPE_CONTINENTAL);
        Cases([1113, 1114]);
    }

    void Press()
    {
        Cases([600, 602, 603], ours, them, us, Fee);
        Cases([604, 605, 606, 610, 611, 612, 613, 617, 619, 645, 646, 647, 648], them, us, league, CONST_COMPETITION_TYPE_LEAGUE, country);
        Cases([607, 608, 609, 620, 621, 622, .. From(624, 627), 629, 631, 634, .. From(636, 641)], them, us, ours, them);
        // The variant is in position 2, and the nine values cover each variant that the cup
        // question can be asked in.
        Cases(651, From(0, 8), variant => [us, country, variant, 3, them, us, them, cup, CONST_COMPETITION_TYPE_CUP]);
        Cases([652, 654, 655, 657], us, them, 0, 3, them);
        Cases(658, From(0, 2), story => [ours, us, story, 12, 11, them]);
        Cases([659, .. From(669, 682)], ours, us, 0, 0, 0, 0);
    }
}
