namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// The trim round a hole in a wall, in the frame of a kit that stands on the wall's face under the
/// middle of the hole: X along the wall, the room towards +Z, the wall behind from Z 0 back to
/// minus its thickness. Doorways and windows share it, so every opening is finished alike.
/// </summary>
internal static class Surround
{
    /// <summary>
    /// Boards <paramref name="board"/> thick covering the sides and head of a hole
    /// <paramref name="width"/> wide from <paramref name="bottom"/> to <paramref name="top"/>, right
    /// through <paramref name="wall"/>, standing a little out of the near face and <paramref name="past"/> out of the far one.
    /// </summary>
    public static void Lining(Placement at, float width, float bottom, float top, float wall, float board, float past, Color trim)
    {
        float x0 = -width / 2, x1 = width / 2, back = -wall - past;
        at.Span(new Vector3(x0, bottom, back), new Vector3(x0 + board, top, 0.006f), trim);
        at.Span(new Vector3(x1 - board, bottom, back), new Vector3(x1, top, 0.006f), trim);
        at.Span(new Vector3(x0, top - board, back), new Vector3(x1, top, 0.006f), trim);
    }

    /// <summary>Architraves <paramref name="casing"/> wide round the sides and head of the hole, standing <paramref name="proud"/> of the face.</summary>
    public static void Casing(Placement at, float width, float bottom, float top, float casing, float proud, Color trim)
    {
        float x0 = -width / 2, x1 = width / 2;
        at.Flush(new Vector3(x0 - casing, bottom, 0), new Vector3(x0, top + casing, proud), trim);
        at.Flush(new Vector3(x1, bottom, 0), new Vector3(x1 + casing, top + casing, proud), trim);
        at.Flush(new Vector3(x0 - casing, top, 0), new Vector3(x1 + casing, top + casing, proud), trim);
    }
}
