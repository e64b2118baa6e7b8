/*
 * Builds an SVG as text: first the grid of rates and islands, then the dashed line of target
 * rates, then one line for each series. SVG paints later elements over earlier ones, so the order
 * keeps the measured lines on top. All points go through the same two local functions, which map a
 * level and a rate to pixels, so the grid, the targets and the series stay aligned.
 */
using System.Globalization;
using System.Text;

namespace Pellomira.Lab.Levels;

/// <summary>Draws the win rate of every level, from the CSV that <c>play</c> prints, beside the rate that each level is tuned to.</summary>
public static class WinRatePlot
{
    const int Width = 1440, Height = 420, Left = 50, Bottom = 30, Top = 20;

    static readonly string[] Colours = ["#d8443c", "#2f7fc1", "#5a9e3a"];

    /// <param name="series">A name and a CSV file for each line.</param>
    public static string Svg(IReadOnlyList<(string Name, string Csv)> series)
    {
        float plotWidth = Width - Left - 20, plotHeight = Height - Top - Bottom;
        // Level 1 lies at 50 and the last level at 1420, which leaves 20 pixels on the right.
        float X(int level) => Left + plotWidth * (level - 1) / (Campaign.Levels - 1);
        // SVG counts y downwards, so the rate is turned over: 1 lies at 20 and 0 at 390.
        float Y(float rate) => Top + plotHeight * (1 - rate);
        string Point(int level, float rate) => string.Create(CultureInfo.InvariantCulture, $"{X(level):F1},{Y(rate):F1}");

        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"12\">");
        svg.Append(CultureInfo.InvariantCulture, $"<rect width=\"{Width}\" height=\"{Height}\" fill=\"white\"/>");
        foreach (float rate in (float[])[0, 0.25f, 0.5f, 0.75f, 1])
        {
            svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{Left}\" x2=\"{Width - 20}\" y1=\"{Y(rate):F1}\" y2=\"{Y(rate):F1}\" stroke=\"#ddd\"/>");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left - 8}\" y=\"{Y(rate) + 4:F1}\" text-anchor=\"end\">{rate * 100:F0} %</text>");
        }
        for (int island = 1; island <= Campaign.Levels / Campaign.LevelsPerIsland; island++)
        {
            // The level that opens the island, where its dividing line stands; island 1 starts at
            // level 1.
            int first = (island - 1) * Campaign.LevelsPerIsland + 1;
            svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{X(first):F1}\" x2=\"{X(first):F1}\" y1=\"{Top}\" y2=\"{Height - Bottom}\" stroke=\"#eee\"/>");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{X(first + 9):F1}\" y=\"{Height - 10}\" text-anchor=\"middle\">{island}</text>");
        }

        string target = string.Join(' ', Enumerable.Range(1, Campaign.Levels).Select(level => Point(level, Campaign.TargetWinRate(level))));
        svg.Append(CultureInfo.InvariantCulture, $"<polyline points=\"{target}\" fill=\"none\" stroke=\"#999\" stroke-dasharray=\"4 3\"/>");
        foreach (var ((name, csv), index) in series.Select((entry, index) => (entry, index)))
        {
            // Skips the header. The third cell is divided by the second, so 16 and 8 give a rate
            // of 0.5; the second must not be 0.
            var rates = File.ReadLines(csv).Skip(1).Select(line => line.Split(','))
                .Select(cells => (Level: int.Parse(cells[0], CultureInfo.InvariantCulture),
                    Rate: float.Parse(cells[2], CultureInfo.InvariantCulture) / float.Parse(cells[1], CultureInfo.InvariantCulture)));
            string points = string.Join(' ', rates.Select(entry => Point(entry.Level, entry.Rate)));
            // Colours repeat from the fourth series on.
            string colour = Colours[index % Colours.Length];
            svg.Append(CultureInfo.InvariantCulture, $"<polyline points=\"{points}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"1.2\"/>");
            // Names stand in one row, 220 pixels apart: at 60, 280, 500. The target's label below
            // takes the place after the last.
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left + 10 + 220 * index}\" y=\"{Top + 14}\" fill=\"{colour}\">{name}</text>");
        }
        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{Left + 10 + 220 * series.Count}\" y=\"{Top + 14}\" fill=\"#999\">tuned towards</text>");
        return svg.Append("</svg>\n").ToString();
    }
}
