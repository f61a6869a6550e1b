using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Tests.Support;

/// <summary>A probe with an execution-order mark, like the level controller that must run first.</summary>
[ExecutionOrder(-100)]
public sealed class EarlyProbe(string label, Journal journal) : Probe(label, journal);
