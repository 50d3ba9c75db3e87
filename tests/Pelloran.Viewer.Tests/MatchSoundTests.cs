/*
 * Runs a seeded match with its sounds and checks which voices play and how loudly. The test class
 * is itself the audio device: the sounds load through it, and it keeps the silent voices so that
 * the tests can look at them. RunUntil steps the session and then the sounds until a condition
 * holds.
 */
using Pelloran.Media;
using static Pelloran.Viewer.MatchSound;

namespace Pelloran.Viewer.Tests;

public sealed class MatchSoundTests : IAudioDevice
{
    const float Frame = 0.05f;

    readonly MatchSession session = new(Exhibition.Fixture(seed: 3)) { SpeedLevel = 0 };
    readonly MatchSounds sounds;
    readonly List<IVoice> voices = [];

    public MatchSoundTests()
    {
        // One click for each sound in enum order. The voices are stored in the order they are
        // loaded, so the value of a sound is also its index in that list.
        var recordings = Enum.GetValues<MatchSound>().Select(_ => SoundEffects.Click()).ToArray();
        sounds = new(session, new(session.Engine, default), this, Task.FromResult(recordings)) { soundOn = true };
    }

    List<MatchSound> Playing => [.. Enum.GetValues<MatchSound>().Where(sound => voices[(int)sound].IsPlaying)];

    IVoice IAudioDevice.Load(Sound sound)
    {
        voices.Add(new SilentDevice().Load(sound));
        return voices[^1];
    }

    public void Dispose() => sounds.Dispose();

    [Fact]
    public void A_paused_or_muted_match_stays_silent_until_it_is_resumed()
    {
        RunUntil(() => session.HasKickedOff);
        var before = Playing;
        Assert.Superset(new HashSet<MatchSound> { SND_CROWD, SND_ROAR, SND_WHISTLE }, before.ToHashSet());

        // The same match goes through pausing and muting in turn. Only the last pair is neither
        // paused nor muted, and there the very same sounds must be back.
        foreach (var (paused, soundOn) in ((bool, bool)[])[(true, true), (true, false), (true, true), (false, false), (false, true)])
        {
            (paused ? (Action)session.Pause : session.Resume)();
            sounds.soundOn = soundOn;
            sounds.updateSound();
            // The second call shows that the result holds when nothing has changed in between.
            sounds.updateSound();
            Assert.Equal(soundOn && !paused ? before : [], Playing);
        }
    }

    [Fact]
    public void The_ground_answers_a_foul_and_a_goal_but_not_a_kick_and_only_the_whistle_outlasts_the_end()
    {
        RunUntil(() => session.HasKickedOff && session.Time > 60);
        Assert.Equal(0.18, voices[(int)SND_ROAR].Volume, tolerance: 0.05);

        RunUntil(() => voices[(int)SND_JEER].IsPlaying);
        var foulAt = session.Time;
        // The whistle is silenced by hand, so that the next time it plays is surely a new one, 0.3
        // to 0.4 after the jeer.
        voices[(int)SND_WHISTLE].Stop();
        RunUntil(() => voices[(int)SND_WHISTLE].IsPlaying);
        Assert.InRange(session.Time - foulAt, 0.3, 0.4);

        RunUntil(() => voices[(int)SND_GOAL].IsPlaying);
        Assert.Equal(GOAL, session.Match.engineState);
        Assert.InRange(voices[(int)SND_ROAR].Volume, 0.6, 0.7);

        session.PlayToEnd();
        sounds.updateSound();
        sounds.updateSound();
        Assert.Equal([SND_WHISTLE], Playing);
    }

    void RunUntil(Func<bool> isReached)
    {
        do
        {
            // Fails the test when the match ends before the condition is met, where the loop would
            // otherwise go on for ever.
            Assert.False(session.IsFinished);
            session.ConfirmTacticChanges(null);
            session.Advance(Frame);
            sounds.updateSound();
            Assert.False(voices[(int)SND_BALL].IsPlaying, "The engine's sound record carries no ball velocity, so no kick sounds.");
        }
        while (!isReached());
    }
}
