using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Pelloran.Career;

/// <summary>One element of a competition set-up document. What cannot be read is refused with the document's name and the line.</summary>
public readonly struct SetUpElement(string document, XElement element)
{
    public string Name => element.Name.LocalName;

    /// <summary>One entry of a document: the run of <paramref name="members"/> that follows its head, however they are nested.</summary>
    /// <param name="text">The document's text; by default that of the built-in resource.</param>
    /// <returns>Null when the document has no such entry.</returns>
    /// <exception cref="DataFileException">The text is not XML.</exception>
    public static List<SetUpElement>? ReadEntry(
        string document, string? text, (string Name, string Key, int ID) head, params string[] members)
    {
        var id = head.ID.ToString(CultureInfo.InvariantCulture);
        var fromHead = Parse(document, text ?? BuiltInResources.Read(document)).Descendants()
            .Select(element => new SetUpElement(document, element))
            .SkipWhile(element => element.Name != head.Name || element.Text(head.Key) != id);
        return fromHead.Any() ? [.. fromHead.Skip(1).TakeWhile(element => members.Contains(element.Name))] : null;
    }

    public string? Text(string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>Only "1" switches a flag on.</summary>
    public bool Flag(string attribute) => Text(attribute) == "1";

    public bool? OptionalBool(string attribute) => Text(attribute) is not { } text ? null
        : bool.TryParse(text, out var value) ? value
        : throw Refuse($"has \"{text}\" for {attribute}, which must be true or false");

    public int Number(string attribute, int min = 0, int max = byte.MaxValue) => ParseNumber(attribute, Required(attribute), min, max);

    public int? OptionalNumber(string attribute, int min = 0, int max = byte.MaxValue) =>
        Text(attribute) is null ? null : Number(attribute, min, max);

    /// <summary>Numbers separated by commas.</summary>
    public List<int> Numbers(string attribute, int min = 0, int max = byte.MaxValue)
    {
        List<int> numbers = [];
        foreach (var text in Required(attribute).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            numbers.Add(ParseNumber(attribute, text, min, max));
        return numbers;
    }

    public DataFileException Refuse(string problem) => new($"{document}, line {((IXmlLineInfo)element).LineNumber}: <{Name}> {problem}.");

    static XDocument Parse(string document, string text)
    {
        try
        {
            return XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new DataFileException($"{document}, line {error.LineNumber}: {error.Message}");
        }
    }

    string Required(string attribute) => Text(attribute) ?? throw Refuse($"has no {attribute}");

    int ParseNumber(string attribute, string text, int min, int max) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Refuse($"has \"{text}\" for {attribute}, which must be a number from {min} to {max}");
}
