using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A player's shirt and name, on the pitch or on the bench.</summary>
public sealed partial class LineUpShirt(int playerID, Kit kit, FormationPosData cell) : ViewModel, IPlacedOnPitch
{
    public int PlayerID => playerID;

    public Kit Kit => kit;

    public FormationPosData Cell => cell;

    public string Name { get; } = Player.GetName(playerID, longName: false);

    public bool OpensProfile { get; set; }

    /// <summary>Asked on each tap; a shirt without it always opens the player's page.</summary>
    public Func<bool>? MayOpen { get; set; }

    /// <summary>His mark or his position.</summary>
    public Plate? Plate { get; set; }

    public IReadOnlyList<Incident> Incidents { get; set; } = [];

    /// <summary>A substitute who came on wears a star beside his mark.</summary>
    public bool IsStarred { get; set; }

    [RelayCommand]
    void Open()
    {
        if (MayOpen?.Invoke() ?? true)
            UI.Instance.ShowPlayerPage(playerID);
    }
}

public sealed record Plate(string Text, Rgba? Colour = null)
{
    /// <summary>A mark out of ten, in its colour.</summary>
    public static Plate OfMark(float mark, string format = "0") =>
        new(mark.ToString(format), Helpers.HexToColour(Game.getColourForText(mark)));
}

/// <summary>One side of a fixture in the colours that it wears there. Empty places have no shirt.</summary>
public sealed class LineUp
{
    /// <summary>Goalkeepers' shirts are green on every drawn pitch, whatever either side wears.</summary>
    static readonly Rgba KeepersGreen = new(0, byte.MaxValue, 0);

    /// <remarks>
    /// The players come by place. Unless his preferred position decides, anyone who can keep goal is dressed for it. The outfield
    /// players wear the side's kit of the fixture unless another is given.
    /// </remarks>
    public LineUp(Fixture fixture, int side, int formationID, IEnumerable<int> playerIDs, bool byPreferredPosition, Kit? outfieldKit = null)
    {
        (ClubID, Formation) = (fixture.clubId[side], FormationData.GetName(formationID));
        var (kit, cells) = (outfieldKit ?? KitOf(fixture, side), FormationData.g_formations[formationID]);
        foreach (var (place, playerID) in playerIDs.Index().Where(entry => entry.Item != 0))
        {
            var position = PlayerData.PlayerExists(playerID) ? Player.GetPosition(playerID, byPreferredPosition) : 0;
            var worn = (position & Constants.PLAYER_POS_GK) != 0 ? new(KeepersGreen, KeepersGreen) : kit;
            (place < Team.NumStarters ? Starters : Bench).Add(new(playerID, worn, cells.ElementAtOrDefault(place)));
        }
    }

    public int ClubID { get; }

    public string ClubName => Club.GetName(ClubID);

    public string Formation { get; }

    public List<LineUpShirt> Starters { get; } = [];

    public List<LineUpShirt> Bench { get; } = [];

    /// <summary>Whether both dress the same players in the same shirts and places, so that either can be shown for the other.</summary>
    public bool Matches(LineUp other) =>
        ClubID == other.ClubID && Formation == other.Formation && Dressed(Starters).SequenceEqual(Dressed(other.Starters))
        && Dressed(Bench).SequenceEqual(Dressed(other.Bench));

    static IEnumerable<(int PlayerID, Kit Kit, FormationPosData Cell)> Dressed(List<LineUpShirt> shirts) =>
        shirts.Select(shirt => (shirt.PlayerID, shirt.Kit, shirt.Cell));

    /// <summary>
    /// The shirt a side's outfield players wear on a line-up pitch: the colours of the kit it wears in the fixture, with the pattern of
    /// its club's own kit, whichever kit that is.
    /// </summary>
    public static Kit KitOf(Fixture fixture, int side)
    {
        var kits = FixtureKitHelper.For(fixture.homeClubId, fixture.awayClubId);
        var (shirt, pattern) = side == Fixture.Home ? (kits.homeColour1, kits.homeColour2) : (kits.awayColour1, kits.awayColour2);
        return new(shirt.ToRgba(), pattern.ToRgba(), Club.GetKitStyle(Club.Of(fixture.clubId[side]).KitID));
    }
}

public sealed partial class LineUpShirtView : UserControl
{
    public LineUpShirtView() => InitializeComponent();
}
