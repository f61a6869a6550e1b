namespace Trevolk.Utilities;

/// <summary>The kinds of lines a log stream carries.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
