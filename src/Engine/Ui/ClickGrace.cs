using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Keeps some controls of a panel that opens by itself from taking a click for its first moments,
/// so a tap meant for what was under it (a result card's Home) does not land on them. The
/// controls look as usual meanwhile; a panel's close control is best left out, to stay quick.
/// </summary>
public sealed class ClickGrace : Component
{
    public float seconds = 0.6f;
    public Selectable[] controls = [];

    private float _left;

    protected internal override void OnEnable()
    {
        _left = seconds;
        Arm(false);
    }

    protected internal override void Update()
    {
        if (_left <= 0f) return;
        _left -= Runtime.Clock.UnscaledDeltaTime;
        if (_left <= 0f) Arm(true);
    }

    private void Arm(bool on)
    {
        foreach (var control in controls)
        {
            control.Interactable = on;
            // Not greyed while it waits: the wait is too short to explain, and the panel is still arriving.
            control.DisabledTint = control.NormalTint;
        }
    }
}
