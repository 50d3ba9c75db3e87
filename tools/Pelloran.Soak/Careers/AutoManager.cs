using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>
/// Plays the open, windowless career through the commands that the screens use. He is no tactician, but does a little of everything, and
/// does the same again from the same seed.
/// </summary>
sealed partial class AutoManager(int seed)
{
    /// <summary>No hour of a career takes this many presses, unless it is stuck.</summary>
    const int MostPressesInAnHour = 50;

    const int KeepersInFirstTeam = 2;

    /// <summary>His own dice, so that his decisions take no draws from the career.</summary>
    readonly Random dice = new(seed);

    DateTime lastSeen;
    DateTime nextDeskDay;
    int pressesThisHour;

    /// <summary>Raised for each toast and dialog that he is shown.</summary>
    public event Action<Prompt>? Prompted;

    static Game Career => Game.instance;
    static int UsersClub => Game.GetCurrentUserClubID();
    static List<int> Squad => Club.GetPlayers(UsersClub).GetPlayersSorted(CustomSort.SortByRatingDesc);

    /// <summary>Deals with whatever waits for him, and presses Continue.</summary>
    public void TakeTurn()
    {
        Prepare();
        Career.Continue().RunToEnd();
    }

    /// <summary>Does all that he has to do before the next press.</summary>
    /// <exception cref="InvalidOperationException">The presses no longer move the career on.</exception>
    public void Prepare()
    {
        WatchTheClock();
        if (Career.ReturningFromMatchday)
            WatchMatch();

        AnswerPrompts();
        ReadInbox();
        AnswerBids();
        OfferTerms();
        if (Career.CurrentDate >= nextDeskDay && !Career.timeLocked)
            DoWeeksDeskWork();
        if (Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
            PickTeam();
    }

    /// <summary>Names a side that may play the match of the day.</summary>
    public static void PickTeam()
    {
        CallUpFitPlayers();
        ClubTeamSheet.Open().AutoPickTeam();
        if (Club.GetUnassignedPlayers(UsersClub).Count == 0)
            return;

        var numbers = new ShirtNumberSheet();
        numbers.AutoPick();
        numbers.Submit();
    }

    /// <summary>Makes the best players who can play the next match the first team, as far as the rules let him move them.</summary>
    static void CallUpFitPlayers()
    {
        var squad = Squad;
        var fit = squad.Where(id => !Player.IsInjured(id) && !ClubTeamSheet.IsPlayerSuspended(id)).ToLookup(PlayerData.IsGoalKeeper);
        List<int> wanted = [.. fit[true].Take(KeepersInFirstTeam), .. fit[false].Take(CONST_MIN_NUM_FIRST_TEAM_PLAYERS)];
        Stack<int> spare = new(squad.Except(wanted).Where(Player.GetFirstTeam));
        foreach (var playerID in wanted.Where(id => !Player.GetFirstTeam(id)))
        {
            while (!Player.checkMaxFirstTeam(UsersClub) && spare.TryPop(out var dropped))
                Dealings.MoveToReserveTeam(dropped);
            Dealings.MoveToFirstTeam(playerID);
        }
    }

    /// <summary>Replaces whoever is carried off, and at half time his most tired player.</summary>
    static void WatchMatch()
    {
        var session = Matchday.OpenSession();
        session.TacticsOpened += prompt =>
        {
            var sheet = new MatchTeamSheet(session);
            var starters = sheet.Lineup.Take(Team.NumStarters).Where(id => id != 0).ToList();
            var leaving = starters.Where(sheet.IsInjured).ToList();
            if (prompt.Reason == TacticsSuggestion.HalfTime)
                leaving.Add(starters.MinBy(sheet.Fitness));

            foreach (var playerID in leaving.Distinct())
            {
                var bench = sheet.Lineup.Skip(Team.NumStarters).Except([0, .. starters]);
                if (bench.FirstOrDefault(id => sheet.CheckSwap(playerID, id) is null) is not 0 and var substitute)
                    sheet.Swap(playerID, substitute);
            }

            if (sheet.Confirm() is { success: false } verdict)
                Log.Error($"The match refused changes that the team sheet allowed: {verdict.swapResult.reason}");
        };
        session.PlayToEnd();
        Matchday.HandBack(session);
    }

    void WatchTheClock()
    {
        pressesThisHour = Career.CurrentDate == lastSeen ? pressesThisHour + 1 : 0;
        lastSeen = Career.CurrentDate;
        if (pressesThisHour > MostPressesInAnHour)
        {
            throw new InvalidOperationException($"The career is stuck at {lastSeen:s}, at position {Career.g_matchday_flowpos} of the match"
                + $" day and on screen {Career.Ports.Navigator.CurrentScreen}.");
        }
    }

    /// <summary>He stays at his club, and says yes to whatever he may refuse.</summary>
    void AnswerPrompts()
    {
        foreach (var prompt in ((PromptQueue)Career.Ports.Prompts).TakeAll())
        {
            Prompted?.Invoke(prompt);
            if (prompt is Prompt.JobOffer offer)
                JobApplicationManager.RejectJobOffer(offer.ClubID);
            else if (prompt is Prompt.Confirm { HideCloseButtons: false } question)
                question.OnConfirm();
        }
    }

    void ReadInbox()
    {
        Messages.CheckForRedundantMessages();
        foreach (var message in Messages.All.Where(message => !message.Read).ToList())
        {
            Messages.MarkRead(message);
            if (message.questions.Count > 0)
                Messages.Answer(message, dice.Next(message.questions.Count));
        }
    }

    void DoWeeksDeskWork()
    {
        nextDeskDay = Career.CurrentDate.AddDays(7);
        RenewContracts();
        TrimSquad();
        StrengthenSquad();
        SendScouts();
        PlanTraining();
        UpgradeFacilities();
    }

    bool OneIn(int odds) => dice.Next(odds) == 0;

    T AnyOf<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
