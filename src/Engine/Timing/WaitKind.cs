/*
 * Selects how SequenceRunner tests a wait; NextFrame must stay zero, because Wait.NextFrame
 * returns default.
 */
namespace SunnysideDays.Engine.Timing;

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    Nested,
}
