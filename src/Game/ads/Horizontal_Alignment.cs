namespace SunnysideDays.Game.Ads;

/// <summary>Where a scene wants its banner, left to right; an index into the handler's table of the network's placements.</summary>
public enum Horizontal_Alignment
{
    Horizontal_Center,
    Horizontal_Left,
    Horizontal_Right,
}
