namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// The class's weather chart on a wall: a sun, a cloud and rain under a heading, and the week's
/// rows with a coloured spot each. The foot is on the wall behind the chart's middle.
/// </summary>
internal sealed class WeatherChartKit : Kit<WeatherChartKit.Style>
{
    public sealed class Style : KitStyle
    {
        public Color Paper, Heading, Ink, Sun, Cloud, RainCloud, Rain, Rule;
        public Color[] Days = [];
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        // Positions to the right as seen from the room run along -X.
        at.Flush(new Vector3(-0.5f, -0.62f, -0.003f), new Vector3(0.5f, 0.62f, 0.012f), style.Paper);
        at.Panel(-0.46f, 0.46f, 0.38f, 0.58f, 0.014f, style.Heading);
        StrokeLettering.WriteCentred(at, "WEATHER", 0, 0.42f, 0.12f, 0.014f, 0.017f, style.Ink);
        at.Spot(new Vector3(0.28f, 0.12f, 0.016f), 0.2f, style.Sun);
        at.Spot(new Vector3(0, 0.12f, 0.016f), 0.16f, style.Cloud);
        at.Spot(new Vector3(-0.07f, 0.16f, 0.018f), 0.13f, style.Cloud);
        at.Spot(new Vector3(-0.28f, 0.15f, 0.016f), 0.16f, style.RainCloud);
        for (int i = 0; i < 3; i++)
            at.Panel(-0.22f - i * 0.05f, -0.235f - i * 0.05f, -0.02f, 0.06f, 0.017f, style.Rain);
        var days = style.Days ?? [];
        for (int row = 0; row < 4; row++)
        {
            float y = -0.16f - row * 0.11f;
            at.Panel(-0.42f, 0.42f, y - 0.002f, y + 0.002f, 0.015f, style.Rule);
            if (days.Length > 0) at.Spot(new Vector3(0.34f, y + 0.05f, 0.017f), 0.06f, days[row % days.Length]);
        }
    }
}
