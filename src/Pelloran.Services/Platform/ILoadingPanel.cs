namespace Pelloran.Services;

/// <summary>What covers the window while the user waits for the backend.</summary>
public interface ILoadingPanel
{
    void ShowGenericLoading();

    /// <summary>Takes down what <see cref="ShowGenericLoading"/> put up, and nothing else.</summary>
    void HideGenericLoading();

    /// <summary>Says that the first log-in has failed, until the user chooses how to go on.</summary>
    void ShowNoConnection(Action retry);
}
