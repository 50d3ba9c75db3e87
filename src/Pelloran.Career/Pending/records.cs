namespace Pelloran.Career;

public static partial class Messages
{
    /// <summary>Builds the title, body and layout of a message from its type and parameters.</summary>
    static void GenerateText(Message message) => throw new NotImplementedException();
}
