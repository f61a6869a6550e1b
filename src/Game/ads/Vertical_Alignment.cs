namespace SunnysideDays.Game.Ads;

/// <summary>Where a scene wants its banner, top to bottom; an index into the handler's table of the network's placements.</summary>
public enum Vertical_Alignment
{
    Vertical_Top,
    Vertical_Bottom,
    Vertical_Center,
}
