/*
 * Names the kinds of media question and declares the call that sends one, which throws
 * NotImplementedException whatever its arguments.
 */
namespace Pelloran.Career;

public static partial class RandomEvent
{
    public enum QuestionType
    {
        LowBalance,
        Discipline,
        Cup,
        NextFixture,
        NewSigning,
    }

    public static bool SendMediaQuestion(QuestionType type, Fixture? fix = null, int one = -1, int two = -1, int three = -1, int four = -1) =>
        throw new NotImplementedException();
}
