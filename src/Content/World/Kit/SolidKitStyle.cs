namespace SunnysideDays.Content.World.Kit;

/// <summary>The style of a kit whose copies may or may not stop the player, as the style says.</summary>
internal class SolidKitStyle : KitStyle
{
    /// <summary>Whether the player bumps into the copy (a plinth, a chair, a tree's trunk) or walks over or through it (a rug, a far tree).</summary>
    public bool Solid;
}
