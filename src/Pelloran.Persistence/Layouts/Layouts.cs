namespace Pelloran.Persistence;

/// <summary>
/// One <c>Layout</c> method for each saved record, which lists its items in the order stored and serves for writing and for reading.
/// A mutable record is read into a new object, whose other fields keep their initial values. An immutable one is built by its layout.
/// </summary>
/// <remarks>A new item goes at the end of its layout, and calls for a new format version in <see cref="SaveFile"/>.</remarks>
static partial class Layouts
{
    public const string MethodName = nameof(Layout);

    static SaveHeader Layout(ref Archive a, SaveHeader r) => new(a.Value(r.Slot), a.Value(r.HistoryChecksum), a.Value(r.Metadata));

    static SaveMetadata Layout(ref Archive a, SaveMetadata r) => new(
        a.Value(r.Name), a.Value(r.ClubBadge), a.Value(r.GameDate), a.Value(r.SaveDate), a.Value(r.BuildVersion),
        a.Value(r.DataFileName), a.Value(r.Balance), a.Value(r.LeaguePosition), a.Value(r.clubId));
}
