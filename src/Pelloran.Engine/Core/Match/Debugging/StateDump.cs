/*
 * Turns the state at the match's cursor into text and back again. The text carries no field names,
 * so squishState and unsquishState, like the paired player and ball helpers under them, must write
 * and read the same values in the same order. Both work on the cursor's own fields, not on a
 * cState: saveMatchToDisc therefore loads each recorded state before dumping it, and
 * loadStateFromDisc calls RestartHistoryAtCursor once the text has been read.
 */
namespace Pelloran.Engine;

// A rough text dump of one state, from which a developer can set a situation up again. Times beyond 655 s, states beyond 255, seeds
// beyond 16 bits and extra time do not survive it.
public sealed partial class cMatch
{
    /// <summary>
    /// The bits share one number: the second half with the away side in play now and next, but not
    /// before, gives 1 + 2 + 4 = 7. Renumbering a bit would change what existing dumps mean.
    /// </summary>
    [Flags]
    enum squishBits
    {
        SecondHalf = 1,
        AwayInPlay = 2,
        AwayNextInPlay = 4,
        AwayWasInPlay = 8,

        // Kept for the layout's sake; no dump writes them.
        resetTimers = 16,
        slowHome = 32,
        slowAway = 64,
        truncated = 128,
        passAction = 256,
        playerNums = 512,
        abilityUsed = 1024,
        abilityUsed2 = 2048,
        visionRunner = 4096,
    }

    public string squishState()
    {
        var dump = new SquishWriter();
        dump.squishFloat(time);
        dump.squishFloat(nextStateTime);
        dump.squishFloat(prevStateTime);
        // Whatever is not Away leaves its bit clear, so a nextTeamInPlay of null comes back as
        // Home.
        dump.squish((int)((currentPeriod == SecondHalf ? squishBits.SecondHalf : 0)
            | (teamInPlay == Away ? squishBits.AwayInPlay : 0)
            | (nextTeamInPlay == Away ? squishBits.AwayNextInPlay : 0)
            | (prevTeamInPlay == Away ? squishBits.AwayWasInPlay : 0)));
        dump.squish(rand.getSeed());

        ReadOnlySpan<int> codes =
            [engineState, nextEngineState, prevEngineState, playerOnBall, nextPlayerOnBall, prevPlayerOnBall, (int)action, (int)prevAction];
        foreach (var code in codes)
            dump.squishByte(code);

        // Slots count from 1, and within each the home player goes before the away one; the
        // reader's loop over BothSides has to give the sides in that order.
        for (var slot = 1; slot <= cTeam.SlotCount; slot++)
        {
            squishPlayer(dump, teams.home.teamPos.GetValueOrDefault(slot));
            squishPlayer(dump, teams.away.teamPos.GetValueOrDefault(slot));
        }

        squishBall(dump);
        return dump.ToString();
    }

    /// <exception cref="InvalidDataException">The text is not a dump of this match.</exception>
    public void unsquishState(string text)
    {
        var dump = new SquishReader(text);
        (time, nextStateTime, prevStateTime) = (dump.unsquishFloat(), dump.unsquishFloat(), dump.unsquishFloat());
        var flags = (squishBits)dump.unsquish();
        currentPeriod = flags.HasFlag(squishBits.SecondHalf) ? SecondHalf : FirstHalf;
        teamInPlay = flags.HasFlag(squishBits.AwayInPlay) ? Away : Home;
        nextTeamInPlay = flags.HasFlag(squishBits.AwayNextInPlay) ? Away : Home;
        prevTeamInPlay = flags.HasFlag(squishBits.AwayWasInPlay) ? Away : Home;
        rand.setSeed(dump.unsquish());
        (engineState, nextEngineState, prevEngineState) = (dump.unsquishByte(), dump.unsquishByte(), dump.unsquishByte());
        (playerOnBall, nextPlayerOnBall, prevPlayerOnBall) = (dump.unsquishByte(), dump.unsquishByte(), dump.unsquishByte());
        (action, prevAction) = ((actions)dump.unsquishByte(), (actions)dump.unsquishByte());

        // Players are collected by side while the slots are read, and fielded once both lists are
        // complete. An empty slot adds nothing, so a side may have fewer players than slots.
        var onPitch = new Sides<List<cPlayer>>([], []);
        for (var slot = 1; slot <= cTeam.SlotCount; slot++)
        {
            foreach (var side in BothSides)
            {
                if (unsquishPlayer(dump, teams[side], slot) is { } player)
                    onPitch[side].Add(player);
            }
        }

        teams.home.Field(onPitch.home);
        teams.away.Field(onPitch.away);
        unsquishBall(dump);
    }

    public void saveStatetoDisc(string path) => File.WriteAllText(path, squishState());

    /// <summary>Carries the match on from a dumped state; does nothing when there is no such file.</summary>
    public void loadStateFromDisc(string path)
    {
        if (!File.Exists(path))
            return;

        unsquishState(File.ReadAllText(path));
        RestartHistoryAtCursor();
    }

    /// <summary>Dumps every recorded state, each after its length.</summary>
    public void saveMatchToDisc(string path)
    {
        using var file = File.CreateText(path);
        foreach (var state in debugStateHistory)
        {
            // Moves the cursor, which stays at the last recorded state when the loop ends.
            loadState(state);
            var dump = squishState();
            var length = new SquishWriter();
            // Counts the characters of the dump alone, without those of the length itself.
            length.squish(dump.Length);
            file.Write($"{length}{dump}");
        }
    }

    /// <summary>An empty slot is the number 0 alone.</summary>
    static void squishPlayer(SquishWriter dump, cPlayer? player)
    {
        dump.squishByte(player?.playerNum ?? 0);
        if (player is null)
            return;

        dump.squishByte(player.blockerNum);
        dump.squish(player.debugMarkee);
        dump.squishByte(player.debugMarkSort);
        dump.squishFloat(player.freshness);
        dump.squishByte(player.run.numSections);
        dump.squishFloat(player.run.stop);
        // Only the first section's position is written; unsquishRun works out the later ones from
        // the sections before them.
        dump.squishV2d(player.run.sections[0].pos);
        foreach (var section in player.run.sections)
        {
            dump.squishFloat(section.t);
            dump.squishV2d(section.vel);
            dump.squishV2d(section.acc);
        }
    }

    static cPlayer? unsquishPlayer(SquishReader dump, cTeam team, int slot)
    {
        // A 0 ends the slot's data, so nothing more may be read for it. Any other number leads to
        // the player already in the team's cache, who is updated in place.
        if (DumpedPlayer(dump.unsquishByte(), team) is not { } player)
            return null;

        player.teamPos = slot;
        player.playerMoved = false;
        player.blockerNum = dump.unsquishByte();
        player.debugMarkee = dump.unsquish();
        player.debugMarkSort = dump.unsquishByte();
        player.freshness = dump.unsquishFloat();
        player.run = unsquishRun(dump);
        // The start values are not in the dump but come from the run at its time 0, so the run has
        // to be set first.
        player.startPosition = player.run.position(0);
        player.startVelocity = player.run.vel(0);
        return player;
    }

    /// <summary>
    /// Keeps an empty number apart from an unknown one: 0 gives null, while a number missing from
    /// playerCache throws.
    /// </summary>
    static cPlayer? DumpedPlayer(int number, cTeam team) =>
        number == 0 ? null
        : team.playerCache.GetValueOrDefault(number) ?? throw new InvalidDataException($"No player is numbered {number}.");

    static cRun unsquishRun(SquishReader dump)
    {
        var (count, stop, start) = (dump.unsquishByte(), dump.unsquishFloat(), dump.unsquishV2d());
        // The constructor takes no time for the first section, so that value is read only to move
        // past it.
        var (_, velocity, acceleration) = unsquishSection(dump);
        var run = new cRun(start, velocity, stop, acceleration);
        while (run.numSections < count)
        {
            var section = unsquishSection(dump);
            // No position was dumped for this section, so it is taken from the run as built so
            // far, at the time the section begins. Sections must therefore be added in their
            // written order.
            run.addSection(section.t, run.position(section.t, useStop: false), section.vel, section.acc);
        }

        return run;
    }

    /// <summary>
    /// C# evaluates tuple items from left to right, which keeps these reads in the order written:
    /// time, velocity, acceleration.
    /// </summary>
    static (float t, v3d vel, v3d acc) unsquishSection(SquishReader dump) => (dump.unsquishFloat(), dump.unsquishV2d(), dump.unsquishV2d());

    void squishBall(SquishWriter dump)
    {
        dump.squishByte(ball.player?.playerNum ?? 0);
        // A number alone could belong to either team, so the holder's side follows it. With no
        // holder, the 0 stands alone and the side and both coordinates are left out.
        if (ball.player is { } holder)
        {
            dump.squishHomeAway(holder.team.homeAway);
            dump.squishCoord(ball.playerZPos0);
            dump.squishCoord(ball.playerZPos1);
        }

        dump.squishV3d(ball.startPosition);
        dump.squishV3d(ball.startVelocity);
        dump.squishByte(ball.movement.numSections);
        dump.squishFloat(ball.movement.friction);
        dump.squishFloat(ball.movement.airFriction);
        foreach (var section in ball.movement.curveSections)
        {
            dump.squishFloat(section.t);
            dump.squishV3d(section.pos);
            dump.squishV3d(section.vel);
            dump.squishV3d(section.force);
        }
    }

    void unsquishBall(SquishReader dump)
    {
        var holder = dump.unsquishByte();
        // The side is read only when there is a holder, since a conditional evaluates just the
        // branch it takes. Reading it for a loose ball would consume part of the start position.
        ball.player = holder == 0 ? null : DumpedPlayer(holder, teams[dump.unsquishHomeAway()]);
        if (ball.player is not null)
            (ball.playerZPos0, ball.playerZPos1) = (dump.unsquishCoord(), dump.unsquishCoord());

        (ball.startPosition, ball.startVelocity) = (dump.unsquishV3d(), dump.unsquishV3d());
        // The count precedes the two frictions in the text, so the array is sized here and filled
        // after they have been read.
        var sections = new cCurveSection[dump.unsquishByte()];
        var (friction, airFriction) = (dump.unsquishFloat(), dump.unsquishFloat());
        for (var index = 0; index < sections.Length; index++)
            sections[index] = new(dump.unsquishFloat(), dump.unsquishV3d(), dump.unsquishV3d(), dump.unsquishV3d());
        ball.movement = new(ball.startPosition, ball.startVelocity, sections) { friction = friction, airFriction = airFriction };
    }
}
