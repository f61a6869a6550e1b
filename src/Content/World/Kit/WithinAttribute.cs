using System.Numerics;
using System.Reflection;

namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// The range a kit's parameter or style field must lie in: a number, each part of a vector alike,
/// or how many a list holds. The baker checks every copy's style and parameters against their
/// ranges before the kit runs and reports each one out of range as an error line naming the
/// layout, the entry and the field, so a kit need not check them itself.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class WithinAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;
    public float Max { get; } = max;

    /// <summary>Whether every ranged field of <paramref name="parameters"/> (a style or parameters, and the records it holds) lies in its range.</summary>
    public static bool Check(object parameters, Action<string> problem, string prefix = "")
    {
        bool fine = true;
        foreach (var field in parameters.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(parameters);
            string name = prefix + char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
            if (field.GetCustomAttribute<WithinAttribute>() is { } range)
            {
                foreach (var (part, number) in Numbers(value))
                {
                    if (float.IsFinite(number) && number >= range.Min && number <= range.Max) continue;
                    problem($"{name}{part} {number} is outside {range.Min} to {range.Max}");
                    fine = false;
                }
            }
            else if (value != null && field.FieldType.IsClass && field.FieldType.IsNested && !field.FieldType.IsArray &&
                     field.FieldType.DeclaringType == parameters.GetType().DeclaringType)
                fine &= Check(value, problem, name + ".");
        }
        return fine;
    }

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
