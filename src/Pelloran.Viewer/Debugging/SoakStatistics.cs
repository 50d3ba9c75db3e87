using System.Globalization;
using System.Text;

namespace Pelloran.Viewer;

/// <summary>
/// The averages of a soak test, in which the match scene plays match after match at top speed. Each pair is by side, home first. After
/// every match one line of averages goes to the log and to the debug statistics file in the data directory.
/// </summary>
public sealed class SoakStatistics
{
    public const string FileName = "debug-statistics.txt";

    /// <summary>The match statistics, and the engine's counters of rare events, by name.</summary>
    public sealed class cDebugInfo
    {
        public int[] goals = new int[2], shot = new int[2], shotot = new int[2], shotBlocked = new int[2], yellows = new int[2];
        public int[] reds = new int[2], injuries = new int[2], ownGoals = new int[2], pens = new int[2], pensOT = new int[2];
        public int[] corners = new int[2], shootout = new int[2];
    }

    public sealed class cDebugStats
    {
        public int played;
    }

    public cDebugInfo debugInfo = new();
    public cDebugStats debugStats = new();
    public int[] debugThrows = new int[2], debugCatches = new int[2], debugSaves = new int[2], debugPost = new int[2];
    public int[] debugCepts = new int[2], debugFouls = new int[2], debugOffsides = new int[2];

    /// <summary>By side, the form of the players at formation positions 1 to 11, summed over the matches.</summary>
    public float[][] debugForm = [new float[11], new float[11]];

    /// <summary>Seconds of dead ball, summed over the matches.</summary>
    public float debugDeadball;

    /// <summary>The seed of the next match of the soak test.</summary>
    public int seed = 2;

    /// <summary>After each generated state: an out-of-play state or a later one adds the time since the state before.</summary>
    public void updateDebugStats(cMatch match)
    {
        if (match.engineState >= engineStates.OUT_OF_PLAY)
            debugDeadball += match.time - match.prevStateTime;
    }

    /// <summary>Adds a finished match and returns the line of averages over all the matches so far.</summary>
    public string saveDebugStats(MatchSession session)
    {
        var match = session.Match;
        var stats = session.Stats.teams;
        var info = debugInfo;
        debugStats.played++;
        for (var side = 0; side < 2; side++)
        {
            var team = side == 0 ? stats.home : stats.away;
            info.goals[side] += team.score;
            info.shot[side] += team.shot;
            info.shotot[side] += team.shotot;
            info.shotBlocked[side] += team.shotBlocked;
            info.yellows[side] += team.ycIDs.Count;
            info.reds[side] += team.rcIDs.Count;
            info.injuries[side] += team.injIDs.Count;
            info.corners[side] += team.corner;
            info.shootout[side] += team.shootout;
            info.ownGoals[side] += match.debugOwnGoals[side];
            info.pens[side] += match.debugPens[side];
            info.pensOT[side] += match.debugPensOT[side];
            debugThrows[side] += match.debugThrows[side];
            debugCatches[side] += match.debugCatches[side];
            debugSaves[side] += match.debugSaves[side];
            debugPost[side] += match.debugPost[side];
            debugCepts[side] += match.debugCepts[side];
            debugFouls[side] += match.debugFouls[side];
            debugOffsides[side] += match.debugOffsides[side];
            var team2 = side == 0 ? match.teams.home : match.teams.away;
            for (var position = 1; position <= cTeam.SlotCount; position++)
            {
                if (team2.teamPos.TryGetValue(position, out var player))
                    debugForm[side][position - 1] += player.getForm(session.Time);
            }
        }

        return ReportLine(stats.home, stats.away);
    }

    string ReportLine(cTeamStats home, cTeamStats away)
    {
        var info = debugInfo;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"played: {debugStats.played} [{home.score} {away.score}] ");
        (string Label, int[] Pair)[] figures =
        [
            ("goals: ", info.goals), ("shot: ", info.shot), ("shotot: ", info.shotot), ("shotBlocked: ", info.shotBlocked),
            ("yellows: ", info.yellows), ("reds: ", info.reds), ("injuries: ", info.injuries), ("ownGoals: ", info.ownGoals),
            ("pens: ", info.pens), ("pensOT: ", info.pensOT), ("corners: ", info.corners), ("throwins: ", debugThrows),
            ("catches: ", debugCatches), ("saves: ", debugSaves), ("post: ", debugPost), ("cepts: ", debugCepts), ("fouls: ", debugFouls),
            ("offsides: ", debugOffsides), ("shootout: ", info.shootout),
        ];
        foreach (var (label, pair) in figures)
            line.Append(debugHomeAwayStr(label, pair));

        line.Append(CultureInfo.InvariantCulture, $"[{home.shootout} {away.shootout}] form:[");
        foreach (var side in debugForm)
        {
            foreach (var form in side)
                line.Append(F2(form / debugStats.played)).Append(' ');
        }

        line.Append("]deadBall: ").Append(F2(debugDeadball / debugStats.played / 60));
        return line.ToString();
    }

    public string debugHomeAwayStr(string label, int[] pair) =>
        $"{label}[{F2((float)pair[0] / debugStats.played)} {F2((float)pair[1] / debugStats.played)}]  ";

    public void resetDebugStats()
    {
        (debugInfo, debugStats) = (new(), new());
        (debugThrows, debugCatches, debugSaves, debugPost) = (new int[2], new int[2], new int[2], new int[2]);
        (debugCepts, debugFouls, debugOffsides) = (new int[2], new int[2], new int[2]);
        debugForm = [new float[11], new float[11]];
        debugDeadball = 0;
    }

    /// <summary>The line goes to the log first; a file that cannot be written is reported there too.</summary>
    public static void Write(string line, string? directory)
    {
        Log.Info(line);
        if (directory is null)
            return;

        try
        {
            File.AppendAllText(Path.Combine(directory, FileName), line + "\r\n\r\n");
        }
        catch (IOException problem)
        {
            Log.Warning($"The debug statistics could not be written: {problem.Message}");
        }
        catch (UnauthorizedAccessException problem)
        {
            Log.Warning($"The debug statistics could not be written: {problem.Message}");
        }
    }

    static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
