using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Tests.Support;

/// <summary>
/// A component that writes every engine hook it receives into a journal, with the frame number.
/// Tests hang extra work on its per-frame calls to act from inside a frame.
/// </summary>
public class Probe : Component
{
    public Probe() : this("probe", new Journal()) { }

    public Probe(string label, Journal journal)
    {
        Label = label;
        Journal = journal;
    }

    public string Label { get; }

    public Journal Journal { get; }

    /// <summary>Runs after the probe recorded a hook, with the hook's name: how a test acts from inside a frame.</summary>
    public Action<string>? After { get; set; }

    public void Record(string what)
    {
        Journal.Add(Runtime.FrameCount, Label, what);
        After?.Invoke(what);
    }

    /// <summary>Fires once, when the object is first on in a live scene.</summary>
    protected internal override void Awake() => Record("Awake");

    /// <summary>Fires each time the probe starts running.</summary>
    protected internal override void OnEnable() => Record("OnEnable");

    /// <summary>Fires once, before the probe's first per-frame call.</summary>
    protected internal override void Start() => Record("Start");

    /// <summary>Fires once per frame while running.</summary>
    protected internal override void Update() => Record("Update");

    /// <summary>Fires once per frame after the per-frame calls and the sequences.</summary>
    protected internal override void LateUpdate() => Record("LateUpdate");

    /// <summary>Fires once per physics step.</summary>
    protected internal override void FixedUpdate() => Record("FixedUpdate");

    /// <summary>Fires each time the probe stops running.</summary>
    protected internal override void OnDisable() => Record("OnDisable");

    /// <summary>Fires once, when the probe or its object is destroyed.</summary>
    protected internal override void OnDestroy() => Record("OnDestroy");

    /// <summary>Fires once per frame in the immediate-mode interface pass.</summary>
    protected internal override void OnGUI(ImmediateGui gui) => Record("OnGUI");

    /// <summary>Called by name through the delayed-call scheduler.</summary>
    public void Ping() => Record("Ping");

    /// <summary>Called by name through the delayed-call scheduler.</summary>
    public void Pong() => Record("Pong");
}
