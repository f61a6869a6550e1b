namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// How a piece of a layout behaves in play when it is not fixed in place: whether the player can
/// pick it up and put it down (with one of its drop sounds once it settles), and whether it is
/// fragile, breaking into shards of its colour when it lands or is hit hard enough.
/// </summary>
public sealed class LooseInfo
{
    public bool Pickable;
    public bool Fragile;

    /// <summary>Metres a second of impact that break a fragile thing.</summary>
    public float BreakSpeed = 3f;

    public int Shards = 8;

    /// <summary>The shards' colour, a name of the style book's palette or "#rrggbb"; white when empty.</summary>
    public string ShardColor = "";

    /// <summary>Sound assets, one picked at random each time it lands.</summary>
    public List<string> DropSounds = new();

    /// <summary>The sound of it breaking (a sound asset's name); none when empty.</summary>
    public string BreakSound = "";
}
