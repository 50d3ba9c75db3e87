namespace Pelloran.Services;

/// <summary>Carries a form to a backend.</summary>
public interface ITransport
{
    /// <returns>The text of the reply.</returns>
    /// <exception cref="BackendException">No reply came, or it was an error.</exception>
    Task<string> Send(IReadOnlyList<NamedValue> form, CancellationToken cancellation);
}

/// <summary>A request failed. The message is for the log, and holds no credential.</summary>
public sealed class BackendException(string message, Exception? cause = null) : Exception(message, cause);
