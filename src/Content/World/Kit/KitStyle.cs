namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// What every style of a style book carries: the kit it dresses. A kit's own style record adds its
/// colours and sizes; a style names only what differs from the record's defaults.
/// </summary>
internal class KitStyle
{
    public string Kit = "";
}
