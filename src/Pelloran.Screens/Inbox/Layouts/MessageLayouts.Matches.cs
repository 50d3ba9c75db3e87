/*
 * Builds the layouts for messages about matches, draws, press questions and awards. Choose enters
 * through MatchNews, Preview, RoundDrawn, Press, Shortlist or BestTeam. For a played match the
 * path runs through Tie, which takes the two clubs from the message's ids, then Played, which adds
 * the fixture's score, and Under, which joins the card to its buttons. The same fact lies at
 * different parameter positions in different message types, so each arm names its own.
 */
using static Pelloran.Data.Constants;
using static Pelloran.Screens.CompetitionsScreen;
using static Pelloran.Screens.MessageAction;

namespace Pelloran.Screens;

// Matches, draws and awards, and what the press makes of them.
public sealed partial class MessageLayouts
{
    /// <summary>
    /// How many parameter places, counted from 0, Shortlist searches for nominees; fewer may be
    /// filled.
    /// </summary>
    const int FewNominees = 3;
    const int LeagueNominees = 8;

    /// <summary>The answer area has this many rows; a question's further answers are not offered.</summary>
    const int AnswerRows = 5;

    static MessageButton Report(Fixture match) => new(Translation.GetText("MatchReport"), new OpenMatchReport(match));

    /// <summary>
    /// Empty facts are dropped first, so that no separator is left dangling beside them.
    /// </summary>
    static string Facts(params string[] facts) => string.Join("  ·  ", facts.Where(fact => fact != ""));

    /// <summary>
    /// One side above zero is enough, so 0 - 3 is shown, while 0 - 0 stands for no shoot-out.
    /// </summary>
    static string ShootOut(Fixture match) => match.homePenalties > 0 || match.awayPenalties > 0
        ? $"{Translation.GetText("penalties")} {match.homePenalties} - {match.awayPenalties}"
        : "";

    /// <summary>The user's league, or else the continental competition of that id. Every dialog closes once it is on show.</summary>
    static MessageButton ViewCompetition(int type, int id, Tabs tab) => View(type == CONST_COMPETITION_TYPE_LEAGUE
        ? new OpenCompetition(type, ID: null, tab) { ClosesDialogs = true }
        : new OpenCompetition(CONST_COMPETITION_TYPE_CONTINENTAL, id, tab) { ClosesDialogs = true });

    static MessageLayout Under(MatchCard card, params IReadOnlyList<MessageButton> buttons) => new(Picture: null, buttons) { Match = card };

    Fixture? FixtureAt(int position) => Has(position) ? Params.GetFixture(position) : null;

    /// <summary>
    /// The message's first club counts as the home one. MatchCard looks up the competition's name
    /// when it is constructed, so type and id must be passed here: setting them later in a
    /// with-expression would leave the name as it was.
    /// </summary>
    MatchCard Tie(int competitionType = 0, int competitionID = 0) => new(Subject, message.InfoBoxID2, competitionType, competitionID);

    MatchCard Played(Fixture match, string detail) =>
        Tie(match.competitiontype, match.competitionid) with { Headline = ScoreTexts.Score(match), Detail = detail };

    MessageLayout? MatchNews() => message.Type switch
    {
        CONST_MESSAGE_TYPE_MATCH_RESULT_IN => Result(),
        CONST_MESSAGE_TYPE_MATCH_TODAY => Has(6, 7) ? Under(Tie(Int(6), Int(7))) : null,
        CONST_MESSAGE_SCOUT_NEXT_OPPOSITION => Has(5, 6) ? Under(Tie(Int(5), Int(6))) : null,
        CONST_MESSAGE_TYPE_CUP_DRAWN => Has(6) ? Under(Tie(CONST_COMPETITION_TYPE_CUP, Int(6))) : null,
        CONST_MESSAGE_TYPE_CUP_FINAL_RESULT => Final(FixtureAt(10)),
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_RESULT => Final(FixtureAt(6)),
        CONST_MESSAGE_TYPE_SEASON_STARTING_SOON => Under(
            Tie(CONST_COMPETITION_TYPE_LEAGUE, UserLeague),
            Screen(Translation.GetText("schedule"), SCHEDULE_SCREEN),
            Screen(Translation.GetText("Squad-Squad"), SQUAD_SCREEN)),
        _ => Under(Tie()),
    };

    MessageLayout? Result()
    {
        if (FixtureAt(9) is not { } match)
            return null;

        // Absent totals become 0 and 0, which leaves the aggregate out below.
        var (home, away) = Has(10, 11) ? (Int(10), Int(11)) : (0, 0);
        var aggregate = home > 0 || away > 0 ? $"{Translation.GetText("aggregate-score")} {home} - {away}" : "";
        var attendance = $"{Translation.GetText("attendance")} {match.attendance}";
        // With neither aggregate nor shoot-out the text would begin with the line break, which
        // TrimStart removes. Otherwise an aggregate of 3 - 2 stands on the first line and the
        // attendance on the second.
        var detail = $"{Facts(aggregate, ShootOut(match))}\n{attendance}".TrimStart();
        return Under(Played(match, detail), Report(match), Screen(Translation.GetText("fixtures"), SCHEDULE_SCREEN));
    }

    MessageLayout? Final(Fixture? final) => final is null ? null : Under(Played(final, Facts(ShootOut(final), $"{final.attendance}")), Report(final));

    /// <summary>No score yet: the day and time of the kick-off stand in its place, and the ground beneath.</summary>
    MessageLayout? Preview()
    {
        if (!Has(0, 1, 2, 3, 4, 5, 6))
            return null;

        var (home, away, date, kickOff, stadium) = (Int(0), Int(1), Params.GetString(2), Params.GetString(3), Int(4));
        // The scout report is on whichever club is not the user's: if home is 12, away is 30 and
        // the user has 12, it opens on 30.
        return Under(
            Tie(Int(5), Int(6)) with { Headline = $"{date} {kickOff}", Detail = StadiumData.GetName(stadium) },
            new MessageButton(Translation.GetText("scout-report"), new OpenOppositionReport(home == UserClub ? away : home)));
    }

    /// <summary>Only the news of a continental round carries the competition's logo.</summary>
    MessageLayout? RoundDrawn() => Has(1, 2)
        ? new(
            message.Type == CONST_MESSAGE_TYPE_CONTINENTAL_CUP_ROUND_DRAWN ? new Illustration.Continental(Subject) : null,
            ViewCompetition(type: Int(2), id: Int(1), Tabs.Fixtures))
        : null;

    MessageLayout Press()
    {
        // Subject is looked up as a player only for a player question; any other question gets a
        // match card instead, if its parameters allow.
        var picture = message.isPlayerMediaQuestion && Exists(Subject) ? new Illustration.Card(Subject) : null;
        return new(picture, message.questions.Count > 0 ? [new(Translation.GetText("answer"), new Answer())] : [])
        {
            Match = message.isPlayerMediaQuestion ? null : MatchInQuestion(),
            Answers = [.. message.questions.Take(AnswerRows).Select(answer => answer.text)],
        };
    }

    /// <summary>
    /// When a guard fails, the last arm gives null and the question shows without a card. The id
    /// comes before the type in the parameters, hence the named arguments.
    /// </summary>
    MatchCard? MatchInQuestion() => message.Type switch
    {
        CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL or CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE or CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE
            when Has(0, 1, 2, 3) => Questioned(Int(0), Int(1), type: Int(3), id: Int(2), countryAt: 4),
        CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS when Has(0, 1) => new(Int(0), Int(1)),
        CONST_MESSAGE_RANDEV_CUP_DRAW when Has(5, 6, 7, 8) => Questioned(Int(5), Int(6), type: Int(8), id: Int(7), countryAt: 1),
        _ => null,
    };

    /// <summary>The competition is named only when the question says in which country it is played.</summary>
    MatchCard Questioned(int home, int away, int type, int id, int countryAt)
    {
        // The card is built with its competition's name and then loses only that; type and id
        // stay.
        var card = new MatchCard(home, away, type, id);
        return Has(countryAt) && Int(countryAt) != 0 && id != 0 ? card : card with { Competition = "" };
    }

    /// <summary>A place that nobody fills is absent from the parameters.</summary>
    MessageLayout? Shortlist(Illustration? picture, int places) => Has(0)
        ? new(picture, View(new OpenNominations((AwardType)message.InfoBoxID2, [.. Enumerable.Range(0, places).Where(Params.Has).Select(Int)])))
        : null;

    MessageLayout? BestTeam()
    {
        if (!Has(0, 2))
            return null;

        var (competition, type) = (Int(0), Int(2));
        var logo = type == CONST_COMPETITION_TYPE_LEAGUE ? new Illustration.League(competition) : null;
        // ViewCompetition drops the id for a league and takes any other type for a continental
        // one.
        return new(logo, ViewCompetition(type, competition, Tabs.Awards));
    }
}
