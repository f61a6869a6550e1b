using System.Reflection;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// Every kit of the game by the name layouts use, found once among the content's types: adding a
/// kind of thing is adding its kit class. Two kits of one name are a mistake caught at start.
/// </summary>
internal sealed class KitLibrary
{
    private readonly Dictionary<string, IKit> _kits = new(StringComparer.Ordinal);

    public KitLibrary(IEnumerable<IKit> kits)
    {
        foreach (var kit in kits)
            if (!_kits.TryAdd(kit.Name, kit))
                throw new InvalidOperationException($"Two kits are named '{kit.Name}': {_kits[kit.Name].GetType().Name} and {kit.GetType().Name}.");
    }

    private static readonly Lazy<KitLibrary> All = new(() => new KitLibrary(
        typeof(KitLibrary).Assembly.GetTypes()
            .Where(t => typeof(IKit).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } &&
                        t.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IKit)Activator.CreateInstance(t, nonPublic: true)!)));

    /// <summary>The game's kits.</summary>
    public static KitLibrary Game => All.Value;

    public IEnumerable<string> Names => _kits.Keys;

    public IKit? Find(string name) => _kits.GetValueOrDefault(name);
}
