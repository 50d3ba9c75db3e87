using System.Net;
using System.Net.Sockets;

namespace Pelloran.Career;

// A pack that comes from someone else is checked whole before it may change the world.
public static partial class StaticDataParser
{
    /// <summary>The field of each kind of row that may name a picture, the flag that puts the pack's base address before it, and its kind.</summary>
    static readonly (NamePackSection Section, NamePackSection BaseAddress, int PictureField, ImageType Kind)[] PictureRows =
    [
        (NamePackSection.Players, NamePackSection.PlayerImageURL, 5, ImageType.Player),
        (NamePackSection.Clubs, NamePackSection.ClubImageURL, 3, ImageType.Club),
        (NamePackSection.Leagues, NamePackSection.LeagueImageURL, 3, ImageType.League),
        (NamePackSection.Cups, NamePackSection.CupImageURL, 3, ImageType.Cup),
    ];

    static readonly NamePackSection[] BaseAddresses =
        [NamePackSection.PlayerImageURL, NamePackSection.ClubImageURL, NamePackSection.LeagueImageURL, NamePackSection.CupImageURL];

    /// <summary>
    /// Refuses a downloaded pack that is not one: a text with other control characters than the delimiters; or a picture that would be
    /// fetched from this machine or its local link, however its address is written, unless from <paramref name="trustedHost"/>, which
    /// the player set. A base address for pictures must be a web address. A section of fewer than two rows is no fault: it gives its
    /// records their generic names. Nor is an empty base address, as the built-in pack has: pictures are then named by their file
    /// names alone.
    /// </summary>
    /// <exception cref="DataFileException">What is wrong with the pack, and where.</exception>
    public static void CheckNamePack(string text, string? trustedHost)
    {
        if (text.Any(letter => char.IsControl(letter) && !AllowedControls.Contains(letter)))
            throw new DataFileException("The name pack is not a text.");

        var sections = DataSection.Split("The name pack", text);
        foreach (var section in BaseAddresses)
        {
            if (sections.ElementAtOrDefault((int)section) is { Content: { Length: > 0 } address }
                && !IsFitAddress(address, trustedHost))
                throw new DataFileException($"The name pack's {section} is not an address that pictures may come from.");
        }

        foreach (var (section, baseSection, pictureField, kind) in PictureRows)
        {
            var baseAddress = sections.ElementAtOrDefault((int)baseSection)?.Content ?? "";
            foreach (var row in sections.ElementAtOrDefault((int)section)?.Rows() ?? [])
            {
                if (PictureOf(row, section, pictureField, baseAddress) is { } picture && !MayFetch(picture, kind, trustedHost))
                    throw row.Refuse($"field {pictureField} is not an address that pictures may come from");
            }
        }
    }

    /// <summary>The delimiters, and the white space that a text editor may have left.</summary>
    static readonly string AllowedControls =
        $"{Constants.SECTION_DELIMITER}{Constants.ROW_DELIMITER}{Constants.FIELD_DELIMITER}\t\r\n";

    /// <summary>The picture's name as the record will hold it, base address and all; null when the row leaves the picture as it was.</summary>
    static string? PictureOf(DataRow row, NamePackSection section, int pictureField, string baseAddress)
    {
        var (flagField, minimumFields) = section == NamePackSection.Players ? (4, 6) : (4, pictureField + 1);
        if (row.Count < minimumFields)
            return null;

        var onBase = section == NamePackSection.Leagues ? row.Count > flagField && row.TextToEnd(flagField) == "1"
            : section == NamePackSection.Cups ? row.Count == flagField + 1 && row.Flag(flagField)
            : row.Flag(flagField);
        var name = section == NamePackSection.Players ? row.TextToEnd(pictureField) : row.Text(pictureField);
        return (onBase ? baseAddress : "") + name;
    }

    /// <summary>
    /// Whether a picture of that name may be fetched: in the form that the game fetches it, it is on the host of the player's own
    /// image server or of <paramref name="trustedHost"/>, or it leads off this machine.
    /// </summary>
    static bool MayFetch(string picture, ImageType kind, string? trustedHost)
    {
        var fetched = Helpers.GetImageURL(picture, kind);
        if (!Uri.TryCreate(fetched, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return true;

        return IsImageServer(address) || IsFitAddress(fetched, trustedHost);
    }

    /// <summary>Whether an address is on one of the image servers that the player set.</summary>
    public static bool IsImageServer(Uri address) =>
        SameHost(address, Constants.IMAGE_HOST) || SameHost(address, Constants.PHOTO_HOST);

    /// <summary>Whether a host, in lower case, is that of one of the image servers that the player set.</summary>
    public static bool IsImageServerHost(string host) =>
        new[] { Constants.IMAGE_HOST, Constants.PHOTO_HOST }.Any(server => Uri.TryCreate(server, UriKind.Absolute, out var own) && HostName(own) == host);

    static bool SameHost(Uri address, string server) =>
        Uri.TryCreate(server, UriKind.Absolute, out var own) && HostName(own) == HostName(address) && own.Port == address.Port
        && own.Scheme == address.Scheme;

    /// <summary>An http or https address that leads off this machine, or to the one host that the player chose.</summary>
    public static bool IsFitAddress(string text, string? trustedHost) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        && (IsTrustedHost(address, trustedHost) || !IsOnThisMachineOrLink(address));

    /// <summary>The host as a resolver reads it: a name's final dots say only that it is complete.</summary>
    static string HostName(Uri address) => address.IdnHost.Trim('[', ']').TrimEnd('.').ToLowerInvariant();

    static bool IsTrustedHost(Uri address, string? trustedHost) =>
        trustedHost is { Length: > 0 } && HostName(address) == trustedHost.Trim('[', ']').TrimEnd('.').ToLowerInvariant();

    static bool IsOnThisMachineOrLink(Uri address)
    {
        var host = HostName(address);
        if (address.IsLoopback || host == "localhost" || host.EndsWith(".localhost", StringComparison.Ordinal))
            return true;

        return IPAddress.TryParse(address.DnsSafeHost, out var ip) && IsOnThisMachineOrLink(ip);
    }

    /// <summary>Whether an address is this machine's own, the unspecified one, or one of its local link.</summary>
    public static bool IsOnThisMachineOrLink(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        if (IPAddress.IsLoopback(ip))
            return true;

        var bytes = ip.GetAddressBytes();
        return ip.AddressFamily == AddressFamily.InterNetwork
            ? bytes[0] is 0 or 127 || (bytes[0], bytes[1]) is (169, 254)
            : ip.IsIPv6LinkLocal || ip.Equals(IPAddress.IPv6Any);
    }
}
