using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The values themselves, from 1 to 20. They are worked out from ratings reduced to a scale of 1 to 40.
public static partial class Attributes
{
    public const int ATTR_MAX_PLAYER_RATING = 40;

    const int RatingReduction = CONST_PLAYER_MAX_RATING - ATTR_MAX_PLAYER_RATING;
    const int MinValue = 1;
    const int MaxValue = 20;

    /// <summary>A player has one strong point, and one more for each of these potentials that he reaches.</summary>
    static readonly int[] PotentialsForAnotherStrongPoint = [70, 75, 77, 79, 85, 88, 90, 92, 94, 95, 96, 97, 98];

    enum Strength
    {
        Ordinary,
        Strong,
        Outstanding,
    }

    /// <summary>The attributes of a ranking, best first and then by id. An unranked or unreadable entry scores 0.</summary>
    public static List<(int AttributeID, int Score)> GetAttributeVotesOrderArray(string attrsstr)
    {
        var text = attrsstr.AsSpan();
        List<(int AttributeID, int Score)> order = new(PlayerAttributes.Count);
        foreach (var entry in text.Split(','))
        {
            var ranked = int.TryParse(text[entry], CultureInfo.InvariantCulture, out var rank) && rank > 0;
            order.Add((order.Count, ranked ? PlayerAttributes.Count - rank : 0));
            if (order.Count == PlayerAttributes.Count)
                break;
        }

        order.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.AttributeID.CompareTo(b.AttributeID));
        return order;
    }

    /// <summary>How many of his ranked attributes are strong points. Defenders have fewer, and goalkeepers fewer still.</summary>
    public static int GetNumberOfVotedAttributesToUse(int reducedPotential, int desc)
    {
        var count = 1 + StepsReached(PotentialsForAnotherStrongPoint, reducedPotential + RatingReduction);
        var share = desc == CONST_POSITION_DESC_KEEPER ? 0.5 : desc < CONST_POSITION_DESC_BALL_WINNING_MID ? 0.66 : 1;
        return (int)Math.Ceiling(count * share);
    }

    /// <summary>A deduction that is in full up to the reduced rating <paramref name="start"/> and gone by <paramref name="end"/>.</summary>
    public static double SkewAttributeOnRating(double rating, int maxdeduction, double start = 5, double end = 36) =>
        rating <= start ? maxdeduction : rating > end ? 0 : maxdeduction - (rating - start) / (end - start) * maxdeduction;

    /// <summary>A deduction for each year from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public static double SkewAttributeOnAge(int start, int end, double detriment) => Math.Max(end - start, 0) * detriment;

    /// <summary>The values on both scales, with nothing hidden and no groups yet.</summary>
    static PlayerAttributes Generate(in AttrPlayerStruct player)
    {
        var description = ResolveDescription(player);
        var result = new PlayerAttributes { desc = description, isKeeper = HasKeeperSet(player, description) };
        var basis = new Basis(player, result.isKeeper);

        Span<Strength> strengths = stackalloc Strength[PlayerAttributes.Count];
        if (player is { usevotes: true, numvotes: not 0, attrsstr: { Length: > 0 } ranking })
        {
            // The order comes with any count of votes, but only a positive count lets it pick the strong points.
            result.orderedAttrsVotes = GetAttributeVotesOrderArray(ranking);
            if (player.numvotes > 0)
                MarkStrongPoints(strengths, result.orderedAttrsVotes, GetNumberOfVotedAttributesToUse(basis.Potential, description));
        }

        var set = AttributeSet(result.isKeeper);
        var weights = attributesByDescription[description];
        for (var i = 0; i < set.Length; i++)
        {
            var id = set[i];
            result.attrs[id] = Math.Clamp(basis.Value(id, weights[i], strengths[id]), MinValue, MaxValue);
            result.attrsDisplay[id] = attributeOutOf100(result.attrs[id]);
        }

        return result;
    }

    /// <summary>
    /// A player who only keeps goal has the keeper's attributes whatever his playing type. The keeper's weights fit no
    /// other set, so a keeper's type gives him them too.
    /// </summary>
    static bool HasKeeperSet(in AttrPlayerStruct player, int description) =>
        player.pos == PLAYER_POS_GK || description == CONST_POSITION_DESC_KEEPER;

    /// <summary>The best third of his strong points are outstanding.</summary>
    static void MarkStrongPoints(Span<Strength> strengths, List<(int AttributeID, int Score)> ranking, int count)
    {
        var outstanding = (int)Math.Round(count / 3.0);
        for (var place = 0; place < Math.Min(count, ranking.Count) && ranking[place].Score > 0; place++)
            strengths[ranking[place].AttributeID] = place < outstanding ? Strength.Outstanding : Strength.Strong;
    }

    /// <summary>What every attribute of one player starts from.</summary>
    readonly struct Basis(in AttrPlayerStruct player, bool isKeeper)
    {
        readonly double rating = Math.Max(player.rating - RatingReduction, 1);
        readonly int age = player.age;

        public int Potential { get; } = Math.Max(player.potential - RatingReduction, 1);

        /// <summary>
        /// A skill grows in step with the rating. A natural gift is mostly there from the start, and waxes and wanes with age.
        /// </summary>
        public double Value(int id, double weight, Strength strength)
        {
            var (leastGiftWeight, leastSkillWeight, skillBonus, physicalBonus) = strength switch
            {
                Strength.Outstanding => (1.0, 0.9, 3, 2),
                Strength.Strong => (0.9, 0.8, 2, 2),
                _ => (0.0, 0.0, 1, 0),
            };
            weight -= AttributesFunctions.GetAttributeType(id, isKeeper) == CONST_ATTRIBUTE_TYPE_TECHNICAL ? 0.2 : 0.1;
            var scale = rating >= 39 ? 19 : rating >= 37 ? 18 : 17;
            var gift = scale * Math.Max(weight, leastGiftWeight);
            var physique = (scale + physicalBonus) * Math.Max(weight, leastGiftWeight);

            return (id, isKeeper) switch
            {
                (CONST_ATTRIBUTE_AGGRESSION, true) => gift - Deduction(4),
                (CONST_ATTRIBUTE_AGGRESSION, false) => gift - SkewAttributeOnAge(34, age, 0.5),
                (CONST_ATTRIBUTE_CONCENTRATION, _) => gift - Deduction(isKeeper ? 7 : 4),
                (CONST_ATTRIBUTE_PACE, _) => InPrime(physique, from: 18, to: 29),
                (CONST_ATTRIBUTE_STRENGTH, _) => InPrime(physique, from: 22, to: 34),
                (CONST_ATTRIBUTE_STAMINA, _) => InPrime(physique, from: 18, to: 32),
                (CONST_ATTRIBUTE_WORKRATE, _) => InPrime(physique, from: 0, to: 30),
                (CONST_ATTRIBUTE_AERIALABILITY, _) => physique - Deduction(8),
                (CONST_ATTRIBUTE_LEADERSHIP, _) => strength == Strength.Ordinary ? Seniority : gift,
                (CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, true) or (CONST_ATTRIBUTE_CREATIVITY, false)
                    or (CONST_ATTRIBUTE_FLAIR or CONST_ATTRIBUTE_FREEKICKS or CONST_ATTRIBUTE_PENALTIES, _) => gift - Deduction(10),
                _ => OutOf20(rating) * Math.Max(weight, leastSkillWeight) + skillBonus,
            };
        }

        double Seniority => OutOf20(rating) * 0.55 + OutOf20(Potential) * 0.35 + 0.75 * Math.Max(age - 29, 0);

        double Deduction(int most) => SkewAttributeOnRating(rating, most);

        double InPrime(double physique, int from, int to) =>
            physique - Deduction(4) - SkewAttributeOnAge(age, from, 0.3) - SkewAttributeOnAge(to, age, 0.3);

        static double OutOf20(double reducedRating) => reducedRating / ATTR_MAX_PLAYER_RATING * MaxValue;
    }
}
