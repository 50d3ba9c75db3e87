/*
 * Stores inbox messages, those scheduled for later, and their parameters, which may be of several
 * types. Each parameter is stored as a kind followed by its value: KindOf picks the kind on
 * writing, and the stored kind picks the branch on reading. A new type of parameter therefore
 * needs a ParameterKind, a case in KindOf and a branch in the MessageValue layout.
 */
namespace Pelloran.Persistence;

// Messages. Their buttons and questions are built again from type and parameters after a load.
static partial class Layouts
{
    /// <summary>Stored ahead of a message parameter.</summary>
    enum ParameterKind
    {
        Absent,
        Whole,
        Fraction,
        Flag,
        Text,
        Date,
        Numbers,
        Texts,
        Fixture,
        Contract,
    }

    static void Layout(ref Archive a, Message r) => a
        .Item(ref r.Date).Item(ref r.Type).Item(ref r.Text).Item(ref r.FullText).Item(ref r.Read)
        .Item(ref r.InfoBoxType).Item(ref r.InfoBoxID1).Item(ref r.InfoBoxID2).Item(ref r.Params).Item(ref r.Important);

    static ScheduledMessage Layout(ref Archive a, ScheduledMessage r)
    {
        if (a.FormatVersion >= SaveFile.ColourAndTypeInParameters)
            return new(a.Value(r.typeAndParams), a.Value(r.date));

        // Older saves keep the type apart from the parameters. It becomes the first of them, so
        // type 12 with parameters 5 and 8 turns into 12, 5, 8. This path passes blanks instead of
        // the record's own values, so it can only serve reading.
        var type = a.Value(0);
        MessageParams parameters = a.Value<MessageParams>([]);
        return new([type, .. parameters], a.Value(DateTime.MinValue));
    }

    static MessageParams Layout(ref Archive a, MessageParams r) => [.. a.Value(a.IsReading ? [] : r.ToArray())];

    /// <summary>
    /// On writing, KindOf has already matched the type, so the fallbacks after the casts are not
    /// used.
    /// </summary>
    static MessageValue Layout(ref Archive a, MessageValue r) => a.Value(KindOf(r.Value)) switch
    {
        ParameterKind.Absent => default(MessageValue),
        ParameterKind.Whole => a.Value(r.Value as long? ?? 0),
        ParameterKind.Fraction => a.Value(r.Value as double? ?? 0),
        ParameterKind.Flag => a.Value(r.Value is true),
        ParameterKind.Text => a.Value(r.Value as string),
        ParameterKind.Date => a.Value(r.Value as DateTime? ?? default),
        ParameterKind.Numbers => a.Value(r.Value as ListInt ?? []),
        ParameterKind.Texts => a.Value(r.Value as ListString ?? []),
        ParameterKind.Fixture => a.Value(r.Value as Fixture),
        ParameterKind.Contract => a.Value(r.Value as ContractInfo),
        var unknown => throw new InvalidDataException($"{unknown} is no kind of message parameter."),
    };

    /// <summary>
    /// The match is on the exact boxed type: an int is not taken for a long and ends in the
    /// exception.
    /// </summary>
    static ParameterKind KindOf(object? parameter) => parameter switch
    {
        null => ParameterKind.Absent,
        long => ParameterKind.Whole,
        double => ParameterKind.Fraction,
        bool => ParameterKind.Flag,
        string => ParameterKind.Text,
        DateTime => ParameterKind.Date,
        ListInt => ParameterKind.Numbers,
        ListString => ParameterKind.Texts,
        Fixture => ParameterKind.Fixture,
        ContractInfo => ParameterKind.Contract,
        _ => throw new NotSupportedException($"A message parameter of type {parameter.GetType()} has no saved form."),
    };
}
