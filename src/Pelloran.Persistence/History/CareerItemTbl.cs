/*
 * Reads the finished seasons' player records, all of them or one player's, through the base
 * table's Select, ordered by Id.
 */
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>The players' statistics of the finished seasons.</summary>
public sealed class CareerItemTbl(SqliteConnection dbConnection) : DataServiceTbl<CareerItemRec>(dbConnection)
{
    public List<CareerItemRec> GetCareerItems() => Select();

    public List<CareerItemRec> GetCareersForPlayerId(int playerId) => Select("PlayerId = @playerId", new { playerId });
}
