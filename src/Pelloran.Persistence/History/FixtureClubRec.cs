/*
 * Carries one side of a fixture between the game's FixtureClub and a database row. On the way in,
 * AddClub narrows the side's figures into the properties and the team sheet into four slot arrays,
 * and Bind then hands them to a RowWriter by place. On the way back, Read fills the same fields
 * from a reader's current row and ToSide builds a side from them. The numbered properties are
 * windows onto the arrays, so the loops and the properties work on the same data. Property order,
 * Bind and Read must agree, because values are matched by position and not by name.
 */
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>
/// One side of a played fixture: its statistics, then its eighteen team-sheet lines, four columns each, in the order of the sheet.
/// </summary>
/// <remarks>
/// The columns have the widths of the side's figures: club and manager ids fit 16 bits; possession, shots, corners, the formation and
/// a mark out of ten fit a byte; minutes fit 16 bits, with -1 for a substitute who stayed on the bench. A figure that does not fit
/// fails the save rather than storing another number.
/// </remarks>
public sealed class FixtureClubRec
{
    /// <summary>
    /// The numbered properties below index the arrays with fixed numbers from 0 to 17. With a
    /// smaller count the last of them would throw when used; with a larger one Bind and Read would
    /// handle slots that have no property.
    /// </summary>
    const int Slots = Team.NumSlots;

    /// <summary>
    /// These four arrays run in parallel: the same index in each belongs to the same line of the
    /// team sheet. They are made once per record and refilled in place.
    /// </summary>
    readonly int[] playerIds = new int[Slots];
    readonly short[] timesStarted = new short[Slots];
    readonly short[] timesFinished = new short[Slots];
    readonly byte[] performances = new byte[Slots];

    /// <summary>
    /// The database gives this key on insert, so AddClub leaves it alone and Bind passes it over.
    /// Only Read fills it here, from the first column of the row.
    /// </summary>
    public int Id { get; set; }
    public int fixtureId { get; set; }
    public int competitionId { get; set; }
    /// <summary>
    /// Read fetches this column with GetInt16 and the byte columns with GetByte, so widening a
    /// property means changing its checked cast and its getter as well.
    /// </summary>
    public short ClubId { get; set; }
    public short managerId { get; set; }
    public byte possession { get; set; }
    public byte shotsongoal { get; set; }
    public byte shotsontarget { get; set; }
    public byte corners { get; set; }
    public byte formationId { get; set; }
    /// <summary>
    /// Four properties make up a slot, in the order player, start, finish, mark. Bind and Read go
    /// through the slots in the same order, so a property moved or inserted here must be moved
    /// there too.
    /// </summary>
    public int pId00 { get => playerIds[0]; set => playerIds[0] = value; }
    public short tS00 { get => timesStarted[0]; set => timesStarted[0] = value; }
    public short tF00 { get => timesFinished[0]; set => timesFinished[0] = value; }
    public byte pf00 { get => performances[0]; set => performances[0] = value; }
    public int pId01 { get => playerIds[1]; set => playerIds[1] = value; }
    public short tS01 { get => timesStarted[1]; set => timesStarted[1] = value; }
    public short tF01 { get => timesFinished[1]; set => timesFinished[1] = value; }
    public byte pf01 { get => performances[1]; set => performances[1] = value; }
    public int pId02 { get => playerIds[2]; set => playerIds[2] = value; }
    public short tS02 { get => timesStarted[2]; set => timesStarted[2] = value; }
    public short tF02 { get => timesFinished[2]; set => timesFinished[2] = value; }
    public byte pf02 { get => performances[2]; set => performances[2] = value; }
    public int pId03 { get => playerIds[3]; set => playerIds[3] = value; }
    public short tS03 { get => timesStarted[3]; set => timesStarted[3] = value; }
    public short tF03 { get => timesFinished[3]; set => timesFinished[3] = value; }
    public byte pf03 { get => performances[3]; set => performances[3] = value; }
    public int pId04 { get => playerIds[4]; set => playerIds[4] = value; }
    public short tS04 { get => timesStarted[4]; set => timesStarted[4] = value; }
    public short tF04 { get => timesFinished[4]; set => timesFinished[4] = value; }
    public byte pf04 { get => performances[4]; set => performances[4] = value; }
    public int pId05 { get => playerIds[5]; set => playerIds[5] = value; }
    public short tS05 { get => timesStarted[5]; set => timesStarted[5] = value; }
    public short tF05 { get => timesFinished[5]; set => timesFinished[5] = value; }
    public byte pf05 { get => performances[5]; set => performances[5] = value; }
    public int pId06 { get => playerIds[6]; set => playerIds[6] = value; }
    public short tS06 { get => timesStarted[6]; set => timesStarted[6] = value; }
    public short tF06 { get => timesFinished[6]; set => timesFinished[6] = value; }
    public byte pf06 { get => performances[6]; set => performances[6] = value; }
    public int pId07 { get => playerIds[7]; set => playerIds[7] = value; }
    public short tS07 { get => timesStarted[7]; set => timesStarted[7] = value; }
    public short tF07 { get => timesFinished[7]; set => timesFinished[7] = value; }
    public byte pf07 { get => performances[7]; set => performances[7] = value; }
    public int pId08 { get => playerIds[8]; set => playerIds[8] = value; }
    public short tS08 { get => timesStarted[8]; set => timesStarted[8] = value; }
    public short tF08 { get => timesFinished[8]; set => timesFinished[8] = value; }
    public byte pf08 { get => performances[8]; set => performances[8] = value; }
    public int pId09 { get => playerIds[9]; set => playerIds[9] = value; }
    public short tS09 { get => timesStarted[9]; set => timesStarted[9] = value; }
    public short tF09 { get => timesFinished[9]; set => timesFinished[9] = value; }
    public byte pf09 { get => performances[9]; set => performances[9] = value; }
    public int pId10 { get => playerIds[10]; set => playerIds[10] = value; }
    public short tS10 { get => timesStarted[10]; set => timesStarted[10] = value; }
    public short tF10 { get => timesFinished[10]; set => timesFinished[10] = value; }
    public byte pf10 { get => performances[10]; set => performances[10] = value; }
    public int pId11 { get => playerIds[11]; set => playerIds[11] = value; }
    public short tS11 { get => timesStarted[11]; set => timesStarted[11] = value; }
    public short tF11 { get => timesFinished[11]; set => timesFinished[11] = value; }
    public byte pf11 { get => performances[11]; set => performances[11] = value; }
    public int pId12 { get => playerIds[12]; set => playerIds[12] = value; }
    public short tS12 { get => timesStarted[12]; set => timesStarted[12] = value; }
    public short tF12 { get => timesFinished[12]; set => timesFinished[12] = value; }
    public byte pf12 { get => performances[12]; set => performances[12] = value; }
    public int pId13 { get => playerIds[13]; set => playerIds[13] = value; }
    public short tS13 { get => timesStarted[13]; set => timesStarted[13] = value; }
    public short tF13 { get => timesFinished[13]; set => timesFinished[13] = value; }
    public byte pf13 { get => performances[13]; set => performances[13] = value; }
    public int pId14 { get => playerIds[14]; set => playerIds[14] = value; }
    public short tS14 { get => timesStarted[14]; set => timesStarted[14] = value; }
    public short tF14 { get => timesFinished[14]; set => timesFinished[14] = value; }
    public byte pf14 { get => performances[14]; set => performances[14] = value; }
    public int pId15 { get => playerIds[15]; set => playerIds[15] = value; }
    public short tS15 { get => timesStarted[15]; set => timesStarted[15] = value; }
    public short tF15 { get => timesFinished[15]; set => timesFinished[15] = value; }
    public byte pf15 { get => performances[15]; set => performances[15] = value; }
    public int pId16 { get => playerIds[16]; set => playerIds[16] = value; }
    public short tS16 { get => timesStarted[16]; set => timesStarted[16] = value; }
    public short tF16 { get => timesFinished[16]; set => timesFinished[16] = value; }
    public byte pf16 { get => performances[16]; set => performances[16] = value; }
    /// <summary>
    /// This is the last slot. Counting Id as column 0, ten columns come before the slots, so slot n
    /// begins at 10 + 4n and this one takes columns 78 to 81.
    /// </summary>
    public int pId17 { get => playerIds[17]; set => playerIds[17] = value; }
    public short tS17 { get => timesStarted[17]; set => timesStarted[17] = value; }
    public short tF17 { get => timesFinished[17]; set => timesFinished[17] = value; }
    public byte pf17 { get => performances[17]; set => performances[17] = value; }

    /// <summary>Fills every column but the id from a side of a fixture.</summary>
    public void AddClub(FixtureClub side, int fixtureID, int competitionID)
    {
        (fixtureId, competitionId) = (fixtureID, competitionID);
        // A short holds -32768 to 32767. An id of 40000 throws an OverflowException here, where an
        // unchecked cast would quietly store -25536.
        ClubId = checked((short)side.clubId);
        managerId = checked((short)side.managerId);
        // A byte holds 0 to 255, so a negative figure fails just as 256 does. The assignments run
        // one by one, and a failure leaves the record partly filled, so it must not be bound
        // afterwards.
        possession = checked((byte)side.possession);
        shotsongoal = checked((byte)side.shotsongoal);
        shotsontarget = checked((byte)side.shotsontarget);
        corners = checked((byte)side.corners);
        formationId = checked((byte)side.formationId);
        AddPlayers(side.playerData);
    }

    /// <summary>Fills the eighteen slots from the team sheet's lines.</summary>
    public void AddPlayers(FixturePlayer[] lines)
    {
        // The sheet must have at least Slots lines: a shorter one throws when the loop runs past
        // its end, and lines beyond the last slot are ignored.
        for (var slot = 0; slot < Slots; slot++)
        {
            var line = lines[slot];
            playerIds[slot] = line.playerId;
            // The -1 of an unused substitute passes this check because short is signed. The mark
            // below goes into an unsigned byte and has no room for such a marker.
            timesStarted[slot] = checked((short)line.timeStarted);
            timesFinished[slot] = checked((short)line.timeFinished);
            performances[slot] = checked((byte)line.performance);
        }
    }

    /// <summary>Writes the eighteen slots into existing team-sheet lines.</summary>
    public void CopyTo(FixturePlayer[] lines)
    {
        // The values go into the elements of the caller's array, which must again hold at least
        // Slots lines. No checks are needed in this direction, since the stored types only widen.
        for (var slot = 0; slot < Slots; slot++)
            (lines[slot].playerId, lines[slot].timeStarted, lines[slot].timeFinished, lines[slot].performance) =
                (playerIds[slot], timesStarted[slot], timesFinished[slot], performances[slot]);
    }

    /// <summary>A new side with the row's statistics and team sheet.</summary>
    public FixtureClub ToSide()
    {
        // The row's id, fixture id and competition id are not carried over to the side, so a
        // caller that needs them must take them from the record.
        var side = new FixtureClub
        {
            clubId = ClubId,
            managerId = managerId,
            possession = possession,
            shotsongoal = shotsongoal,
            shotsontarget = shotsontarget,
            corners = corners,
            formationId = formationId,
        };
        // This relies on a new FixtureClub already having its playerData lines, because CopyTo
        // fills an array and does not create one.
        CopyTo(side.playerData);
        return side;
    }

    /// <summary>
    /// Gives the row's values to a writer that has already been started. It does not append the
    /// row: the caller must call Insert afterwards, which refuses the row if the number of values
    /// differs from the table's columns.
    /// </summary>
    internal void Bind(RowWriter row)
    {
        // Id is left out because the insert statement supplies null for the key. Nine values here
        // and four for each of eighteen slots make 81 in all.
        row.Whole(fixtureId).Whole(competitionId).Whole(ClubId).Whole(managerId)
            .Whole(possession).Whole(shotsongoal).Whole(shotsontarget).Whole(corners).Whole(formationId);
        for (var slot = 0; slot < Slots; slot++)
            row.Whole(playerIds[slot]).Whole(timesStarted[slot]).Whole(timesFinished[slot]).Whole(performances[slot]);
    }

    /// <summary>
    /// Fills the record from the row the reader stands on, without advancing it. Every field is
    /// overwritten, Id included, so nothing of an earlier row remains in a record that is used
    /// again.
    /// </summary>
    internal void Read(SqliteDataReader row)
    {
        // Columns are taken by place, starting with the key at 0. C# evaluates a tuple's elements
        // from left to right, so each column++ moves on in the order written; swapping two calls
        // would swap their columns.
        var column = 0;
        (Id, fixtureId, competitionId) = (row.GetInt32(column++), row.GetInt32(column++), row.GetInt32(column++));
        (ClubId, managerId) = (row.GetInt16(column++), row.GetInt16(column++));
        (possession, shotsongoal, shotsontarget) = (row.GetByte(column++), row.GetByte(column++), row.GetByte(column++));
        (corners, formationId) = (row.GetByte(column++), row.GetByte(column++));
        // The counter enters this loop at 10 and moves on by four per slot, ending at 82.
        for (var slot = 0; slot < Slots; slot++)
        {
            (playerIds[slot], timesStarted[slot]) = (row.GetInt32(column++), row.GetInt16(column++));
            (timesFinished[slot], performances[slot]) = (row.GetInt16(column++), row.GetByte(column++));
        }
    }
}
