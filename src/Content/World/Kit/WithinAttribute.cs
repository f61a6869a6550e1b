using System.Collections.Concurrent;
using System.Reflection;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// The range a kit's parameter or style field must lie in: a number, each part of a vector alike,
/// or how many a list holds; or, for a size, a range for each part under a name of its own
/// (<c>[Within("width, height, depth", 0.3f, 4f, 0.2f, 1.2f, 0.15f, 1f)]</c>: the least and the most
/// of X, then of Y, then of Z). The baker checks every copy's style and parameters against their
/// ranges before the kit runs and reports each one out of range as an error line naming the
/// layout, the entry and the field, so a kit need not check them itself.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class WithinAttribute : Attribute
{
    private readonly string[]? _partNames;
    private readonly float[] _bounds;

    public WithinAttribute(float min, float max) => _bounds = [min, max];

    public WithinAttribute(string partNames, params float[] bounds)
    {
        _partNames = partNames.Split(',', StringSplitOptions.TrimEntries);
        _bounds = bounds;
        if (bounds.Length != 2 * _partNames.Length)
            throw new ArgumentException($"'{partNames}' wants a least and a most for each part, not {bounds.Length} numbers");
    }

    /// <summary>Reports each number of <paramref name="value"/> that lies outside its range.</summary>
    private bool Holds(string prefix, string name, object? value, Action<string> problem)
    {
        bool fine = true;
        int i = 0;
        foreach (var (part, number) in Numbers(value))
        {
            var (label, least, most) = _partNames == null
                ? (prefix + name + part, _bounds[0], _bounds[1])
                : i < _partNames.Length ? (prefix + _partNames[i], _bounds[2 * i], _bounds[2 * i + 1]) : ("", 0f, 0f);
            i++;
            if (label.Length == 0 || (float.IsFinite(number) && number >= least && number <= most)) continue;
            problem($"{label} {number} is outside {least} to {most}");
            fine = false;
        }
        return fine;
    }

    /// <summary>Whether every ranged field of <paramref name="parameters"/> (a style or parameters, and the records it holds) lies in its range.</summary>
    public static bool Check(object parameters, Action<string> problem, string prefix = "")
    {
        bool fine = true;
        foreach (var (field, name, range, nested) in Fields.GetOrAdd(parameters.GetType(), Describe))
        {
            var value = field.GetValue(parameters);
            if (range != null)
                fine &= range.Holds(prefix, name, value, problem);
            else if (nested && value != null)
                fine &= Check(value, problem, prefix + name + ".");
        }
        return fine;
    }

    /// <summary>What each record type has to check, found once: every field with its name as reported, its range, and whether it holds a record of the same kit to look into.</summary>
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, string Name, WithinAttribute? Range, bool Nested)[]> Fields = new();

    private static (FieldInfo, string, WithinAttribute?, bool)[] Describe(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => (f, char.ToLowerInvariant(f.Name[0]) + f.Name[1..], f.GetCustomAttribute<WithinAttribute>(),
                f.FieldType is { IsClass: true, IsNested: true, IsArray: false } && f.FieldType.DeclaringType == type.DeclaringType))
            .ToArray();

    private static IEnumerable<(string Part, float Number)> Numbers(object? value) => value switch
    {
        float f => [("", f)],
        int i => [("", i)],
        Vector2 v => [(".x", v.X), (".y", v.Y)],
        Vector3 v => [(".x", v.X), (".y", v.Y), (".z", v.Z)],
        System.Collections.ICollection list => [(" count", list.Count)],
        _ => [],
    };
}
