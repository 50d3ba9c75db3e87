using System.Numerics;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Grounds;
using Pelloran.Media;

namespace Pelloran.DevTools;

/// <summary>The stadium generator on its own: the managed club's stadium, or a rival's, seen from a camera that circles it.</summary>
public sealed partial class StadiumPreview : Dialog
{
    /// <summary>A quarter of the way round at each press.</summary>
    const float TurnStep = MathF.PI / 4;

    const float Distance = 150;
    const float Height = 70;

    readonly StadiumGenerator generator = new();
    float bearing = MathF.PI / 6;

    public StadiumPreview() : base("Stadium generator")
    {
        Stage.Root.Children.Add(generator.Root);
        ClubID = Game.instance.managedClub.ClubID;
        Clubs = [.. Game.instance.g_LeagueData[Club.GetLeagueDataId(ClubID)].ClubIDs.Select(id => new ClubChoice(id, Club.GetName(id)))];
        SelectedClub = Clubs.FirstOrDefault(choice => choice.ID == ClubID);
        PlaceCamera();
    }

    public Stage Stage { get; } = new();

    public IReadOnlyList<ClubChoice> Clubs { get; }

    [ObservableProperty]
    public partial ClubChoice? SelectedClub { get; set; }

    public int ClubID { get; private set; }

    /// <summary>How many pieces the last stadium was built of.</summary>
    public int Pieces => generator.pieceObjects.Count;

    partial void OnSelectedClubChanged(ClubChoice? value)
    {
        if (value is null)
            return;

        ClubID = value.ID;
        generator.GenerateStadium(ClubID);
        OnPropertyChanged(nameof(Pieces));
    }

    [RelayCommand]
    public void Turn()
    {
        bearing += TurnStep;
        PlaceCamera();
    }

    void PlaceCamera() =>
        Stage.Camera.Position = new Vector3(MathF.Sin(bearing) * Distance, Height, MathF.Cos(bearing) * Distance);
}

/// <summary>A club to pick in a developer's list.</summary>
public sealed record ClubChoice(int ID, string Name)
{
    public override string ToString() => Name;
}

public sealed partial class StadiumPreviewView : UserControl
{
    public StadiumPreviewView() => InitializeComponent();
}
