using System.Buffers.Binary;
using System.Globalization;

namespace Pelloran.Career;

// A retired player's details are packed into a few dozen bytes, and served from them on demand.
public sealed partial class PlayerData
{
    /// <summary>A list that nothing adds to: what the save writes for a player who has won nothing.</summary>
    static readonly List<PlayerAwardContainer> NoAwards = [];

    /// <summary>What a packed record's details are read into, so that reading them allocates nothing.</summary>
    [ThreadStatic]
    static PlayerDetails? unpacked;

    /// <summary>His details to read: his own, or those of a packed record unpacked into a shared copy, good until the next such read.</summary>
    PlayerDetails Details => details ?? packed.UnpackInto(unpacked ??= new());

    /// <summary>His details to change: a packed record is unpacked into his own again, and stays so until it is packed anew.</summary>
    PlayerDetails Writable
    {
        get
        {
            if (details is null)
                (details, packed) = (packed.Unpack(), default);
            return details;
        }
    }

    /// <summary>Whether his details are packed.</summary>
    public bool IsPacked => details is null;

    /// <summary>
    /// The details that a save writes, or a new record's own, which a save is read into. Those of a packed record are a shared copy,
    /// good until another packed record is read. The rating kept on the record is read from them afresh, as they may be written.
    /// </summary>
    public PlayerDetails SavedDetails()
    {
        quickRating = UnreadRating;
        return Details;
    }

    /// <summary>His awards as a save holds them: an empty list when he has won none. An empty list read back is not kept.</summary>
    public List<PlayerAwardContainer> SavedAwards
    {
        get => awards ?? NoAwards;
        set => awards = value.Count == 0 ? null : value;
    }

    /// <summary>Whether his surname is not kept, being his <see cref="PlayerDataID"/> written out, as a generated player's is.</summary>
    public bool SurnameIsPlayerDataID => surname is null;

    /// <summary>Makes his surname his <see cref="PlayerDataID"/> written out, as a generated player's is, keeping no text of it.</summary>
    public void TakePlayerDataIDAsSurname() => surname = null;

    /// <summary>
    /// Packs the details of every retired player whose details are not packed yet, and lets go of what is made again the same on
    /// demand: the stored surname of a generated or retired player that is only his id written out (a generated player is shown by
    /// his generated name), and the namesakes found for a retired player's generated name.
    /// </summary>
    public static void PackRecords()
    {
        var game = Game.instance;
        foreach (var player in game.g_PlayerData.Values)
        {
            var retired = player.Status == Constants.CONST_PLAYER_DATA_STATUS_RETIRED;
            var generated = player.RespawnDate != DateTime.MinValue;
            if ((retired || generated) && player.surname is { } surname && IsWrittenOut(player.PlayerDataID, surname))
                player.surname = null;
            if (!retired)
                continue;

            player.namesakes = null;
            if (player.details is { } own)
                (player.packed, player.details) = (game.g_packedPlayerDetails.Pack(own), null);
        }
    }

    static bool IsWrittenOut(int number, string text)
    {
        Span<char> digits = stackalloc char[11];
        return number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture)
            && text.AsSpan().SequenceEqual(digits[..length]);
    }
}

/// <summary>Where one record's packed details start.</summary>
readonly record struct PackedDetails(byte[] Page, int Offset)
{
    /// <remarks>
    /// The numbers are zigzag variable-length integers, in the order of <see cref="PackedDetailPages.Pack"/>. A date that falls on a
    /// midnight and has no kind is its number of days; any other is its eight bytes of ticks and kind.
    /// </remarks>
    public PlayerDetails Unpack() => UnpackInto(new());

    public bool Flag(byte flag) => (Page[Offset] & flag) != 0;

    public DateTime Date(PackedDate which)
    {
        var reader = new PackedReader(Page, Offset);
        var flags = reader.Byte();
        var contractExpiry = reader.Date((flags & PackedDetailPages.ContractExpiryInDaysFlag) != 0);
        return which == PackedDate.ContractExpiry ? contractExpiry : reader.Date((flags & PackedDetailPages.LastTransferInDaysFlag) != 0);
    }

    public int Int(PackedField field)
    {
        var reader = new PackedReader(Page, Offset);
        var flags = reader.Byte();
        reader.SkipDate((flags & PackedDetailPages.ContractExpiryInDaysFlag) != 0);
        reader.SkipDate((flags & PackedDetailPages.LastTransferInDaysFlag) != 0);
        for (var skipped = PackedField.PreferredPosition; skipped < field; skipped++)
            reader.Int();
        return reader.Int();
    }

    /// <summary>Overwrites every field of <paramref name="d"/>.</summary>
    public PlayerDetails UnpackInto(PlayerDetails d)
    {
        var reader = new PackedReader(Page, Offset);
        var flags = reader.Byte();
        d.IsRespawned = (flags & PackedDetailPages.IsRespawnedFlag) != 0;
        d.OnLoan = (flags & PackedDetailPages.OnLoanFlag) != 0;
        d.PendingTransferExists = (flags & PackedDetailPages.PendingTransferFlag) != 0;
        d.SpecialChars = (flags & PackedDetailPages.SpecialCharsFlag) != 0;
        d.InDecline = (flags & PackedDetailPages.InDeclineFlag) != 0;
        d.ContractExpiryDate = reader.Date((flags & PackedDetailPages.ContractExpiryInDaysFlag) != 0);
        d.LastTransferDate = reader.Date((flags & PackedDetailPages.LastTransferInDaysFlag) != 0);
        d.PreferredPosition = reader.Int();
        d.Rating = reader.Int();
        d.CacheRating = reader.Int();
        d.CacheTransferRating = reader.Int();
        d.Foot = reader.Int();
        d.Height = reader.Int();
        d.Weight = reader.Int();
        d.Potential = reader.Int();
        d.GeneratedPotential = reader.Int();
        d.Happiness = reader.Int();
        d.ContractWage = reader.Int();
        d.Description = reader.Int();
        d.PlayerDataID = reader.Int();
        d.HairColour = reader.Int();
        d.HairStyle = reader.Int();
        d.SkinColour = reader.Int();
        d.FacialHair = reader.Int();
        d.SquadNo = reader.Int();
        d.AttributesRankVotes = reader.Int();
        return d;
    }

    ref struct PackedReader(byte[] page, int offset)
    {
        readonly ReadOnlySpan<byte> page = page;
        int offset = offset;

        public byte Byte() => page[offset++];

        public int Int() => VarInt.Read(page, ref offset);

        public void SkipDate(bool inDays)
        {
            if (inDays)
                Int();
            else
                offset += sizeof(ulong);
        }

        public DateTime Date(bool inDays)
        {
            if (inDays)
                return new DateTime(Int() * TimeSpan.TicksPerDay);

            var data = BinaryPrimitives.ReadUInt64LittleEndian(page[offset..]);
            offset += sizeof(ulong);
            return new DateTime((long)(data & PackedDetailPages.TicksMask), (DateTimeKind)(data >> PackedDetailPages.KindShift));
        }
    }
}

/// <summary>The numbers of a packed record, in the order packed.</summary>
enum PackedField
{
    PreferredPosition,
    Rating,
    CacheRating,
    CacheTransferRating,
    Foot,
    Height,
    Weight,
    Potential,
    GeneratedPotential,
    Happiness,
    ContractWage,
    Description,
    PlayerDataID,
    HairColour,
    HairStyle,
    SkinColour,
    FacialHair,
    SquadNo,
    AttributesRankVotes,
}

enum PackedDate
{
    ContractExpiry,
    LastTransfer,
}

/// <summary>
/// Pages of packed player details, one record after another. A packed record never changes: one that is written to is unpacked into
/// its own object, and its bytes here are no longer read. Not saved: a save holds every record in full.
/// </summary>
public sealed class PackedDetailPages
{
    internal const byte IsRespawnedFlag = 1, OnLoanFlag = 2, PendingTransferFlag = 4, SpecialCharsFlag = 8, InDeclineFlag = 16;
    internal const byte ContractExpiryInDaysFlag = 32, LastTransferInDaysFlag = 64;
    internal const ulong TicksMask = (1UL << KindShift) - 1;
    internal const int KindShift = 62;

    const int PageSize = 16 * 1024;

    /// <summary>The flags, two dates of ticks and nineteen numbers of five bytes at most.</summary>
    const int LongestRecord = 1 + 2 * sizeof(ulong) + 19 * 5;

    byte[] page = [];
    int used;

    internal PackedDetails Pack(PlayerDetails details)
    {
        if (page.Length - used < LongestRecord)
            (page, used) = (new byte[PageSize], 0);

        var start = used;
        var flags = (byte)((details.IsRespawned ? IsRespawnedFlag : 0) | (details.OnLoan ? OnLoanFlag : 0)
            | (details.PendingTransferExists ? PendingTransferFlag : 0) | (details.SpecialChars ? SpecialCharsFlag : 0)
            | (details.InDecline ? InDeclineFlag : 0)
            | (InDays(details.ContractExpiryDate) ? ContractExpiryInDaysFlag : 0)
            | (InDays(details.LastTransferDate) ? LastTransferInDaysFlag : 0));
        page[used++] = flags;
        Date(details.ContractExpiryDate);
        Date(details.LastTransferDate);
        foreach (var value in (ReadOnlySpan<int>)
            [
                details.PreferredPosition, details.Rating, details.CacheRating, details.CacheTransferRating, details.Foot,
                details.Height, details.Weight, details.Potential, details.GeneratedPotential, details.Happiness,
                details.ContractWage, details.Description, details.PlayerDataID, details.HairColour, details.HairStyle,
                details.SkinColour, details.FacialHair, details.SquadNo, details.AttributesRankVotes,
            ])
        {
            Int(value);
        }

        return new(page, start);
    }

    static bool InDays(DateTime date) => date.Kind == DateTimeKind.Unspecified && date.Ticks % TimeSpan.TicksPerDay == 0
        && date.Ticks / TimeSpan.TicksPerDay <= int.MaxValue;

    void Date(DateTime date)
    {
        if (InDays(date))
        {
            Int((int)(date.Ticks / TimeSpan.TicksPerDay));
            return;
        }

        BinaryPrimitives.WriteUInt64LittleEndian(page.AsSpan(used), (ulong)date.Ticks | ((ulong)date.Kind << KindShift));
        used += sizeof(ulong);
    }

    void Int(int value) => VarInt.Write(page, ref used, value);
}
