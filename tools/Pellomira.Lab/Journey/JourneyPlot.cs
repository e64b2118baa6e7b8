/*
 * Turns a finished journey report into the text of one SVG picture and leaves the saving to its
 * caller. Two curves share the day axis: the level reached is read on the left scale, the coins
 * held on the right. Local functions map days, levels and entry costs to pixels, and each shape is
 * appended as one more element. SVG paints in document order, so the background comes first and
 * the curves lie over the grid.
 */
using System.Globalization;
using System.Text;

namespace Pellomira.Lab.Journey;

/// <summary>Draws the journey as a picture for the docs: the level reached and the coins held, in entry costs, day by day.</summary>
static class JourneyPlot
{
    const int Width = 760, Height = 300, Left = 56, Right = 56, Top = 24, Bottom = 40;
    const string Ocean = "#1670D0", Gold = "#EE8A12", Coral = "#C42042", Ink = "#7A4520", Paper = "#FFFEF7", Rule = "#EDCD96";

    public static string Svg(JourneyReport report)
    {
        var days = report.Days;
        // At least one day, so that X doesn't divide by zero when the report has no days.
        int lastLevel = report.Traveller.LastLevel, lastDay = Math.Max(1, days.Count);
        const double MostCosts = 40;
        double X(double day) => Left + (Width - Left - Right) * day / lastDay;
        double LevelY(double level) => Top + (Height - Top - Bottom) * (1 - level / lastLevel);
        // Balances above 40 entry costs are drawn at the top edge. SVG's y grows downwards, hence
        // the 1 minus: 30 costs give 24 + 236 * 0.25 = 83.
        double CostsY(double costs) => Top + (Height - Top - Bottom) * (1 - Math.Min(costs, MostCosts) / MostCosts);

        var svg = new StringBuilder();
        // Taking a FormattableString puts off the formatting, so numbers get a decimal point under
        // any system culture; a comma would break the coordinates.
        void Add(FormattableString element) => svg.Append(element.ToString(CultureInfo.InvariantCulture)).Append('\n');

        Add($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}"
                font-family="sans-serif" font-size="12">
            """);
        Add($"""<rect width="{Width}" height="{Height}" fill="{Paper}"/>""");
        for (int level = 0; level <= lastLevel; level += 60)
        {
            Add($"""<line x1="{Left}" x2="{Width - Right}" y1="{LevelY(level):F1}" y2="{LevelY(level):F1}" stroke="{Rule}"/>""");
            Add($"""<text x="{Left - 6}" y="{LevelY(level) + 4:F1}" text-anchor="end" fill="{Ocean}">{level}</text>""");
        }
        for (int costs = 0; costs <= MostCosts; costs += 10)
            Add($"""<text x="{Width - Right + 6}" y="{CostsY(costs) + 4:F1}" fill="{Gold}">{costs}</text>""");
        for (int day = 0; day <= lastDay; day += 10)
            Add($"""<text x="{X(day):F1}" y="{Height - Bottom + 16}" text-anchor="middle" fill="{Ink}">{day}</text>""");

        double limit = CostsY(JourneyVerb.MostCostsHeld);
        string held = Points(days, day => (X(day.Number), CostsY(day.Coins / (double)Math.Max(1, day.Cost))));
        // The curve starts from level 1 at day 0, ahead of the first played day.
        string reached = $"{X(0):F1},{LevelY(1):F1} {Points(days, day => (X(day.Number), LevelY(day.Level)))}";
        Add($"""<line x1="{Left}" x2="{Width - Right}" y1="{limit:F1}" y2="{limit:F1}" stroke="{Coral}" stroke-dasharray="6 4"/>""");
        Add($"""<polyline fill="none" stroke="{Gold}" stroke-width="2" points="{held}"/>""");
        Add($"""<polyline fill="none" stroke="{Ocean}" stroke-width="3" points="{reached}"/>""");
        // Days on which no level could be afforded get a dot on the zero line of the coin scale.
        foreach (var day in days.Where(day => day.CouldNotAfford))
            Add($"""<circle cx="{X(day.Number):F1}" cy="{CostsY(0):F1}" r="4" fill="{Coral}"/>""");

        Add($"""<text x="{Left}" y="{Top - 8}" fill="{Ocean}">level reached</text>""");
        Add($"""
            <text x="{Width - Right}" y="{Top - 8}" text-anchor="end" fill="{Gold}">
            coins held, in entry costs (dashed: {JourneyVerb.MostCostsHeld})</text>
            """);
        Add($"""<text x="{Width / 2}" y="{Height - 6}" text-anchor="middle" fill="{Ink}">day</text>""");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    static string Points(IEnumerable<Day> days, Func<Day, (double X, double Y)> place) =>
        string.Join(' ', days.Select(place).Select(point => string.Create(CultureInfo.InvariantCulture, $"{point.X:F1},{point.Y:F1}")));
}
