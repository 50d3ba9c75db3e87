using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>
/// The offer of a free boost for the coming match: three players, each with his boost. Their ratings and attributes rise on the cards
/// once, a moment after the dialog opens; the user picks one and watches a video for him.
/// </summary>
public sealed partial class MatchdayBoostDialog : Dialog
{
    const double Pause = 1.25;
    const double Duration = 1.5;

    /// <remarks>A click beside it closes nothing: the offer is put away by its close button or Escape.</remarks>
    public MatchdayBoostDialog(MatchdayBoost matchdayBoost) : base(GetText("boost-rating"))
    {
        ClosesOnBackgroundClick = false;
        Record = matchdayBoost;
        Options = [.. Enumerable.Range(0, MatchdayBoost.NUM_PLAYER_OPTIONS).Select(index => new BoostOption(this, index))];
    }

    public MatchdayBoost Record { get; }

    public IReadOnlyList<BoostOption> Options { get; }

    public bool startAnimating { get; private set; }

    /// <summary>The rise has run its once.</summary>
    public bool HasAnimated { get; private set; }

    /// <summary>
    /// The rise, once, after a pause. The texts stay as last drawn, just short of the end: a frame held up past the end, as by the
    /// save of a boost granted while they rise, still draws that last step rather than leaving them halfway.
    /// </summary>
    internal async Task Animate(FrameLoop loop)
    {
        await loop.Wait(Pause);
        startAnimating = true;
        var isFirst = true;
        await loop.Animate(Duration, fraction =>
        {
            var t = fraction < 1 ? (float)fraction : MathF.BitDecrement(1);
            foreach (var option in Options)
                option.Draw(t, isFirst);
            isFirst = false;
        });
        (startAnimating, HasAnimated) = (false, true);
    }

    /// <summary>
    /// Another press moves the choice at once and asks for another video. The cards are left as they are: the boost shows on the
    /// team once the dialog is closed.
    /// </summary>
    internal void SelectPlayer(int index) => Record.SelectPlayer(index);

    /// <summary>A reward that came while the dialog was open shows on the screen below.</summary>
    protected override void OnClosed() => UI.Instance.Refresh();
}

/// <summary>A row of a card: one of the player's headline attributes, rising with the boost.</summary>
public sealed partial class BoostAttribute(string name, float start, float end) : ObservableObject
{
    public string Name => name;

    [ObservableProperty]
    public partial int Value { get; private set; } = (int)start;

    [ObservableProperty]
    public partial IBrush Colour { get; private set; } = Palette.Text;

    /// <summary>The value and the colour move together towards the boosted value and gold, also once the star has come up.</summary>
    internal void Draw(float t)
    {
        Value = (int)Math.Round(start + (end - start) * (double)t, MidpointRounding.ToEven);
        Colour = new SolidColorBrush(Blend(Palette.Text.Color, Palette.Gold.Color, t));
    }

    static Color Blend(Color from, Color to, float t) => Color.FromRgb(
        (byte)(from.R + (to.R - from.R) * t), (byte)(from.G + (to.G - from.G) * t), (byte)(from.B + (to.B - from.B) * t));
}

/// <summary>One of the three players offered, as his card shows him.</summary>
public sealed partial class BoostOption : ObservableObject
{
    const float MaxAttribute = 100;

    readonly MatchdayBoostDialog dialog;
    readonly int index;
    readonly float startRating;

    public BoostOption(MatchdayBoostDialog dialog, int index)
    {
        (this.dialog, this.index) = (dialog, index);
        var face = new PlayerCardFace(PlayerID, Player.GetClubID(PlayerID), PlayerCardType.Standard);
        startRating = face.Rating;
        Columns = face.Columns;
        ShownRating = face.Rating;
        var percent = dialog.Record.playerBoostAmount[index];
        Attributes =
        [
            .. face.Headlines.Select(row => new BoostAttribute(row.Name, row.Value, Math.Min(MaxAttribute, row.Value + row.Value * (percent / 100)))),
        ];
    }

    MatchdayBoost Record => dialog.Record;

    public int PlayerID => Record.playerOptions[index];

    public string Name => Player.GetName(PlayerID);

    public int ClubID => Player.GetClubID(PlayerID);

    public string Description => $"{GetText("player-attribues")} +{Record.playerBoostAmount[index]:N0}%";

    public IReadOnlyList<BoostAttribute> Attributes { get; }

    /// <summary>A goalkeeper's attributes have longer names.</summary>
    public int Columns { get; }

    [ObservableProperty]
    public partial int ShownRating { get; private set; }

    [ObservableProperty]
    public partial bool IsStarShown { get; private set; }

    [ObservableProperty]
    public partial string StarText { get; private set; } = "";

    int EndRating => Record.playerNewRating[index];

    internal void Draw(float t, bool isFirstFrame)
    {
        if (isFirstFrame)
        {
            IsStarShown = false;
            StarText = $"+{EndRating - startRating:N0}";
        }

        ShownRating = (int)Math.Round(startRating + (EndRating - startRating) * (double)t, MidpointRounding.ToEven);
        if (ShownRating == EndRating && !IsStarShown)
            IsStarShown = true;
        foreach (var row in Attributes)
            row.Draw(t);
    }

    [RelayCommand]
    void Select() => dialog.SelectPlayer(index);
}

public sealed partial class MatchdayBoostDialogView : UserControl
{
    public MatchdayBoostDialogView() => InitializeComponent();
}

public static class MatchdayBoostDialogOpener
{
    extension(ModalController)
    {
        /// <summary>Offers the boost for the coming match. Nothing is offered while the developer tools play a career.</summary>
        public static void ShowPreMatchPlayerBoostModal(MatchdayBoost matchdayBoost)
        {
            if (Game.instance.DEBUG_TOOLS_PROCESSING)
                return;
            var dialog = ModalController.Instance.DisplayModal(new MatchdayBoostDialog(matchdayBoost));
            FrameLoop.Start(dialog.Animate(UI.Instance.Loop));
        }
    }
}
