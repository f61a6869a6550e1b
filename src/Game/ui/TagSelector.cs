namespace Trevolk.Utilities;

/// <summary>Marks a text field as a tag for the design-time editor (a tag picker, or its plain field); nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagSelector : Attribute
{
    public bool UseDefaultTagFieldDrawer { get; set; }
}
