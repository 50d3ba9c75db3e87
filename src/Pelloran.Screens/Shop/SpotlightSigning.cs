using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>Signs a spotlight player for credits and, once he has joined, unveils him.</summary>
public static class SpotlightSigning
{
    /// <summary>
    /// His club is the one he plays for at the press, and the price is worked out again then. The unveiling starts the menu music
    /// afresh.
    /// </summary>
    public static void SignPlayer(int playerID) => Player.SignPlayer(playerID, Player.GetClubID(playerID), discount: true, Unveil);

    static void Unveil(int playerID)
    {
        ModalController.Instance.DisplayModal(new SpotlightReveal(playerID));
        UI.Instance.Audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
    }
}

/// <summary>The new player's card turns face up, and then the stamp comes down. A skip goes straight to the end.</summary>
public sealed partial class SpotlightReveal(int playerID) : Dialog(GetText("cheat-sign-player-message-title"))
{
    public int PlayerID => playerID;

    public string Stamp => GetText("cheat-sign-player-message-title");

    public string SkipText => GetText("skip");

    public string ContinueText => GetText("continue");

    /// <summary>The reveal has run its course, or been skipped.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(StampOpacity))]
    public partial bool IsRevealed { get; private set; }

    /// <summary>The stamp keeps its place while the card turns, so that nothing moves when it comes down.</summary>
    public double StampOpacity => IsRevealed ? 1 : 0;

    [RelayCommand]
    public void Skip() => IsRevealed = true;

    [RelayCommand]
    void Continue() => Close();
}

public sealed partial class SpotlightRevealView : UserControl
{
    const double RevealSeconds = 1.6;

    double elapsed;

    public SpotlightRevealView()
    {
        InitializeComponent();
        this.TickWhileShown(Step);
    }

    void Step(double seconds)
    {
        if (DataContext is not SpotlightReveal reveal || reveal.IsRevealed)
            return;

        elapsed += seconds;
        var progress = Math.Min(elapsed / RevealSeconds, 1);
        Card.Opacity = progress;
        Card.RenderTransform = new Avalonia.Media.ScaleTransform(0.6 + 0.4 * progress, 0.6 + 0.4 * progress);
        if (progress >= 1)
            reveal.Skip();
    }
}
