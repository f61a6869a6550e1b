namespace SunnysideDays.Engine.Core;

/// <summary>
/// Marks the few component types that must run before (negative) or after (positive) the others
/// in every callback; components of equal order run in scene order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
