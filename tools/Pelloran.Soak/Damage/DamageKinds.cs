using System.Text.Json;

namespace Pelloran.Soak;

/// <summary>One harm to try on a fresh copy of the two-slot career.</summary>
/// <param name="Folder">The copy, which the harm may change at will.</param>
/// <param name="Expected">What each slot held before the harm.</param>
/// <param name="Slot">The slot that the harm is aimed at.</param>
sealed record DamageTrial(string Folder, Fingerprint[] Expected, int Slot, Random Dice);

/// <summary>
/// A way of doing harm, with its own judgement of what the game made of it. A kind registers by being a class of this program that
/// implements this and has a constructor without arguments: <see cref="DamageKinds.All"/> finds it, and the variants take the kinds
/// in turn, the slot harms first and then these in the order of their names.
/// </summary>
interface IDamageKind
{
    /// <summary>The name under which the report counts its variants.</summary>
    string Name { get; }

    DamageOutcome Try(DamageTrial trial);
}

static class DamageKinds
{
    public static IReadOnlyList<IDamageKind> All { get; } =
    [
        .. Enum.GetValues<DamageKind>().Select(kind => new SlotHarm(kind)),
        .. typeof(IDamageKind).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && typeof(IDamageKind).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (IDamageKind)Activator.CreateInstance(type)!)
            .OrderBy(kind => kind.Name, StringComparer.Ordinal),
    ];

    public static string NameOf(DamageKind kind) => JsonNamingPolicy.CamelCase.ConvertName(kind.ToString());

    /// <summary>The harms to a slot's own files, judged by loading the slot as the game would.</summary>
    sealed class SlotHarm(DamageKind kind) : IDamageKind
    {
        public string Name => NameOf(kind);

        public DamageOutcome Try(DamageTrial trial) => DamageCommand.TrySlotHarm(kind, trial);
    }
}
