namespace Pelloran.Grounds;

/// <summary>The two sets of supporters in a stadium. Until it is given their colours, the seats are empty.</summary>
public sealed class StadiumCrowd(Tint seatColour)
{
    const float FramesPerSecond = 3.5f;

    readonly Supporters[] sides = [new(), new()];
    readonly Dictionary<(Team Team, Action? Mood, int Frame), Material> materials = [];

    double time;

    public enum Action
    {
        DISAPPOINTED,
        SITTING,
        STANDING,
        CHEERING,
    }

    public enum Team
    {
        HOME,
        AWAY,
    }

    public Tint SeatColour => seatColour;

    public Action HomeCurrentAction => sides[(int)Team.HOME].Mood;

    public Action AwayCurrentAction => sides[(int)Team.AWAY].Mood;

    public void SetCrowdColours(Team team, Tint shirt, Tint shorts)
    {
        sides[(int)team].Colours = (shirt, shorts);
        materials.Clear();
        Show();
    }

    /// <summary>Any value that is no mood looks like sitting.</summary>
    public void SetCrowdState(Team team, Action newAction)
    {
        sides[(int)team].Mood = newAction;
        Show();
    }

    /// <summary>Seats a side's supporters on a piece's seating.</summary>
    public void SetTeam(Team team, Node seating)
    {
        sides[(int)team].Stands.Add(seating);
        Show();
    }

    /// <summary>Moves the crowd on by seconds of match time, so that it keeps still while the match does.</summary>
    public void Advance(double seconds)
    {
        time += seconds;
        Show();
    }

    void Show()
    {
        Show(Team.HOME);
        Show(Team.AWAY);
    }

    void Show(Team team)
    {
        var side = sides[(int)team];
        var look = side.Colours is null ? (Team.HOME, null, 0) : (team, (Action?)side.Mood, (int)(time * FramesPerSecond % 2));
        if (!materials.TryGetValue(look, out var material))
        {
            var (shirt, shorts) = side.Colours ?? default;
            materials[look] = material = new() { Texture = CrowdPicture.Paint(seatColour, shirt, shorts, look.Item2, look.Item3), ReceivesShadow = false };
        }

        foreach (var stand in side.Stands)
            stand.Material = material;
    }

    sealed class Supporters
    {
        public List<Node> Stands { get; } = [];

        public Action Mood { get; set; } = Action.SITTING;

        public (Tint Shirt, Tint Shorts)? Colours { get; set; }
    }
}
