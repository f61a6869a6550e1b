/*
 * Sets a log line's label and whether it can go to standard error.
 */
namespace SunnysideDays.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}
