using System.Collections.ObjectModel;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>
/// A titled panel of the match editor that opens and closes from its title bar. A disabled drawer is dimmed, ignores input and is
/// closed; enabling it again restores whether it was open.
/// </summary>
public sealed partial class PropertyDrawer : ViewModel
{
    const double DisabledOpacity = 0.6;

    bool isSetUp;
    bool lastEnableOnState;

    public PropertyDrawer(string title, bool expandedInitially = true, bool contentsShown = false)
    {
        this.title = title;
        this.expandedInitially = expandedInitially;
        ShowsContents = contentsShown;
        (ShowsRightArrow, ShowsDownArrow) = (!contentsShown, contentsShown);
        SetupDrawer();
    }

    /// <summary>Whether the drawer opens when it is set up.</summary>
    public bool expandedInitially { get; set; }

    [ObservableProperty]
    public partial string title { get; set; }

    /// <summary>The title bar's switch: on means open.</summary>
    [ObservableProperty]
    public partial bool IsOpen { get; set; }

    [ObservableProperty]
    public partial bool ShowsContents { get; private set; }

    [ObservableProperty]
    public partial bool ShowsRightArrow { get; private set; }

    [ObservableProperty]
    public partial bool ShowsDownArrow { get; private set; }

    [ObservableProperty]
    public partial double Opacity { get; private set; } = 1;

    [ObservableProperty]
    public partial bool Interactable { get; private set; } = true;

    /// <summary>What the drawer holds, in order; a drawer may hold drawers.</summary>
    public ObservableCollection<object> Rows { get; } = [];

    /// <summary>Binds the switch, and sets it to <see cref="expandedInitially"/>; a switch that does not change leaves the arrows be.</summary>
    public void SetupDrawer()
    {
        isSetUp = false;
        SetOpenQuietly(ShowsContents);
        isSetUp = true;
        IsOpen = expandedInitially;
    }

    public void Collapse() => (ShowsContents, ShowsRightArrow, ShowsDownArrow) = (false, true, false);

    public void Expand() => (ShowsContents, ShowsRightArrow, ShowsDownArrow) = (true, false, true);

    public void Enable()
    {
        if (!isSetUp)
            SetupDrawer();

        (Opacity, Interactable) = (1, true);
        IsOpen = lastEnableOnState;
    }

    public void Disable()
    {
        if (!isSetUp)
            SetupDrawer();

        (Opacity, Interactable) = (DisabledOpacity, false);
        lastEnableOnState = IsOpen;
        IsOpen = false;
    }

    /// <summary>A click on the title bar.</summary>
    [RelayCommand]
    void Toggle() => IsOpen = !IsOpen;

    partial void OnIsOpenChanged(bool value)
    {
        if (!isSetUp)
            return;

        if (value)
            Expand();
        else
            Collapse();
    }

    void SetOpenQuietly(bool open)
    {
        var setUp = isSetUp;
        isSetUp = false;
        IsOpen = open;
        isSetUp = setUp;
    }
}
