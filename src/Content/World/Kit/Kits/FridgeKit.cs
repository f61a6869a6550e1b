namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A tall fridge-freezer standing against a wall, its back at Z 0 and its doors towards +Z: the
/// freezer below, the fridge above, a dark seam between, long handles on the right, a badge, a
/// row of magnets and a basket on top. Drawings stuck on its door are pictures of their own.
/// </summary>
internal sealed class FridgeKit : Kit<FridgeKit.Style, FridgeKit.Params>
{
    public sealed class Style : KitStyle
    {
        public Color Body = Color.Hex("#f5eedc"), Handle = Color.Hex("#c7ccd2"), Kick = Color.Hex("#2d2f36"), Basket = Color.Hex("#dcae7c");
        public List<Color> Magnets = new();
    }

    public sealed class Params
    {
        [Within(0.3f, 2f)] public float Width = 0.7f;
    }

    protected override void Build(KitContext context, Style style, Params p)
    {
        var at = context.At;
        var body = style.Body;
        float w = p.Width, front = 0.68f;
        at.Box(new Vector3(0, 0.93f, 0.35f), new Vector3(w, 1.82f, 0.66f), Color.Lerp(body, Color.Black, 0.1f));
        at.Box(new Vector3(0, 0.03f, front - 0.1f), new Vector3(w - 0.04f, 0.06f, 0.2f), style.Kick);
        // Freezer below, fridge above, with a dark seam between the doors.
        at.Box(new Vector3(0, 0.36f, front + 0.02f), new Vector3(w - 0.01f, 0.6f, 0.05f), body);
        at.Box(new Vector3(0, 1.26f, front + 0.02f), new Vector3(w - 0.01f, 1.16f, 0.05f), body);
        at.Box(new Vector3(0, 0.67f, front + 0.005f), new Vector3(w - 0.02f, 0.02f, 0.03f), Color.Lerp(body, Color.Black, 0.3f));
        // The handles on the right, as one faces the doors.
        float handle = -(w / 2 - 0.07f);
        at.Box(new Vector3(handle, 0.5f, front + 0.07f), new Vector3(0.03f, 0.3f, 0.03f), style.Handle);
        at.Box(new Vector3(handle, 0.9f, front + 0.07f), new Vector3(0.03f, 0.45f, 0.03f), style.Handle);
        foreach (float y in (ReadOnlySpan<float>)[0.38f, 0.63f, 0.7f, 1.1f])
            at.Box(new Vector3(handle, y, front + 0.055f), new Vector3(0.03f, 0.025f, 0.04f), style.Handle);
        at.Box(new Vector3(0, 1.78f, front + 0.048f), new Vector3(0.12f, 0.025f, 0.01f), style.Handle);
        var magnets = style.Magnets ?? new();
        for (int i = 0; i < magnets.Count; i++)
            at.Add(KitShapes.Frustum(6, 0.8f), new Vector3(0.22f - i * 0.14f, 1.62f - (i % 2) * 0.07f, front + 0.057f), new Vector3(0.045f, 0.018f, 0.045f),
                magnets[i], new Vector3(-90, 0, 0));
        at.Box(new Vector3(0, 1.9f, 0.35f), new Vector3(0.4f, 0.1f, 0.3f), style.Basket);
        context.Solid("", new Vector3(-w / 2, 0, 0), new Vector3(w / 2, 1.86f, 0.76f));
    }
}
