using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Transfers
{
    readonly UnattachedIndex unattachedIndex = new();

    /// <summary>
    /// The players whom the morning market and the academy look for, the respawned and those without a club, in the order of the
    /// player register, kept from one day to the next: walking the whole register every morning cost more with each season played.
    /// It may hold more than these, never fewer. A player leaves it once a walk finds him neither; he can come back only as a new
    /// player, or as one whom a move leaves without a club, because a retired player stays retired and only new players are made
    /// respawned. A register or club table that is not the one it was built from (a loaded career), or a register whose count does not
    /// match the new ids since the last look, builds it anew.
    /// </summary>
    sealed class UnattachedIndex
    {
        Dictionary<int, PlayerData>? register;
        Dictionary<int, int>? clubs;

        /// <summary>How many of the register's entries have been placed, and the register's next id when they had.</summary>
        int registered, nextId;

        /// <summary>
        /// By id, each player's place in the register's order, which is the order he joined it in, as nobody leaves it; counted from 1,
        /// so that 0 is an id not in the register. Ids run from 1 to the register's next, so an array holds them in little room.
        /// </summary>
        int[] places = [];

        /// <summary>The players held, by place.</summary>
        readonly List<int> players = [];

        /// <summary>
        /// The register's record of each player held, beside him in <see cref="players"/>: the walks read thousands of them every
        /// morning, and a record never changes for another under the same id.
        /// </summary>
        readonly List<PlayerData> records = [];

        readonly HashSet<int> held = [];
        readonly List<int> released = [];

        /// <summary>Notes a player whom a move has just left without a club.</summary>
        public void Release(int playerId) => released.Add(playerId);

        /// <summary>Everybody who may be respawned or without a club, in register order, the new players and moves since the last look taken in.</summary>
        /// <returns>Their ids, and beside each his record.</returns>
        public (List<int> Ids, List<PlayerData> Records) Players()
        {
            var game = Game.instance;
            if (!ReferenceEquals(register, game.g_PlayerData) || !ReferenceEquals(clubs, game.g_playerclub) || game.g_PlayerData.Count < registered)
                Rebuild(game);
            else if (game.g_PlayerData.Count > registered)
                TakeInNewPlayers(game);

            foreach (var id in released)
            {
                if (PlaceOf(id) is >= 0 and var place && held.Add(id))
                {
                    var at = PlaceInList(place);
                    players.Insert(at, id);
                    records.Insert(at, register![id]);
                }
            }

            released.Clear();
            return (players, records);
        }

        /// <summary>
        /// Shows each player of <see cref="Players"/> to <paramref name="visit"/> in turn, and forgets those of whom it answers that he is
        /// neither respawned nor without a club.
        /// </summary>
        public void Sweep(Func<int, PlayerData, bool> visit)
        {
            var kept = 0;
            Players();
            for (var place = 0; place < players.Count; place++)
            {
                var (id, record) = (players[place], records[place]);
                if (visit(id, record))
                    (players[kept], records[kept], kept) = (id, record, kept + 1);
                else
                    held.Remove(id);
            }

            players.RemoveRange(kept, players.Count - kept);
            records.RemoveRange(kept, records.Count - kept);
        }

        /// <summary>Whether the register holds him as respawned, or as neither retired nor at a club.</summary>
        public static bool IsUnattached(int playerId, PlayerData record) =>
            record.Status == CONST_PLAYER_DATA_STATUS_RESPAWNED
            || (record.Status != CONST_PLAYER_DATA_STATUS_RETIRED && Game.instance.g_playerclub.GetValueOrDefault(playerId) == 0);

        void Rebuild(Game game)
        {
            (register, clubs, registered, nextId) = (game.g_PlayerData, game.g_playerclub, 0, game.g_PlayerData_NextPlayerID);
            Array.Clear(places);
            players.Clear();
            records.Clear();
            held.Clear();
            released.Clear();
            foreach (var (id, record) in register)
            {
                Place(id, registered++);
                if (IsUnattached(id, record))
                    Hold(id, record);
            }
        }

        /// <summary>A new player takes the register's next id as he joins it, so the new entries are the ids from the last look's next one, in order.</summary>
        void TakeInNewPlayers(Game game)
        {
            var register = game.g_PlayerData;
            for (; nextId < game.g_PlayerData_NextPlayerID; nextId++)
            {
                if (!register.TryGetValue(nextId, out var record))
                    continue;

                Place(nextId, registered++);
                Hold(nextId, record);
            }

            if (registered != register.Count)
                Rebuild(game);
        }

        int PlaceOf(int playerId) => playerId >= 0 && playerId < places.Length ? places[playerId] - 1 : -1;

        void Place(int playerId, int place)
        {
            if (playerId >= places.Length)
                Array.Resize(ref places, Math.Max(playerId + 1, places.Length * 2));
            places[playerId] = place + 1;
        }

        void Hold(int playerId, PlayerData record)
        {
            players.Add(playerId);
            records.Add(record);
            held.Add(playerId);
        }

        /// <summary>Where a player of that place goes among those held: after everybody who stands before him.</summary>
        int PlaceInList(int place)
        {
            var (low, high) = (0, players.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (PlaceOf(players[middle]) < place)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }
    }
}
