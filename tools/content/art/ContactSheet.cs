/*
 * Draws the sprites whose names start with the given prefixes onto PNG pages in artifacts/sheets.
 * DrawAll picks the names and splits them into pages, DrawPage lays out a page as a grid, and
 * DrawCell fills one cell in coordinates that start at the cell's own corner. The names come from
 * SpriteLibrary, so its pack must be open before DrawAll runs.
 */
using SkiaSharp;

namespace Tervanholt.ContentBuild;

/// <summary>Pages of sprites for review, each with its name, its size and a mark on its pivot.</summary>
static class ContactSheet
{
    const int Columns = 8;
    const int RowsPerPage = 5;
    const float CellSize = 240;
    const float CaptionHeight = 40;
    const float Margin = 8;
    const float PivotRadius = 5;

    static readonly Color Paper = Color.White;
    static readonly Color Cell = new(0.86f, 0.9f, 0.92f, 1);
    static readonly Color Ink = new(0.27f, 0.19f, 0.24f, 1);
    static readonly Color Mark = new(1, 0, 0.6f, 0.7f);

    public static void DrawAll(Build build, string[] prefixes, bool withParts)
    {
        var folder = Directory.CreateDirectory(Path.Combine(build.root, "artifacts", "sheets")).FullName;
        foreach (var prefix in prefixes)
        {
            var pages = SpriteLibrary.names
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .Where(name => withParts || !name.Contains(Sprite.PartSeparator))
                .Chunk(Columns * RowsPerPage)
                .ToList();
            if (pages.Count == 0)
                build.Fail("assets/art", $"No sprite's name starts with \"{prefix}\".");
            // The prefix "ui/icons/" gives ui-icons-1.png, since a slash left in would name a
            // subfolder.
            foreach (var (index, names) in pages.Index())
                DrawPage(names, Path.Combine(folder, $"{prefix.Trim('/').Replace('/', '-')}-{index + 1}.png"));
        }
    }

    static void DrawPage(string[] names, string path)
    {
        // Rounds up, so that a last page is only as tall as it needs to be: 9 names give (9 + 7) /
        // 8 = 2 rows.
        var rows = (names.Length + Columns - 1) / Columns;
        var size = new Vector2(Columns * CellSize, rows * CellSize);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var painter = new Painter();
        painter.Begin(surface.Canvas, size, Paper);
        foreach (var (index, name) in names.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // The first row gets the largest y: of 3 rows, row 0 starts at 480 and row 2 at 0.
            painter.transform = Matrix3x2.CreateTranslation(column * CellSize, (rows - 1 - row) * CellSize);
            DrawCell(painter, Sprite.Named(name));
        }

        using var pixels = surface.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, SKEncodedImageFormat.Png, 100);
        Console.WriteLine(path);
    }

    static void DrawCell(Painter painter, Sprite sprite)
    {
        var panel = new Rect(1, CaptionHeight, CellSize - 2, CellSize - CaptionHeight);
        painter.DrawRect(panel, Cell);

        // The margins leave 222 by 184 for the sprite. One of 444 by 184 gives a room of 0.5 by 1
        // and is halved, while a small one keeps its size because the scale stops at 1.
        var room = (panel.size - new Vector2(2 * Margin)) / sprite.size;
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        var corner = panel.center - sprite.size * scale / 2;
        painter.DrawSprite(sprite, new Rect(corner, sprite.size * scale), Color.White);

        var pivot = corner + sprite.pivot * scale;
        // A pivot may lie outside its sprite, where its mark could land on the caption or on a
        // neighbouring cell.
        if (panel.Contains(pivot))
            painter.DrawLine(pivot, pivot, PivotRadius, Mark);

        var caption = new TextLayout();
        var style = new TextStyle(fontSize: 15, wraps: false, minFontSize: 9);
        var text = $"{sprite.name}\n{sprite.size.X:0} × {sprite.size.Y:0}";
        caption.Set(text, style, new Rect(0, 0, CellSize, CaptionHeight));
        painter.DrawText(caption, Ink);
    }
}
