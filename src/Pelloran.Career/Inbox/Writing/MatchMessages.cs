/*
 * Writes the messages about the user's matches: the preview, the match-day notice, the report, the
 * board's reaction, and injuries, bans and low fitness. Write asks MatchCase for a method by the
 * message's type, and a null there sends it on to the next subject's map. The chosen method reads
 * its values from Params by position, so whoever creates a message must keep the order that its
 * method reads. Text gathers in the shared title and body, which Write copies to the message at
 * the end, while Show, MarkAsNews and DrawVariant set fields of the message at once.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The user's matches: previews, results, and the injuries and bans that they bring.
sealed partial class MessageWriter
{
    const int DaysInWeek = 7;

    static readonly string[] ResultVariants = ["1a", "2", "3", "4", "5"];

    /// <summary>
    /// Nothing is read from Params while the map is consulted. The opponent in Int(1), for one, is
    /// looked up when Write runs the action, so the training injury, which shares Injured, never
    /// touches that position.
    /// </summary>
    Action? MatchCase => message.Type switch
    {
        CONST_MESSAGE_SCOUT_NEXT_OPPOSITION => MatchPreview,
        CONST_MESSAGE_TYPE_MATCH_TODAY => MatchToday,
        CONST_MESSAGE_TYPE_MATCH_RESULT_IN => MatchResult,
        CONST_MESSAGE_TYPE_BOARD_HAPPY_WITH_RESULT => () => BoardOnResult("msg-result-win-boardreaction-1"),
        CONST_MESSAGE_TYPE_BOARD_UNHAPPY_WITH_RESULT => () => BoardOnResult("msg-result-loss-boardreaction-1"),
        CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_LAST_MATCH =>
            () => Injured("msg-player-match-injury-title", "msg-player-match-injury-1", Opponent(Int(1))),
        CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_TRAINING =>
            () => Injured("msg-player-match-injury-training-title", "msg-player-match-injury-training"),
        CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED => LongTermInjury,
        CONST_MESSAGE_TYPE_PLAYER_BANNED_FROM_LAST_MATCH => Banned,
        CONST_MESSAGE_PLAYERS_LOW_FITNESS => LowFitness,
        _ => null,
    };

    /// <summary>
    /// Takes the home club unless that is the user's. If the user's club is 12, both (12, 30) and
    /// (30, 12) give 30; a match without the user's club gives the home side.
    /// </summary>
    static int OpponentAmong(int home, int away) => home == UserClub ? away : home;

    void MatchPreview()
    {
        var (home, away, date, kickOff) = (Int(0), Int(1), Params.GetString(2), Params.GetString(3));
        var (stadium, competitionType, competition, formation) = (Int(4), Int(5), Int(6), Int(7));
        Title("next-match-preview");
        AppendLine(Helpers.getCompetitionName(competitionType, competition));
        AppendLine($"{Club.GetName(home)} {Translation.GetText("Versus")} {Club.GetName(away)}");
        AppendLine($"{date} {kickOff}");
        AppendLine(StadiumData.GetName(stadium));
        Paragraph("match-prev-text", ClubName(OpponentAmong(home, away), "Team"), ("formation", FormationData.GetName(formation)));
        Show(CONST_MESSAGE_INFO_PREVIEW_NEXT_MATCH, home, away);
        MarkAsNews();
    }

    /// <summary>The fifth parameter is the competition, and the sixth whether the clubs are rivals.</summary>
    void MatchToday()
    {
        // Position 4 is read for continental matches alone, and position 5 for all but friendlies.
        var (home, away, stadium, competitionType) = (Int(0), Int(1), Int(2), Int(3));
        List<(string, object)> values = [ClubName(UserClub), Opponent(OpponentAmong(home, away)), StadiumName(stadium)];
        if (competitionType == CONST_COMPETITION_TYPE_CONTINENTAL)
            values.Add(("Competition Name", ContinentalComp.GetName(Int(4))));

        var occasion = competitionType switch
        {
            CONST_COMPETITION_TYPE_LEAGUE => "league",
            CONST_COMPETITION_TYPE_CUP => "cup",
            CONST_COMPETITION_TYPE_CONTINENTAL => "compname",
            CONST_COMPETITION_TYPE_FRIENDLY => "friendly",
            _ => null,
        };
        // A competition type outside the four has no texts of its own, so the title stays empty
        // and the body holds at most the rivalry paragraphs.
        if (occasion is not null)
            Open($"msg-match-today-{occasion}-title", $"msg-match-today-{occasion}-1", [.. values]);

        if (competitionType != CONST_COMPETITION_TYPE_FRIENDLY && Params.GetBool(5))
        {
            Paragraph("msg-match-today-rival", [.. values]);
            Paragraph("msg-match-today-rival-1");
        }

        ShowMatch(home, away);
    }

    void MatchResult()
    {
        var (home, away, homeGoals, awayGoals, homePenalties, awayPenalties) = (Int(0), Int(1), Int(2), Int(3), Int(4), Int(5));
        var opponent = OpponentAmong(home, away);
        // Tuples compare their first items first, so penalties count only when the goals are
        // level. A 1 - 1 match with penalties 4 - 3 compares (1, 4) with (1, 3) and gives a home
        // lead; with penalties level too, it is a draw.
        var homeLead = (homeGoals, homePenalties).CompareTo((awayGoals, awayPenalties));
        // The user has won when the home side leads and is his, or when neither is true. The draw
        // must be tested first, since a lead of 0 would otherwise pass for an away win.
        var outcome = homeLead == 0 ? "draw" : (homeLead > 0) == (home == UserClub) ? "win" : "loss";
        // The higher figure comes first whoever won, so a 0 - 2 defeat at home reads "2 - 0" here,
        // while the line under the title keeps home before away. A match settled on penalties
        // shows level goals.
        var score = $"{Math.Max(homeGoals, awayGoals)} - {Math.Min(homeGoals, awayGoals)}";

        // The wording of a report is no part of what a career repeats from its seed.
        var variant = ResultVariants[Game.instance.Ports.Chance.Next(ResultVariants.Length)];

        Title("msg-result-title", ClubName(opponent));
        Append($"{Club.GetName(home)} {homeGoals} - {awayGoals} {Club.GetName(away)}");
        Paragraph($"msg-result-{outcome}-{variant}", ClubName(UserClub), Opponent(opponent), ("Score", score), UserName());
        ShowMatch(home, away);
        MarkAsNews();
    }

    /// <summary>
    /// Reads the clubs from the same two positions as the result message, and shows the club layout
    /// with an id of 0.
    /// </summary>
    void BoardOnResult(string key)
    {
        var (home, away) = (Int(0), Int(1));
        Open("msg-result-boardreaction-title", key, ClubName(UserClub), Opponent(OpponentAmong(home, away)));
        ShowClub();
    }

    /// <summary>
    /// Both callers share positions 0, 2 and 4; what differs between them arrives as circumstances,
    /// which fill the title as well as the first paragraph.
    /// </summary>
    void Injured(string titleKey, string key, params ReadOnlySpan<(string, object)> circumstances)
    {
        var (player, days, injuryType) = (Int(0), Int(2), Int(4));
        var injury = InjuriesData.g_newInjuries.TryGetValue(injuryType, out var kind)
            ? Translation.GetText(kind.TextKey)
            : $"UNKNOWN INJURY {injuryType}";
        Open(titleKey, key, [FullName(player), ("Injury Name", injury), .. circumstances]);

        // Rounds to the nearest week: 10 days are 1.43 weeks and give 1, 11 days are 1.57 and give
        // 2. Whole days never fall midway between two weeks, so the rounding mode makes no
        // difference.
        var weeks = (int)Math.Round((double)days / DaysInWeek);
        // Tested before the weeks, because 4 to 6 days also round to one week and would lose their
        // count of days.
        if (days < DaysInWeek)
            Paragraph("msg-player-match-injury-less7", Number(days));
        else if (weeks == 1)
            Paragraph("msg-player-match-injury-7");
        else
            CountedParagraph("msg-player-match-injury-more7", weeks);

        // This draw is taken from the game's Random for every injury message, so moving it or
        // making it conditional changes what later draws return.
        if (Random.GetRand(10_000) == 0)
            AppendLine("#TolveysCurse");
        Show(CONST_MESSAGE_INFO_INJURY, player);
    }

    void LongTermInjury()
    {
        // DrawVariant stores the draw from 0 in SubType, while the text keys count from 1: a draw
        // of 1 leaves SubType at 1 and uses the texts ending in 2. One draw serves title and
        // paragraph, which keeps them matched.
        var (player, variant) = (Int(0), DrawVariant(2) + 1);
        Title($"msg-inj-player-longterm-title-{variant}", Surname(player));
        Paragraph($"msg-inj-player-longterm-{variant}", ShortName(player));
        Paragraph("msg-inj-player-longterm-advice-1");
        Show(CONST_MESSAGE_INFO_INJURY, player);
    }

    /// <summary>The club that the texts name is the opponent.</summary>
    void Banned()
    {
        var (player, opponent, matches, competitionType) = (Int(0), Int(1), Int(2), Int(3));
        Title("msg-suspended-title", FullName(player));
        // Outside continental matches the ban is described by the nationality of the opponent's
        // association, which the continental text is not given.
        if (competitionType == CONST_COMPETITION_TYPE_CONTINENTAL)
            Paragraph("msg-suspended-continental-opener", FullName(player), ClubName(opponent));
        else
            Paragraph("msg-suspended-opener", Nationality(Club.GetAssociationID(opponent)), FullName(player), ClubName(opponent));
        if (matches == 1)
            Paragraph("msg-suspended-one-match");
        else
            CountedParagraph("msg-suspended-multiple-match", matches);
        Show(CONST_MESSAGE_INFO_SUSPENDED, player);
    }

    void LowFitness()
    {
        Open("randev-title-coaches", "low-fitness-message");
        ShowClub(UserClub);
    }
}
