namespace SunnysideDays.Content.World.Kit;

/// <summary>The parameters of a kit whose copies differ only by where they stand and their style.</summary>
internal sealed class KitNoParams
{
}
