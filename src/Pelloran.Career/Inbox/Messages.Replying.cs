namespace Pelloran.Career;

// The manager's replies. Each does nothing, and returns false, when its message has left the inbox: no reply counts twice.
public static partial class Messages
{
    /// <summary>Gives one of a question's answers, and deletes the question.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The message offers no such answer.</exception>
    public static bool Answer(Message question, int answer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(answer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(answer, question.questions.Count);
        if (!Inbox.Contains(question))
            return false;

        RandomEvent.AnswerQuestion(answer, question);
        Delete(question);
        return true;
    }

    /// <summary>Moves the manager to the club that has accepted his application.</summary>
    public static bool AcceptJobOffer(Message offer)
    {
        if (!IsOpenJobOffer(offer))
            return false;

        Game.instance.jobApplicationManager.TakeJob(offer.Params.GetInt(0));
        return true;
    }

    /// <summary>Leaves a note of the refusal in the offer's place.</summary>
    public static bool DeclineJobOffer(Message offer)
    {
        if (!IsOpenJobOffer(offer))
            return false;

        Add(Constants.CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED, offer.Params[0]);
        Delete(offer);
        return true;
    }

    static bool IsOpenJobOffer(Message offer) => offer.Type == Constants.CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT && Inbox.Contains(offer);
}
