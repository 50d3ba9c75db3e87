using System.Buffers;
using System.Buffers.Binary;
using MessagePack;
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence;

/// <summary>What a save file says of itself, ahead of the career.</summary>
/// <param name="Slot">The slot for which it was written.</param>
/// <param name="HistoryChecksum">That of the history database written with it. No other database belongs to it.</param>
/// <param name="Metadata">The summary for the slot list.</param>
sealed record SaveHeader(int Slot, long HistoryChecksum, SaveMetadata Metadata);

/// <summary>
/// A save file is a signature followed by two sections, "metadata" and "game". A section is the length and the checksum of its contents,
/// then the contents: its tag, the format's version and its items. Anything else is refused with <see cref="InvalidDataException"/>.
/// </summary>
static class SaveFile
{
    /// <summary>Goes up whenever a layout changes.</summary>
    public const int FormatVersion = 5;

    /// <summary>The oldest format that this game reads, so that the saves on players' disks load after an update.</summary>
    const int OldestFormatVersion = 1;

    /// <summary>From this format on, a served ban is kept as a count alone: format 1 kept each one's date and length.</summary>
    public const int ServedBansCounted = 2;

    /// <summary>From this format on, a player's happiness is not kept: formats 1 and 2 end each player record with it.</summary>
    public const int HappinessLeftOut = 3;

    /// <summary>
    /// From this format on, a club's clean-sheet run and a coach report's potential range are not kept: nothing counts the one or reads
    /// the other. Formats 1 to 3 end each club record with the run and each coach report with the range.
    /// </summary>
    public const int UnusedFiguresLeftOut = 4;

    /// <summary>
    /// From this format on, a player record keeps his position's colour after his last text, and a scheduled message keeps its type as
    /// the first of its parameters. Formats 1 to 4 have no colour, and store a scheduled message's type ahead of its parameters.
    /// </summary>
    public const int ColourAndTypeInParameters = 5;

    const int PrefixLength = SectionWriter.PrefixLength;
    static ReadOnlySpan<byte> Signature => "PELLORAN"u8;

    public static void WriteHeader(Stream file, SaveHeader header)
    {
        var contents = new ArrayBufferWriter<byte>();
        var archive = new Archive(contents);
        Label(ref archive, SAVE_GAME_TAG_METADATA);
        archive.Item(ref header).Flush();

        file.Write(Signature);
        WriteSection(file, contents.WrittenSpan);
    }

    /// <summary>Writes the career's section where the file stands; the file must allow seeking back to fill in its prefix.</summary>
    /// <param name="written">Told the file's length as the section grows.</param>
    /// <param name="kept">The items that earlier saves of this career kept, to be used and kept up.</param>
    public static void WriteCareer(Stream file, Game career, Action<long>? written = null, KeptItems? kept = null)
    {
        // The largest maps come late in the career: they are encoded on other threads while the items before them are written.
        CareerLayout.WithLargeMaps(career, kept, begun => WriteCareer(file, career, begun, written));
    }

    /// <summary>Writes the career's section, with the large maps from the encodings begun for them (<see cref="CareerLayout.BeginLargeMaps"/>).</summary>
    /// <remarks>The encodings are the caller's to dispose, once this has returned or failed.</remarks>
    public static void WriteCareer(Stream file, Game career, IReadOnlyList<SlicedMaps.Encoding?> begun, Action<long>? written = null)
    {
        using var contents = new SectionWriter(file, written);
        try
        {
            var archive = new Archive(contents) { BegunMaps = begun };
            Label(ref archive, SAVE_GAME_TAG_GAME);
            foreach (var chunk in CareerLayout.Chunks)
                chunk.Describe(ref archive, career);
            archive.Flush();
            contents.Finish();
        }
        catch
        {
            // The block handed to the disk before the failure was written first: if the disk refused it, that is the save's failure.
            contents.ThrowIfWritingFailed();
            throw;
        }
    }

    public static SaveHeader ReadHeader(string path)
    {
        using var file = File.OpenRead(path);
        return ReadHeader(file);
    }

    public static SaveHeader ReadHeader(Stream file)
    {
        if (!Signature.SequenceEqual(ReadBytes(file, Signature.Length)))
            throw new InvalidDataException("This is not a save file.");

        var header = default(SaveHeader);
        Decode(ReadSection(file, SAVE_GAME_TAG_METADATA), (ref archive) =>
        {
            archive.FormatVersion = ReadVersion(ref archive);
            archive.Item(ref header);
        });
        return header ?? throw new InvalidDataException("The save file has no summary.");
    }

    /// <summary>The career's items, from the format's version on, checked but not yet decoded. They follow the header.</summary>
    public static ReadOnlyMemory<byte> ReadCareerItems(Stream file)
    {
        var items = ReadSection(file, SAVE_GAME_TAG_GAME);
        Decode(items, (ref archive) => ReadVersion(ref archive));
        return file.Position == file.Length ? items : throw new InvalidDataException("The save file goes on after the career.");
    }

    /// <summary>Fills <paramref name="career"/> a chunk at a time.</summary>
    public static IEnumerable<RoutineStep> ReadCareer(ReadOnlyMemory<byte> items, Game career)
    {
        var version = 0;
        items = Decode(items, (ref archive) => version = ReadVersion(ref archive));
        foreach (var chunk in CareerLayout.Chunks)
        {
            items = Decode(items, (ref archive) =>
            {
                archive.FormatVersion = version;
                chunk.Describe(ref archive, career);
            });
            yield return chunk.Progress;
        }

        if (!items.IsEmpty)
            throw new InvalidDataException("The save file holds more items than a career has.");
    }

    delegate void Decoder(ref Archive archive);

    /// <returns>What is left to read.</returns>
    static ReadOnlyMemory<byte> Decode(ReadOnlyMemory<byte> items, Decoder decode)
    {
        try
        {
            var archive = new Archive(items);
            decode(ref archive);
            return items[archive.BytesRead..];
        }
        catch (Exception misfit)
            when (misfit is MessagePackSerializationException or EndOfStreamException or OverflowException or ArgumentException)
        {
            throw new InvalidDataException("The save file's items are not laid out as expected.", misfit);
        }
    }

    static void Label(ref Archive archive, string tag)
    {
        archive.Value(tag);
        archive.Value(FormatVersion);
    }

    static void ReadTag(ref Archive archive, string tag)
    {
        if (archive.Value(tag) != tag)
            throw new InvalidDataException($"The save file has no section \"{tag}\".");
    }

    static int ReadVersion(ref Archive archive)
    {
        var version = archive.Value(FormatVersion);
        if (version is < OldestFormatVersion or > FormatVersion)
        {
            throw LoadRefusals.Refusing(version > FormatVersion ? LoadRefusal.NewerVersion : LoadRefusal.Damaged,
                $"The save file has format {version}, and this game reads formats {OldestFormatVersion} to {FormatVersion}.");
        }

        return version;
    }

    static void WriteSection(Stream file, ReadOnlySpan<byte> contents)
    {
        Span<byte> prefix = stackalloc byte[PrefixLength];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, contents.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(prefix[sizeof(int)..], Checksum.Of(contents));
        file.Write(prefix);
        file.Write(contents);
    }

    static ReadOnlyMemory<byte> ReadSection(Stream file, string tag)
    {
        var prefix = ReadBytes(file, PrefixLength);
        var contents = ReadBytes(file, BinaryPrimitives.ReadInt32LittleEndian(prefix));
        return Checksum.Of(contents) == BinaryPrimitives.ReadUInt32LittleEndian(prefix.AsSpan(sizeof(int)))
            ? Decode(contents, (ref archive) => ReadTag(ref archive, tag))
            : throw new InvalidDataException($"The save file's section \"{tag}\" is damaged.");
    }

    static byte[] ReadBytes(Stream file, int count)
    {
        if (count < 0 || count > file.Length - file.Position)
            throw LoadRefusals.Refusing(LoadRefusal.CutShort, "The save file is cut short.");

        var bytes = new byte[count];
        file.ReadExactly(bytes);
        return bytes;
    }
}
