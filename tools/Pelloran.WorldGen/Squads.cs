namespace Pelloran.WorldGen;

/// <summary>
/// Fills the clubs with players: a first eleven that suits the formation, its understudies, a fringe and some youngsters.
/// </summary>
sealed class Squads(Dice dice, People people)
{
    const int SmallestSquad = 26;
    const int LargestSquad = 35;
    const int BestRating = 97;
    const int OldestTalent = 21;
    const int TalentsThinOutFrom = 84;
    const double Prodigy = 96;
    const int RightFooted = 0, LeftFooted = 1, TwoFooted = 2;

    // The market sells a club's spare players only while it keeps enough for each line, so every line starts with one to spare.
    const int FewestMidfielders = 6;
    const int FewestForwards = 5;

    static readonly Standing Starter = new(RatingGap: 0, Spread: 1.5, Youngest: 19, Oldest: 35, Foreignness: 1.2);
    static readonly Standing Understudy = new(RatingGap: 3.2, Spread: 1.3, Youngest: 18, Oldest: 35, Foreignness: 0.95);
    static readonly Standing Fringe = new(RatingGap: 5.5, Spread: 1.3, Youngest: 23, Oldest: 35, Foreignness: 0.7);
    static readonly Standing Prospect = new(RatingGap: 7.5, Spread: 1.6, Youngest: 19, Oldest: 22, Foreignness: 0.6);
    static readonly Standing Apprentice = new(RatingGap: 12, Spread: 2, Youngest: 17, Oldest: 19, Foreignness: 0.3);

    public void Sign(Side club)
    {
        var (formation, eleven) = dice.Weighted(Role.Systems);
        club.Record.TeamFormation = formation;
        SignFirstEleven(club, eleven);
        foreach (var role in eleven)
            Add(club, role, Understudy);

        Add(club, Role.Keeper, dice.Chance(0.6) ? Prospect : Fringe);
        var size = Math.Clamp((int)dice.Around(28 + ((club.Strength - 72) / 5), 1.6), SmallestSquad, LargestSquad);
        Standing[] depth = [Apprentice, Prospect, Fringe, Prospect, Apprentice, Fringe];
        for (var i = 0; Shortage(club) is not null || club.Squad.Count < size; i++)
            Add(club, Shortage(club) ?? (dice.Chance(0.05) ? Role.Keeper : ThinnestCovered(club)), depth[i % depth.Length]);

        club.Record.OrigAverageRating = (int)Math.Round(club.Squad.Select(player => player.Rating).OrderDescending().Take(11).Average());
    }

    /// <summary>A player whom a club like this one has just let go.</summary>
    public PlayerData FreeAgent(Side club)
    {
        var player = Create(club, dice.Chance(0.1) ? Role.Keeper : dice.Pick(Role.Outfield), Fringe, Rate(club, Fringe));
        player.SquadNo = 0;
        return player;
    }

    void SignFirstEleven(Side club, Role[] eleven)
    {
        // Every side has a star, usually up front. The gaps are made to cancel out, so that the eleven has the club's strength.
        var gaps = eleven.Select(role => dice.Around(role.Position >= PLAYER_POS_AML ? 0.8 : 0, Starter.Spread)).ToList();
        gaps[gaps.IndexOf(gaps.Max())] += 1;
        foreach (var (role, gap) in eleven.Zip(gaps))
            club.Squad.Add(Create(club, role, Starter, club.Strength + gap - gaps.Average()));
    }

    void Add(Side club, Role role, Standing standing) => club.Squad.Add(Create(club, role, standing, Rate(club, standing)));

    /// <summary>There is less room below a weak side, so its reserves are closer to it.</summary>
    double Rate(Side club, Standing standing) =>
        dice.Around(club.Strength - (standing.RatingGap * Math.Min(1, (club.Strength - 54) / 24)), standing.Spread);

    Role ThinnestCovered(Side club) =>
        dice.Shuffled(Role.Outfield).Take(5).OrderBy(role => club.Squad.Count(player => (player.Position & role.Position) != 0)).First();

    static Role? Shortage(Side club)
    {
        var outfield = club.Squad.Select(player => player.Position).Where(position => (position & DefensivePosMask) == 0).ToList();
        var midfielders = outfield.Count(position => (position & PLAYER_POS_ANY_MID) != 0);
        return outfield.Count - midfielders < FewestForwards ? Role.Striker : midfielders < FewestMidfielders ? Role.Playmaker : null;
    }

    PlayerData Create(Side club, Role role, Standing standing, double ability)
    {
        var keeper = role == Role.Keeper;
        var rating = Math.Clamp((int)Math.Round(ability), PlayerData.MinPotential, BestRating);
        var age = Age(standing, rating, keeper);
        var country = people.Homeland(club, ForeignChance(club, standing), rating);
        var culture = dice.Weighted(country.Cultures);
        var name = people.PlayerName(culture, club.Squad);
        var description = dice.Pick(role.Styles);
        var height =
            dice.Around(role.Height + culture.Looks.Stature + (description == CONST_POSITION_DESC_TARGET_MAN ? 7 : 0), keeper ? 3.3 : 4.3);

        PlayerData player = new()
        {
            Forename = name.Forename,
            Surname = name.Surname,
            CountryDataID = country.ID,
            PreferredPosition = role.Position,
            Position =
                role.Also.Where(other => dice.Chance(other.Chance / 100.0)).Aggregate(role.Position, (all, other) => all | other.Position),
            Description = description,
            Rating = rating,
            Potential = Potential(rating, keeper ? age - 1 : age),
            InDecline = dice.Chance((age - (keeper ? 32 : 30)) / 4.0),
            DateOfBirth = people.BirthDate(age),
            LastTransferDate = new(CONST_GAME_START_YEAR - dice.Between(1, Math.Clamp(age - 17, 1, 6)), 7, 1),
            Foot = Foot(role),
            Height = Math.Max(165, (int)height),
            Weight = (int)(dice.Around(age < 21 ? 22 : 23.1, 0.9) * height * height / 10_000),
            SquadNo = Shirt(club, role, standing),
        };
        culture.Looks.Give(player, age, dice);
        Talents.Give(player, dice);
        return player;
    }

    /// <summary>It takes years to become very good, and keepers go on for longer.</summary>
    int Age(Standing standing, int rating, bool keeper)
    {
        var span = standing.Oldest + 1 - standing.Youngest + (keeper && standing.Oldest > 30 ? 3 : 0);
        return Dice.Preferably(
            () => standing.Youngest + (int)(span * (dice.Next() + dice.Next()) / 2),
            age => age >= 18 + ((rating - 79) / 3));
    }

    /// <summary>Where a league limits foreigners, its clubs spend the places on first choices.</summary>
    static double ForeignChance(Side club, Standing standing) => People.ForeignShare(club)
        * (!club.Nation.Table.Flag("foreigners are stars") ? standing.Foreignness : standing == Starter ? 2 : 0.35);

    /// <summary>The younger a player, the more he can grow; the better he is already, the less.</summary>
    int Potential(int rating, int age)
    {
        var years = Math.Max(0, 27 - age);
        var growth = years * (1 + (years / 12.0)) * dice.Around(0.72, 0.22) * Math.Min(1, (101 - rating) / 24.0);
        var ceiling = rating + growth;

        // A career keeps up the starting number of talents, each modelled on an older player as good: there must not be too many.
        if (age <= OldestTalent && ceiling is > TalentsThinOutFrom and < Prodigy)
            ceiling = TalentsThinOutFrom + ((ceiling - TalentsThinOutFrom) * 0.72);
        return Math.Clamp((int)Math.Round(ceiling), rating, BestRating);
    }

    int Foot(Role role)
    {
        var leftChance = (role.Position & PLAYER_POS_LEFT & PLAYER_POS_ANY_DEF) != 0 ? 0.9
            : (role.Position & PLAYER_POS_RIGHT & PLAYER_POS_ANY_DEF) != 0 ? 0.01
            : (role.Position & PLAYER_POS_LEFT) != 0 ? 0.55
            : 0.18;
        return dice.Chance(0.06) ? TwoFooted : dice.Chance(leftChance) ? LeftFooted : RightFooted;
    }

    int Shirt(Side club, Role role, Standing standing)
    {
        var usual = standing == Starter ? role.Shirts : role == Role.Keeper ? [13, 25, 31] : [];
        var spare = standing == Starter || standing == Understudy
            ? Enumerable.Range(14, standing == Starter ? 10 : 14).Except([25])
            : Enumerable.Range(26, 24);
        return usual.Concat(dice.Shuffled(spare)).Concat(Enumerable.Range(2, 98)).Except(club.Squad.Select(mate => mate.SquadNo)).First();
    }

    /// <summary>A player's place in the pecking order.</summary>
    /// <param name="RatingGap">How far he is below the first eleven.</param>
    /// <param name="Foreignness">How likely he is to be a foreigner, against the club's usual share.</param>
    sealed record Standing(double RatingGap, double Spread, int Youngest, int Oldest, double Foreignness);
}
