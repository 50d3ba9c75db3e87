/*
 * Writes the inbox messages about cup draws, rounds and finals, promotion, relegation and league
 * titles. CompetitionCase picks a writer from the message's type, and the writer reads the
 * message's parameters by position, so its indexes must match the order in which that type of
 * message was filled. Text comes from translation keys and placeholder pairs, after which a writer
 * can choose what to show beside it, mark the message as news and offer it for sharing. FinalWon,
 * ReportFinal and DivisionChanged hold the steps that two message types share, and leave to their
 * callers whatever differs.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Cups, continental competitions, and how the league has ended.
sealed partial class MessageWriter
{
    // The last rounds of a cup, by the number of rounds that follow them.
    const int Final = 0;
    const int SemiFinal = 1;
    const int QuarterFinal = 2;

    /// <summary>
    /// Only chooses the action; no parameter is read until the caller runs it. Null means that the
    /// type is not one of these, so a new message type needs an arm here before its writer can be
    /// reached. The lambdas serve types that differ from another only by a translation key, or that
    /// need nothing but a title.
    /// </summary>
    Action? CompetitionCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_CUP_BYE_RECEIVED => CupBye,
        CONST_MESSAGE_TYPE_CUP_DRAW_DUE => CupDrawDue,
        CONST_MESSAGE_TYPE_CUP_DRAWN => CupTieDrawn,
        CONST_MESSAGE_TYPE_CUP_PROGRESS => CupProgress,
        CONST_MESSAGE_TYPE_CUP_KNOCKED_OUT => KnockedOut,
        CONST_MESSAGE_TYPE_CUP_FINAL_WON => CupFinalWon,
        CONST_MESSAGE_TYPE_CUP_FINAL_LOST => CupFinalLost,
        CONST_MESSAGE_TYPE_CUP_FINAL_RESULT => OthersCupFinal,
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_GROUPS_DRAWN => GroupsDrawn,
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_ROUND_DRAWN => ContinentalRoundDrawn,
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_WON => ContinentalFinalWon,
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_RESULT => OthersContinentalFinal,
        CONST_MESSAGE_TYPE_COMPS_PROMOTED => Promoted,
        CONST_MESSAGE_TYPE_COMPS_RELEGATED => () => DivisionChanged("msg-comps-relegated"),
        CONST_MESSAGE_TYPE_COMPS_WON_LEAGUE => LeagueWon,
        CONST_MESSAGE_TYPE_COMPS_WON_CUP => () => Title("msg-comp-news"),
        _ => null,
    };

    static (string, object) CupName(int cupID) => ("Cup Name", CupData.GetName(cupID));

    /// <summary>
    /// Looks the name up by the fixture's competition type as well as its id, so it does not assume
    /// a cup as the overload above does.
    /// </summary>
    static (string, object) CupName(Fixture tie) => ("Cup Name", Helpers.getCompetitionName(tie.competitiontype, tie.competitionid));

    static (string, object) ContinentalName(int competitionID, string placeholder = "Cup Name") =>
        (placeholder, ContinentalComp.GetName(competitionID));

    /// <summary>
    /// Differs from plain ClubName in the placeholder that it fills, which must be the one used in
    /// the translated text. The club need not be the user's: LeagueWon passes the champions,
    /// whoever they are.
    /// </summary>
    static (string, object) OwnClub(int clubID) => ClubName(clubID, "Club From Name");

    void CupBye()
    {
        var (club, association, round, cup) = (Int(0), Int(1), Int(3), Int(4));
        // The round is given as an ordinal whatever its number; the last rounds get no names of
        // their own here, unlike in the draw messages.
        var ordinal = Helpers.GetOrdinalString(round);
        Title("msg-cup-bye-title");
        Paragraph("msg-cup-bye", Nationality(association, "Country Nationality"), ("Cup Round Number", ordinal), CupName(cup));
        ShowClub(club);
    }

    /// <summary>The club's ball number and a list of other balls to look out for may be the fifth and sixth parameters.</summary>
    void CupDrawDue()
    {
        var (club, cup, round, rounds) = (Int(0), Int(1), Int(3), Int(6));
        // The difference counts the rounds still to follow: with six rounds in all, round 6 gives
        // 0 and the final, round 5 the semi-final, round 4 the quarter-final.
        var roundName = (rounds - round) switch
        {
            Final => Translation.GetText("cup-final"),
            SemiFinal => Translation.GetText("cup-semi-final"),
            QuarterFinal => Translation.GetText("cup-quarter-final"),
            _ => Helpers.GetOrdinalString(round + 1),
        };
        Open("msg-cup-draw-ball-numbers-title", "msg-cup-draw-ball-numbers", ("Round Number", roundName), CupName(cup));
        OpenWithBlankLine();
        if (Params.Has(4))
            Paragraph("msg-cup-draw-ball-numbers-club", ClubName(club), Number(Int(4)));
        // The count is checked first because indexing past the end would throw. An empty text
        // fails the length pattern, so the lookout sentence is never left without balls after it.
        if (Params.Count > 5 && Params[5].ToString() is { Length: > 0 } otherBalls)
            Append(Translation.GetText("msg-cup-draw-ball-numbers-lookout") + otherBalls);

        ShowClub(club);
    }

    void CupTieDrawn()
    {
        var (club, round, opponent, rounds, cup) = (Int(0), Int(3), Int(4), Int(5), Int(6));
        // Same count as for a draw that is due, but here it picks a whole text rather than a name
        // to put into one. The round number is passed in each case, and the title key is the same
        // for all of them.
        var key = (rounds - round) switch
        {
            Final => "msg-cup-draw-fixture-final",
            SemiFinal => "msg-cup-draw-fixture-semi",
            QuarterFinal => "msg-cup-draw-fixture-quarter",
            _ => "msg-cup-draw-fixture",
        };
        Open("msg-cup-draw-fixture-title", key, FirstClub(club), SecondClub(opponent), ("Round Number", round), CupName(cup));
        ShowMatch(opponent, club);
        MarkAsNews();
    }

    /// <summary>The prize money may be a seventh parameter.</summary>
    void CupProgress()
    {
        var (club, cup, nextRound, rounds, beaten) = (Int(0), Int(2), Int(3), Int(4), Int(5));
        var stageReached = rounds - nextRound;
        // The title and text speak of the round now reached, while roundWon names the one just
        // won, one step earlier. With six rounds, nextRound 5 gives the semi-final texts and a
        // quarter-final won; nextRound 4 gives the quarter-final texts and the ordinal of 3.
        var (titleKey, key, roundWon) = stageReached switch
        {
            Final => ("msg-cup-final-title", "msg-cup-final", Translation.GetText("cup-semi-final")),
            SemiFinal => ("msg-cup-semifinal-title", "msg-cup-semifinal", Translation.GetText("cup-quarter-final")),
            QuarterFinal => ("msg-cup-quarterfinal-title", "msg-cup-quarterfinal", Helpers.GetOrdinalString(nextRound - 1)),
            _ => ("msg-cup-nextround-title", "msg-cup-next-round", Helpers.GetOrdinalString(nextRound - 1)),
        };
        // The final's text takes the club under a different placeholder from the other rounds, so
        // the pair has to change along with the key.
        Open(titleKey, key, stageReached == Final ? ClubName(club) : OwnClub(club), CupName(cup));
        if (stageReached != Final)
            Paragraph("msg-cup-nextrounddraw");
        Paragraph("msg-cup-manager-beatclub", UserName(), ClubName(beaten), ("Round", roundWon), CupName(cup));
        if (Params.Has(6))
            Paragraph("msg-cup-prizemoney", OwnClub(club), Money(Params.GetDouble(6)));
        ShowClub(club);
        MarkAsNews();
    }

    /// <summary>The winners may be a fourth parameter.</summary>
    void KnockedOut()
    {
        var (club, cup) = (Int(0), Int(2));
        Title("msg-cup-lost-title");
        // The beaten-by text needs the winners' name, so without a fourth parameter the plainer
        // text is used, which names only the club and the cup.
        if (Params.Has(3))
            Paragraph("msg-cup-manager-lostclub", UserName(), ClubName(Int(3)), CupName(cup));
        else
            Paragraph("msg-cup-lost", OwnClub(club), CupName(cup));
        ShowClub();
    }

    void CupFinalWon()
    {
        var (club, country, cup, beaten, prize, final) = (Int(0), Int(1), Int(2), Int(3), Params.GetDouble(4), Params.GetFixture(5));
        // The cup's name comes from the fixture, not from the cup id, which is used only for
        // sharing. The victor is a translated phrase that joins manager and club, where the
        // continental final passes the manager's name alone.
        FinalWon(club, beaten, CupName(final), victor: Translation.GetText("msg-cup-managers-club", ("Manager Name", ManagerData.GetName(0)), ("Club Name", Club.GetName(club))));
        // A cup without prize money leaves this paragraph out, rather than reporting a sum of
        // zero.
        if (prize != 0)
            Paragraph("msg-cup-prizemoney", OwnClub(club), Money(prize));
        ShowClub(UserClub);

        // Drawn once and kept, because the key and the club must agree: the third variant takes
        // the beaten club as its first parameter, the others the winners.
        var variant = Random.GetRand(3) + 1;
        OfferToShare($"CUP_WIN_{variant}", variant == 3 ? beaten : club, cup, country);
    }

    void ContinentalFinalWon()
    {
        var (club, competition, beaten, prize) = (Int(0), Int(1), Int(2), Params.GetDouble(3));
        FinalWon(club, beaten, ContinentalName(competition), victor: ManagerData.GetName(0));
        Paragraph("msg-cup-prizemoney", OwnClub(club), Money(prize));
        ShowClub();
        OfferToShare($"CONT_CUP_WIN_{Random.GetRand(3) + 1}", club, competition);
    }

    /// <summary>
    /// Writes the part common to both kinds of final won. Prize money, the club shown and the
    /// sharing offer stay with the callers, which must add them afterwards.
    /// </summary>
    void FinalWon(int club, int beaten, (string, object) cupName, string victor)
    {
        Title("msg-cup-won-final-title", ClubName(club, "Club"));
        Paragraph("msg-cup-won-final", OwnClub(club), cupName);
        Paragraph("msg-cup-manager-beatclub-final", ("Manager Name", victor), ClubName(beaten), cupName);
        MarkAsNews();
    }

    void CupFinalLost()
    {
        var (club, final) = (Int(0), Params.GetFixture(4));
        Open("msg-cup-lost-title", "msg-cup-lost-final", OwnClub(club), CupName(final));
        ShowClub();
        MarkAsNews();
    }

    void OthersCupFinal()
    {
        var final = Params.GetFixture(10);
        ReportFinal("msg-cup-win-otherteam", final, CupName(final.competitionid));
        MarkAsNews();
    }

    void OthersContinentalFinal()
    {
        var final = Params.GetFixture(6);
        ReportFinal("msg-cup-win-continental", final, ContinentalName(final.competitionid));
    }

    /// <summary>
    /// Derives the title key by adding "-title" to the text's key, so both translations must exist
    /// under that pattern. Marking as news is left to the caller: the domestic final does so and
    /// the continental one does not.
    /// </summary>
    void ReportFinal(string key, Fixture final, (string, object) cupName)
    {
        // Tuples compare goals first and penalties only when the goals are level. A 1-1 final with
        // penalties 4-3 goes to the home side, and 2-1 does so whatever the penalties. If both
        // pairs were equal, the away side would be named as the winner.
        var homeWon = (final.homeScore, final.homePenalties).CompareTo((final.awayScore, final.awayPenalties)) > 0;
        var (winner, loser) = homeWon ? (final.homeClubId, final.awayClubId) : (final.awayClubId, final.homeClubId);
        Title($"{key}-title", ClubName(winner, "Club1Name"), cupName);
        Paragraph(key, FirstClub(winner), SecondClub(loser), cupName, StadiumName(final.stadiumid));
        // Keeps the fixture's home and away order, not the winner and loser order of the text.
        ShowMatch(final.homeClubId, final.awayClubId);
    }

    void GroupsDrawn()
    {
        // The group is read as text, not as a number, and the fourth parameter is passed over.
        var (club, competition, group, firstOpponent, date) = (Int(0), Int(1), Params.GetString(2), Int(4), Params.GetDate(5));
        Title("msg-continental-cup-groups-title", ContinentalName(competition));
        Paragraph("msg-continental-cup-groups-1", ContinentalName(competition), ClubName(club), ("Group Number", group));
        Paragraph("msg-continental-cup-groups-2", ClubName(club), Opponent(firstOpponent), Day(date));
    }

    void ContinentalRoundDrawn()
    {
        var competition = Int(1);
        Open("msg-continental-cup-draw-made-title", "msg-continental-cup-draw-made-1", ContinentalName(competition, "Competition Name"));
        Show(CONST_MESSAGE_INFO_BOX_CUP_DRAW, competition);
    }

    /// <summary>
    /// Adds a sharing offer to the shared report; relegation uses DivisionChanged directly and so
    /// offers none.
    /// </summary>
    void Promoted()
    {
        DivisionChanged("msg-comps-promoted");
        OfferToShare("LEAGUE_PROMOTION", Int(0));
    }

    void DivisionChanged(string key)
    {
        var club = Int(0);
        Open("msg-comps-news", key, ClubName(club, "Club"));
        ShowClub(club);
    }

    void LeagueWon()
    {
        var (champions, league) = (Int(0), Int(1));
        Open("msg-comps-news", "msg-comps-won-league", OwnClub(champions), LeagueName(league));
        ShowClub(champions);
        // Another club's title is reported but not offered for sharing.
        if (champions != UserClub)
            return;

        // The second variant takes only the league, so key and parameters have to be changed
        // together.
        if (Random.GetRand(2) == 0)
            OfferToShare("LEAGUE_WIN_1", champions, league);
        else
            OfferToShare("LEAGUE_WIN_2", league);
    }
}
