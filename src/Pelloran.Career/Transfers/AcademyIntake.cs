using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Finding the players that the user's academy is due among the respawned players who have no club yet.
public sealed partial class Transfers
{
    /// <summary>After this many days without a local boy, the academy takes one from abroad.</summary>
    const int DaysUntilDesperate = 90;

    const int OldestAcademyAge = 20;

    /// <summary>Players of this potential or more come only to an academy with the facility for them.</summary>
    const int WonderkidPotential = 97;

    public static void processManagedClubYouthAcademyRespawns()
    {
        var places = Game.instance.g_RequiredYouthPlayer;
        if (places.Count == 0 || ManagedClubID == 0 || Club.GetNumPlayers(ManagedClubID) >= CONST_SQUAD_CAP)
            return;

        YouthAcademy.SetPotentialRatingBands();
        foreach (var place in places)
            place.isDesperate |= DaysSince(place.time) > DaysUntilDesperate;

        var home = Club.GetAssociationID(ManagedClubID);
        Dictionary<RequiredYouthPlayer, int> fromPartners = [], fromElsewhere = [];
        foreach (var player in ShuffledAcademyCandidates(places))
        {
            var country = PlayerData.GetCountryDataID(player);
            if (OpenPlaceFor(player, places, isLocal: country == home) is not { } open)
                continue;

            if (country == home)
                Graduate(player, open);
            else
                (willBuyFromAssociation(home, country) ? fromPartners : fromElsewhere)[open] = player;
        }

        foreach (var place in Enumerable.Reverse(places).ToList())
        {
            if (fromPartners.TryGetValue(place, out var player) || fromElsewhere.TryGetValue(place, out player))
            {
                PlayerData.Of(player).CountryDataID = home;
                Graduate(player, place);
            }
        }
    }

    /// <summary>Brings a respawned player into the user's club as a graduate of its academy.</summary>
    public static void respawnPlayerToManagedClub(int playerId)
    {
        if (playerId == 0)
            return;

        Messages.Add(CONST_MESSAGE_TYPE_PLAYER_YOUTH_PROMOTION, playerId);
        PlaceRespawn(playerId, ManagedClubID);
        YouthAcademy.ProcessNewAcademyPlayer(playerId);
    }

    static List<int> ShuffledAcademyCandidates(List<RequiredYouthPlayer> places)
    {
        var lowest = places.Min(place => YouthAcademy.GetPotentialBandingMinPotential(place.potential));
        var bound = places.Max(place => YouthAcademy.GetPotentialBandingMaxPotential(place.potential));
        if (Facilities.GetFacilityLevel(CONST_FACILITY_YOUTH_ACADEMY_POTENTIAL_PLAYER) < 1)
            bound = Math.Min(bound, WonderkidPotential);

        var candidates = instance.academyCandidates;
        candidates.Clear();
        var today = Game.instance.CurrentDate;
        var (ids, records) = instance.unattachedIndex.Players();
        for (var place = 0; place < ids.Count; place++)
        {
            var (id, player) = (ids[place], records[place]);
            if (player.Status == CONST_PLAYER_DATA_STATUS_RESPAWNED && player.Potential >= lowest && player.Potential < bound
                && Player.AgeAt(player, today) <= OldestAcademyAge && HasPlaceIn(places, PreferredLine(id)))
                candidates.Add(id);
        }

        candidates.Shuffle();
        return candidates;
    }

    /// <summary>The day's candidates for the academy, kept from one day to the next: in a long career they run to thousands.</summary>
    readonly List<int> academyCandidates = [];

    /// <summary>The first place that he fits; one from abroad only a desperate academy takes. A loop, as it runs for every candidate.</summary>
    static RequiredYouthPlayer? OpenPlaceFor(int player, List<RequiredYouthPlayer> places, bool isLocal)
    {
        foreach (var place in places)
        {
            if ((isLocal || place.isDesperate) && Fits(player, place))
                return place;
        }

        return null;
    }

    /// <summary>A loop rather than a search with a predicate: it runs for every respawned player, every day.</summary>
    static bool HasPlaceIn(List<RequiredYouthPlayer> places, int line)
    {
        foreach (var place in places)
        {
            if (place.position == line)
                return true;
        }

        return false;
    }

    static int PreferredLine(int player) => Helpers.GetPlayerBasicPosition(Player.GetPosition(player, preferred: true));

    static bool Fits(int player, RequiredYouthPlayer place) =>
        place.position == PreferredLine(player)
        && YouthAcademy.DoesPlayerPotentialMeetRequirement(PlayerData.GetPotential(player), place.potential);

    static void Graduate(int player, RequiredYouthPlayer place)
    {
        Game.instance.g_RequiredYouthPlayer.Remove(place);
        respawnPlayerToManagedClub(player);
        YouthAcademy.AddPlayerToYouthPlayersList(player);
    }
}
