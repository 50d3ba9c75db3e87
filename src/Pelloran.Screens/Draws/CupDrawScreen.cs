using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>Stages a draw that the career has already made.</summary>
public sealed class CupDrawScreen : Screen
{
    public DrawStage? Stage { get; private set; }

    public string Date => Helpers.FormatShortDateForVersion(Game.instance.CurrentDate);

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        Stage = options switch
        {
            ContinentalDrawScreenStackOpts groups => new GroupDrawStage(groups.competition),
            CupDrawScreenStackOpts round => new KnockoutDrawStage(round.cup),
            _ => Stage,
        };
        Redraw();
    }

    public override void Leave() => (Stage as KnockoutDrawStage)?.StopAutoDraw();
}

/// <summary>One kind of draw, and how far it has been revealed.</summary>
public abstract class DrawStage(string subject) : ViewModel
{
    public string Title { get; } = $"{subject} - {Translation.GetText("draw")}";
}

public sealed partial class CupDrawView : UserControl
{
    public CupDrawView() => InitializeComponent();
}
