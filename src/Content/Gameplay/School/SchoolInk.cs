namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The colours of the school desk: the pupils' blue pen, the teacher's red pen, the paper and
/// the desk it lies on. Everything else comes from the game's own theme.
/// </summary>
public static class SchoolInk
{
    public static readonly Color Handwriting = Color.Hex("#2552b8");
    public static readonly Color RedPen = Color.Hex("#d6333a");
    public static readonly Color Sheet = Color.Hex("#fffdf7");
    public static readonly Color RuledLine = Color.Hex("#c6daee");
    public static readonly Color Margin = Color.Hex("#f0a3a3");
    public static readonly Color Desk = Color.Hex("#b57c52");
    public static readonly Color DeskEdge = Color.Hex("#8d5a38");
    public static readonly Color DeskGrain = Color.Hex("#aa7349");
    public static readonly Color Blotter = Color.Hex("#3f6e59");
    public static readonly Color BlotterEnds = Color.Hex("#2f5544");
    public static readonly Color StickyNote = Color.Hex("#fff1a6");
    public static readonly Color StickyNoteEdge = Color.Hex("#e5c95c");
    public static readonly Color PaperShadow = new(0.1f, 0.06f, 0.03f, 0.3f);
    public static readonly Color Toast = Color.Hex("#d98a3d");
}
