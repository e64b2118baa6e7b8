/*
 * Draws one thumbnail per level on a single Skia surface and writes the sheet as JPEG or PNG, by
 * the path's ending. Each level runs in its own TestGame, whose screenshot is scaled into a grid
 * cell with a caption strip beneath. Game and frame are disposed before the next level starts.
 */
using Pellomira.Lab.Driving;
using SkiaSharp;

namespace Pellomira.Lab.Levels;

/// <summary>Small pictures of levels as they are dealt, side by side on one sheet, with each level's number and shape.</summary>
public static class ContactSheet
{
    const int Columns = 6;
    const int CellWidth = 400;

    public static void Write(IReadOnlyList<(LevelSetup Level, string Caption)> levels, string path)
    {
        var setup = new GameSetup();
        // Keeps the game window's proportions, so that the pictures are not stretched.
        int cellHeight = CellWidth * setup.Window.Height / setup.Window.Width;
        // Rounds up, so 7 levels take 2 rows.
        int rows = (levels.Count + Columns - 1) / Columns;
        using var sheet = SKSurface.Create(new SKImageInfo(CellWidth * Columns, (cellHeight + 28) * rows));
        sheet.Canvas.Clear(new SKColor(0x20, 0x24, 0x2C));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };

        foreach (var (index, (level, caption)) in levels.Index())
        {
            using var game = TestGame.InLevel(level, setup);
            game.Wait(1);
            using var frame = game.Screenshot();
            float x = index % Columns * CellWidth, y = index / Columns * (cellHeight + 28);
            sheet.Canvas.DrawImage(frame, SKRect.Create(x, y, CellWidth, cellHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            string text = $"{level.Level}: {caption}";
            // Each pass cuts two characters and adds an ellipsis, so later passes remove the old
            // ellipsis and one more letter until the text fits.
            while (font.MeasureText(text) > CellWidth - 16)
                text = text[..^2] + "…";
            sheet.Canvas.DrawText(text, x + 8, y + cellHeight + 20, SKTextAlign.Left, font, ink);
        }

        using var image = sheet.Snapshot();
        bool isPhoto = path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase);
        using var encoded = image.Encode(isPhoto ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, isPhoto ? 82 : 100);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
