using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Ui;

/// <summary>
/// What stands behind the screens in place of the plain background, such as the club's grounds behind the facility screens. It is
/// kept while hidden, so that showing it again costs nothing but the drawing.
/// </summary>
public abstract partial class Backdrop : ViewModel
{
    [ObservableProperty]
    public partial bool IsShown { get; set; }

    /// <summary>Gives the backdrop the back key before the dialogs and the screen get it. True when it has used it.</summary>
    public virtual bool HandleBack() => false;

    /// <summary>The user has moved to another club: whatever the backdrop shows of the club left is built again for the new one.</summary>
    public virtual void ResetForNewClub()
    {
    }
}
