namespace Pelloran.Career;

public static partial class RandomEvent
{
    public enum QuestionType
    {
        Cup = 2,
    }

    public static bool SendMediaQuestion(QuestionType type, Fixture? fix = null, int one = -1, int two = -1, int three = -1, int four = -1) =>
        throw new NotImplementedException();
}

public sealed partial class ManagerProfile
{
    public void CalculateCupResultsConfidence(Cup cup) => throw new NotImplementedException();
}

public sealed partial class Transfers
{
    public static bool insideTransferWindow(int associd) => throw new NotImplementedException();
}
