using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Pelloran.Career;

// A pack that comes from someone else is checked whole before it may change the world.
public static partial class StaticDataParser
{
    /// <summary>The field of each kind of row that may hold the address of a picture.</summary>
    static readonly (NamePackSection Section, int? PictureField)[] NamedRows =
    [
        (NamePackSection.Players, 5),
        (NamePackSection.Clubs, 3),
        (NamePackSection.Leagues, 3),
        (NamePackSection.Cups, 3),
        (NamePackSection.Stadiums, null),
    ];

    static readonly NamePackSection[] BaseAddresses =
        [NamePackSection.PlayerImageURL, NamePackSection.ClubImageURL, NamePackSection.LeagueImageURL, NamePackSection.CupImageURL];

    /// <summary>
    /// Refuses a downloaded pack that is not one: a text with other control characters than the delimiters; a row whose key is not a
    /// whole number in the range of ids; or a base address for pictures that is no web address, or one on this machine or its local
    /// link, unless it is on <paramref name="trustedHost"/>, which the player set. A section of fewer than two rows is no fault: it
    /// gives its records their generic names. Nor is an empty base address, as the built-in pack has: pictures are then named by
    /// their file names alone.
    /// </summary>
    /// <exception cref="DataFileException">What is wrong with the pack, and where.</exception>
    public static void CheckNamePack(string text, string? trustedHost)
    {
        if (text.Any(letter => char.IsControl(letter) && !AllowedControls.Contains(letter)))
            throw new DataFileException("The name pack is not a text.");

        var sections = DataSection.Split("The name pack", text);
        foreach (var (section, pictureField) in NamedRows)
        {
            foreach (var row in sections.ElementAtOrDefault((int)section)?.Rows() ?? [])
                CheckRow(row, pictureField, trustedHost);
        }

        foreach (var section in BaseAddresses)
        {
            if (sections.ElementAtOrDefault((int)section) is { Content: { Length: > 0 } address }
                && !IsFitAddress(address, trustedHost))
                throw new DataFileException($"The name pack's {section} is not an address that pictures may come from.");
        }
    }

    /// <summary>The delimiters, and the white space that a text editor may have left.</summary>
    static readonly string AllowedControls =
        $"{Constants.SECTION_DELIMITER}{Constants.ROW_DELIMITER}{Constants.FIELD_DELIMITER}\t\r\n";

    /// <summary>A picture's file name is joined to a base address, unless it is a whole address of its own, which must then be fit.</summary>
    static void CheckRow(DataRow row, int? pictureField, string? trustedHost)
    {
        if (row.Count == 1 && row.NumberText(0) == "")
            return;

        if (!int.TryParse(row.NumberText(0), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            throw row.Refuse("its key is not a whole number in the range of ids");

        if (pictureField < row.Count && row.Text(pictureField.Value) is var picture
            && picture.Contains("://", StringComparison.Ordinal) && !IsFitAddress(picture, trustedHost))
            throw row.Refuse($"field {pictureField} is not an address that pictures may come from");
    }

    /// <summary>An http or https address that leads off this machine, or to the one host that the player chose.</summary>
    public static bool IsFitAddress(string text, string? trustedHost) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        && (string.Equals(address.Host, trustedHost, StringComparison.OrdinalIgnoreCase) || !IsOnThisMachineOrLink(address));

    static bool IsOnThisMachineOrLink(Uri address)
    {
        if (address.IsLoopback || address.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || address.Host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))
            return true;

        if (!IPAddress.TryParse(address.DnsSafeHost, out var ip))
            return false;

        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        var bytes = ip.GetAddressBytes();
        return ip.AddressFamily == AddressFamily.InterNetwork
            ? bytes[0] is 0 or 127 || (bytes[0], bytes[1]) is (169, 254)
            : ip.IsIPv6LinkLocal || ip.Equals(IPAddress.IPv6Any);
    }
}
