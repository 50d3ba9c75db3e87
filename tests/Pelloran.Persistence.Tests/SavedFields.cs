/*
 * Checks that saving misses no field, in two ways that share the list made by Saved. Fill gives a
 * record values that are unlike its starting ones, and Differences compares two records field by
 * field and names the paths where they part. A field goes by its type and name, such as
 * "Club.Name", and is passed over if UnsavedFields lists it. A new field is thus covered without
 * any change here, until someone lists it as unsaved.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pelloran.Persistence.Tests;

/// <summary>Walks, by reflection, every field of a career that is not listed in <see cref="UnsavedFields"/>.</summary>
static class SavedFields
{
    /// <summary>
    /// DeclaredOnly, because All climbs to the base types itself and would otherwise give inherited
    /// fields twice.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A type's own and inherited fields. A property's or a parameter's hidden field goes by that one's name.</summary>
    public static IEnumerable<(string Name, FieldInfo Field)> All(Type? type) => type is null ? [] :
    [
        .. type.GetFields(Declared).Select(field => ($"{type.Name.Split('`')[0]}.{field.Name.TrimStart('<').Split('>')[0]}", field)),
        .. All(type.BaseType),
    ];

    /// <summary>Gives every field, at any depth, a value that it does not start with and that its neighbours do not have.</summary>
    public static void Fill(object record) => new Filler().Fill(record);

    /// <summary>The fields in which two careers differ, each by its path from the top.</summary>
    public static SortedSet<string> Differences(object? expected, object? actual)
    {
        // Items of a collection add no index to the path, so ten items that differ in one field
        // give one entry.
        SortedSet<string> differences = [];
        List<string> path = [];
        Compare(expected, actual);
        return differences;

        // Nothing remembers the objects already visited, so a field that leads back to its owner
        // must be listed as unsaved or this would never end.
        void Compare(object? left, object? right)
        {
            // Plain values, nulls and objects of two different types are settled by Equals alone.
            // Only two objects of the same type are looked into.
            if (left is null || right is null || IsPlain(left.GetType()) || left.GetType() != right.GetType())
            {
                if (!Equals(left, right))
                    differences.Add(string.Join(" > ", path));
            }
            else if (IsCollection(left))
            {
                var (lefts, rights) = (Items(left), Items(right));
                // A difference in length is noted, and the items both sides have are still
                // compared. They are paired in the order they are enumerated, for sets and
                // dictionaries too.
                if (lefts.Count != rights.Count)
                    differences.Add(string.Join(" > ", path));
                foreach (var (one, other) in lefts.Zip(rights))
                    Compare(one, other);
            }
            else
            {
                foreach (var (name, field) in Saved(left.GetType()))
                {
                    path.Add(name);
                    Compare(ValueOf(field, left), ValueOf(field, right));
                    path.RemoveAt(path.Count - 1);
                }
            }
        }
    }

    /// <summary>
    /// Found by its name: if the field were renamed this would be null, ValueOf would never match
    /// it, and packed details would be compared in their packed form.
    /// </summary>
    static readonly FieldInfo PlayerDetailsField = typeof(PlayerData).GetField("details", Declared)!;

    /// <summary>
    /// Gives ValueOf a separate object for each side, even if SavedDetails hands out one that it
    /// uses again.
    /// </summary>
    static readonly MethodInfo Copy = typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!;

    /// <summary>A retired player's packed details are compared as the details they hold.</summary>
    static object? ValueOf(FieldInfo field, object record) =>
        field == PlayerDetailsField ? Copy.Invoke(((PlayerData)record).SavedDetails(), null) : field.GetValue(record);

    static readonly Dictionary<Type, (string, FieldInfo)[]> SavedByType = [];

    /// <summary>
    /// The list is built on the first request for a type and kept, so the reflection is done once
    /// per type and not once per object.
    /// </summary>
    static (string Name, FieldInfo Field)[] Saved(Type type) => SavedByType.TryGetValue(type, out var known)
        ? known
        : SavedByType[type] = [.. All(type).Where(field => !UnsavedFields.Names.Contains(field.Name))];

    static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTime);

    /// <summary>
    /// Sets are found by the name of their generic interface, as they have no plain one like IList.
    /// </summary>
    static bool IsCollection(object value) => value is IList or IDictionary || value.GetType().GetInterface("ISet`1") is not null;

    /// <summary>
    /// A dictionary gives all its keys, then all its values, so a changed key and a changed value
    /// are both found.
    /// </summary>
    static List<object?> Items(object collection) => collection is IDictionary map
        ? [.. map.Keys.Cast<object>(), .. map.Values.Cast<object>()]
        : [.. ((IEnumerable)collection).Cast<object>()];

    sealed class Filler
    {
        readonly List<string> path = [];
        /// <summary>
        /// Goes up with each plain value made, which keeps neighbouring fields apart. Two fields
        /// that swap places in a save would otherwise go unnoticed.
        /// </summary>
        int serial;

        string CannotBeSaved => $"{string.Join(" > ", path)} cannot be saved. Is it missing from {nameof(UnsavedFields)}?";

        public object Fill(object record)
        {
            foreach (var (name, field) in Saved(record.GetType()))
            {
                // A field met again inside itself would be filled without end, so the test fails
                // here and shows the path that led to it.
                Assert.False(path.Contains(name), CannotBeSaved);
                path.Add(name);
                // The record may be a boxed struct. SetValue changes that box, which is why Fill
                // returns it for the caller to store.
                field.SetValue(record, Make(field.FieldType, field.GetValue(record)));
                path.Remove(name);
            }

            return record;
        }

        object Make(Type type, object? initial = null)
        {
            type = Nullable.GetUnderlyingType(type) ?? type;
            // Values are made until one differs from the starting value. A bool that starts true
            // may first get true from an even serial, and then gets false from the next.
            if (IsPlain(type))
                return Enumerable.Range(0, 3).Select(_ => Plain(type)).First(value => !value.Equals(initial));
            if (type == typeof(MessageParams))
                return EveryKindOfParameter();
            if (type.GetElementType() is { } element)
                return MakeArray(element, type.GetArrayRank());

            Assert.False(type.IsAbstract || type.IsSubclassOf(typeof(Delegate)), CannotBeSaved);
            // A type without a public parameterless constructor is made with its fields at zero,
            // and Fill then sets the saved ones.
            var made = type.GetConstructor([])?.Invoke([]) ?? RuntimeHelpers.GetUninitializedObject(type);
            if (!IsCollection(made))
                return Fill(made);

            // Add's own parameters tell what to make, so a list gets two items and a dictionary
            // two pairs of key and value.
            var add = type.GetMethods().First(method => method.Name == "Add");
            for (var i = 0; i < 2; i++)
                add.Invoke(made, [.. add.GetParameters().Select(parameter => Make(parameter.ParameterType))]);
            return made;
        }

        object Plain(Type type)
        {
            // Whole numbers run from 100 to 250: serial 1 gives 101, 150 gives 250 and 151 gives
            // 100. The seven ticks in a date and the letter outside ASCII in a text show up a save
            // that rounds or narrows them.
            serial++;
            return type.IsEnum ? Enum.ToObject(type, serial % 2)
                : type == typeof(bool) ? serial % 2 == 0
                : type == typeof(string) ? $"Tëxt {serial}"
                : type == typeof(DateTime) ? new DateTime(2020, 1, 1).AddMinutes(serial).AddTicks(7)
                : type == typeof(float) || type == typeof(double) ? Convert.ChangeType(serial + 0.1, type)

                // Some whole numbers are packed into a byte.
                : Convert.ChangeType(100 + serial % 151, type);
        }

        Array MakeArray(Type element, int rank)
        {
            // A side's roles are read into the eleven that its instructions already hold.
            var lengths = element == typeof(TacticsRole) ? [new cInstructions().playerRoles.Length] : Enumerable.Range(2, rank).ToArray();
            // The axes have different lengths, 2 by 3 for two of them, so a save that swaps them
            // is caught.
            var array = Array.CreateInstance(element, lengths);
            for (var cell = 0; cell < array.Length; cell++)
            {
                // Turns a running number into one index per axis, the first axis moving fastest.
                // In a 2 by 3 array cell 5 gives 5 % 2 = 1 and 5 / 2 % 3 = 2.
                var indexes = lengths.Select((length, axis) => cell / lengths.Take(axis).Aggregate(1, (a, b) => a * b) % length);
                array.SetValue(Make(element), [.. indexes]);
            }

            return array;
        }

        /// <summary>
        /// One parameter of each kind, starting with an empty one. The whole number is too large
        /// for 32 bits, so it is lost if it is saved as an int.
        /// </summary>
        MessageParams EveryKindOfParameter() =>
        [
            default, 5_000_000_000, 2.0, true, "text", new DateTime(2021, 2, 3), new[] { 1, 2 }, new[] { "a", "b" },
            (Fixture)Make(typeof(Fixture)), (ContractInfo)Make(typeof(ContractInfo)),
        ];
    }
}
