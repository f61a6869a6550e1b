using System.Globalization;
using System.Numerics;
using System.Text;

namespace SunnysideDays.Engine.Input;

// A frame's input written as one line of text, as the change from the frame before: the keys and
// buttons whose state is other than "held as before, no press, no release", the pointer when it
// moved, the wheel when it turned, the pad when it changed. Floats keep every bit (round-trip
// format), so a frame read back is the frame that ran.
public sealed partial class InputState
{
    /// <summary>The held state of every key and button, the pointer and the pad, as the next frame starts from it.</summary>
    internal sealed class Baseline
    {
        public readonly bool[] Keys = new bool[(int)Key.Count];
        public readonly bool[] Mouse = new bool[MouseButtons];
        public readonly bool[] Pad = new bool[(int)GamepadButton.Count];
        public readonly float[] Axes = new float[(int)GamepadAxis.Count];
        public Vector2 Pointer;
        public bool PadConnected;
    }

    /// <summary>
    /// Appends this frame's input to <paramref name="line"/> as changes from <paramref name="before"/>
    /// (a space first when the line already holds something), which then takes this frame's state.
    /// </summary>
    internal void Encode(Baseline before, StringBuilder line)
    {
        Buttons(line, 'k', _held, _down, _up, before.Keys);
        Buttons(line, 'm', _mouseHeld, _mouseDown, _mouseUp, before.Mouse);
        if (GamepadConnected != before.PadConnected) Token(line, GamepadConnected ? "c1" : "c0");
        Buttons(line, 'b', _padHeld, _padDown, _padUp, before.Pad);
        for (int i = 0; i < _padAxes.Length; i++)
            if (_padAxes[i] != before.Axes[i]) Token(line, $"a{i}:{F(_padAxes[i])}");
        if (MousePosition != before.Pointer) Token(line, $"p{F(MousePosition.X)},{F(MousePosition.Y)}");
        if (MouseDelta != MousePosition - before.Pointer) Token(line, $"d{F(MouseDelta.X)},{F(MouseDelta.Y)}");
        if (ScrollWheel != 0) Token(line, $"s{F(ScrollWheel)}");
        Array.Copy(_held, before.Keys, _held.Length);
        Array.Copy(_mouseHeld, before.Mouse, _mouseHeld.Length);
        Array.Copy(_padHeld, before.Pad, _padHeld.Length);
        Array.Copy(_padAxes, before.Axes, _padAxes.Length);
        before.Pointer = MousePosition;
        before.PadConnected = GamepadConnected;
    }

    /// <summary>
    /// Sets this frame's input from a line written by <see cref="Encode"/>; the state must be the one the
    /// recorded frame started from (the previous frame's, its presses and releases cleared).
    /// </summary>
    /// <exception cref="FormatException">The line holds a token this format does not have.</exception>
    internal void Decode(string line)
    {
        var start = MousePosition;
        bool deltaGiven = false;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string rest = token[1..];
            switch (token[0])
            {
                case 'k': SetFlags(rest, _held, _down, _up); break;
                case 'm': SetFlags(rest, _mouseHeld, _mouseDown, _mouseUp); break;
                case 'b': SetFlags(rest, _padHeld, _padDown, _padUp); break;
                case 'c': GamepadConnected = rest == "1"; break;
                case 'a':
                    var (axis, value) = Split(rest, ':');
                    _padAxes[Index(axis, _padAxes.Length)] = P(value);
                    break;
                case 'p': MousePosition = Pair(rest); break;
                case 'd': MouseDelta = Pair(rest); deltaGiven = true; break;
                case 's': ScrollWheel = P(rest); break;
                default: throw new FormatException($"Unknown input token '{token}'.");
            }
        }
        if (!deltaGiven) MouseDelta = MousePosition - start;
    }

    private static void Buttons(StringBuilder line, char kind, bool[] held, bool[] down, bool[] up, bool[] before)
    {
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i] == before[i] && !down[i] && !up[i]) continue;
            int flags = (held[i] ? 1 : 0) | (down[i] ? 2 : 0) | (up[i] ? 4 : 0);
            Token(line, $"{kind}{i}.{flags}");
        }
    }

    private static void SetFlags(string rest, bool[] held, bool[] down, bool[] up)
    {
        var (index, flags) = Split(rest, '.');
        int i = Index(index, held.Length);
        int f = int.Parse(flags, CultureInfo.InvariantCulture);
        held[i] = (f & 1) != 0;
        down[i] = (f & 2) != 0;
        up[i] = (f & 4) != 0;
    }

    private static (string, string) Split(string text, char at)
    {
        int i = text.IndexOf(at);
        if (i < 0) throw new FormatException($"Expected '{at}' in input token '{text}'.");
        return (text[..i], text[(i + 1)..]);
    }

    private static int Index(string text, int count)
    {
        int i = int.Parse(text, CultureInfo.InvariantCulture);
        if (i < 0 || i >= count) throw new FormatException($"Input index {i} is out of range.");
        return i;
    }

    private static Vector2 Pair(string text)
    {
        var (x, y) = Split(text, ',');
        return new Vector2(P(x), P(y));
    }

    private static void Token(StringBuilder line, string token)
    {
        if (line.Length > 0) line.Append(' ');
        line.Append(token);
    }

    internal static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    internal static float P(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
