namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// The gameplay canvas draws its children in order, so a panel added after the frame was built
/// would sit over the objective screen, the fade and the end-of-level dialogs. A level fails while
/// the grading desk is still up, and its failed dialog must cover the desk: each panel here moves
/// those covers back on top once it is built.
/// </summary>
internal static class FrameCovers
{
    // The frame's covering layers, bottom to top, by the names the frame gives them.
    private static readonly string[] Covers = ["Objective Screen", "Black Screen", "Level Complete Dialog", "Level Failed Dialog"];

    public static void Raise(GameObject canvas)
    {
        foreach (var name in Covers)
            canvas.Find(name)?.SetAsLastSibling();
    }
}
