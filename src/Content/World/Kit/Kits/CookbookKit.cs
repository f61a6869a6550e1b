/*
 * Builds an open cookbook from four thin boxes placed relative to the entry's foot, all pitched by
 * the same 20 degrees so stand, pages and ribbon lean as one.
 */
namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>A book open on a leaning stand, facing +Z, a ribbon marking the page.</summary>
internal sealed class CookbookKit : Kit<CookbookKit.Style>
{
    public override string Name => "cookbook";

    public sealed class Style : KitStyle
    {
        public Color Stand = Color.Hex("#8c5a3c");
        public Color Page = Color.Hex("#fffaf0");
        public Color Ribbon = Color.Hex("#e8796a");
    }

    protected override void Build(KitContext context, Style style)
    {
        var book = context.At;
        book.Box(new Vector3(0, 0.1f, 0.02f), new Vector3(0.3f, 0.2f, 0.02f), style.Stand, new Vector3(-20, 0, 0));
        book.Box(new Vector3(-0.072f, 0.11f, 0.03f), new Vector3(0.14f, 0.19f, 0.012f), style.Page, new Vector3(-20, -8, 0));
        // Mirrors the left page in offset and yaw; before turning, each 0.14 wide half starts
        // 0.002 from the middle, leaving a narrow gutter.
        book.Box(new Vector3(0.072f, 0.11f, 0.03f), new Vector3(0.14f, 0.19f, 0.012f), style.Page, new Vector3(-20, 8, 0));
        // Shares this page's angles so the ribbon stays parallel to it.
        book.Box(new Vector3(0.07f, 0.14f, 0.04f), new Vector3(0.08f, 0.06f, 0.004f), style.Ribbon, new Vector3(-20, 8, 0));
    }
}
