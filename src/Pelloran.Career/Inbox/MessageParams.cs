using System.Collections;
using System.Runtime.CompilerServices;

namespace Pelloran.Career;

/// <summary>
/// The parameters of a message, read by position. A number can be read as any kind of number. Any other mismatch throws
/// <see cref="InvalidCastException"/>, and a position past the end <see cref="ArgumentOutOfRangeException"/>.
/// </summary>
[CollectionBuilder(typeof(MessageParams), nameof(Create))]
public sealed class MessageParams : IReadOnlyList<MessageValue>
{
    readonly List<MessageValue> values;

    MessageParams(ReadOnlySpan<MessageValue> values) => this.values = [.. values];

    public int Count => values.Count;

    public MessageValue this[int position] => values[position];

    public static MessageParams Create(ReadOnlySpan<MessageValue> values) => new(values);

    /// <summary>A number, without any fraction.</summary>
    public int GetInt(int position) => checked((int)GetDouble(position));

    public double GetDouble(int position) => this[position].Value is long whole ? whole : Get<double>(position);

    public bool GetBool(int position) => Get<bool>(position);

    public string GetString(int position) => Get<string>(position);

    public DateTime GetDate(int position) => Get<DateTime>(position);

    public IReadOnlyList<int> GetInts(int position) => Get<ListInt>(position).List;

    public IReadOnlyList<string> GetStrings(int position) => Get<ListString>(position).List;

    public Fixture GetFixture(int position) => Get<Fixture>(position);

    public ContractInfo GetContract(int position) => Get<ContractInfo>(position);

    /// <summary>Whether an optional parameter was given.</summary>
    public bool Has(int position) => position < Count && this[position].Value is not null;

    /// <summary>The parameters joined with commas. Together with its type, this identifies a question.</summary>
    public override string ToString() => string.Join(Constants.CONST_RANDEV_ANSWER_ID_SEPARATOR, values);

    public IEnumerator<MessageValue> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    T Get<T>(int position) => this[position].Value is T value
        ? value
        : throw new InvalidCastException($"Message parameter {position} is \"{this[position]}\", which is no {typeof(T).Name}.");
}
