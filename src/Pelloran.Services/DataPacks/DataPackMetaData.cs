namespace Pelloran.Services;

/// <summary>A pack as the backend lists it.</summary>
/// <param name="DataPackID">Its id.</param>
/// <param name="DataPackURL">Where its text is downloaded from.</param>
/// <param name="DataPackName">Its name.</param>
/// <param name="DataPackDescription">What its author says of it.</param>
/// <param name="DataPackRating">From 0 to 5 stars.</param>
/// <param name="DataPackSize">In bytes.</param>
/// <param name="dataPackUsage">The percentage of users who play with it; 0 when the backend does not say.</param>
public sealed record DataPackMetaData(
    int DataPackID, string DataPackURL, string DataPackName, string DataPackDescription, float DataPackRating, long DataPackSize,
    float dataPackUsage)
{
    /// <summary>Reads an entry by the positions of its values. Null when it cannot be read.</summary>
    public static DataPackMetaData? From(JsonReply entry) =>
        entry.Items is [{ Int: { } id }, var url, var name, var description, { Float: { } rating }, { Long: { } size }, ..] values
            ? new(id, url.Text ?? "", name.Text ?? "", description.Text ?? "", rating, size, values.ElementAtOrDefault(6).Float ?? 0)
            : null;
}
