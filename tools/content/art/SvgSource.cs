/*
 * Turns the text of one SVG into packed sprites. The constructor parses and checks the document
 * and rounds its size up, so Compile works on a tree that has passed the checks. Compile renders
 * the whole drawing first and then each part from a reduced copy of the document, and Pack adds
 * the pivot and the slice borders. A broken rule throws a ContentException, which leaves the file
 * without any sprites.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tervanholt.ContentBuild;

/// <summary>
/// One art file. The whole drawing is a sprite whose pivot is the SVG's origin, and each top-level group with a
/// <c>data-part</c> is a further sprite, trimmed to what it draws.
/// </summary>
public sealed partial class SvgSource
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly string[] ForbiddenElements = ["text", "filter", "image"];

    readonly XElement root;
    /// <summary>
    /// The box as the file states it. A width of 10.5 stays 10.5 here while the root is changed to
    /// 11, so the whole sprite keeps its exact size.
    /// </summary>
    readonly SKRect viewBox;

    public SvgSource(string text)
    {
        root = XElement.Parse(text);
        if (root.Name != Svg + "svg")
            throw new ContentException($"The root must be <svg xmlns=\"{Svg}\">.");
        // An absent viewBox comes back as null and fails this pattern too, as does a width or
        // height of zero or less.
        if (Numbers(root, "viewBox", 4) is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new ContentException("The root needs a viewBox with a width and a height.");
        viewBox = SKRect.Create(x, y, width, height);
        // The SVG library works in whole pixels, and would rescale a drawing whose size has a fraction.
        (width, height) = (MathF.Ceiling(width), MathF.Ceiling(height));
        // The invariant culture keeps a decimal point where the machine's own culture would write
        // a comma, which separates numbers in a viewBox.
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{x} {y} {width} {height}"));
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        CheckElements();
        CheckReferences();
    }

    public List<PackedSprite> Compile(string name)
    {
        var sprites = new List<PackedSprite> { CompileWhole(name) };
        foreach (var part in root.Elements().Where(IsPart))
        {
            var partName = $"{name}{Sprite.PartSeparator}{part.Attribute("data-part")!.Value}";
            if (sprites.Exists(sprite => sprite.name == partName))
                throw new ContentException($"There are two parts named \"{partName}\".");
            sprites.Add(CompilePart(partName, part));
        }

        return sprites;
    }

    PackedSprite CompileWhole(string name)
    {
        using var svg = SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting));
        // The picture's coordinates start at the corner of the viewBox, so the area begins at 0, 0
        // whatever x and y the viewBox has.
        return Pack(name, svg.Picture!, SKRect.Create(viewBox.Size), root);
    }

    PackedSprite CompilePart(string name, XElement part)
    {
        using var svg = SKSvg.CreateFromSvg(Isolate(part).ToString(SaveOptions.DisableFormatting));
        var area = DrawnArea(svg.Picture!)
            ?? throw new ContentException($"The part \"{name}\" draws nothing inside the viewBox.");
        return Pack(name, svg.Picture!, area, part);
    }

    PackedSprite Pack(string name, SKPicture picture, SKRect area, XElement element)
    {
        // Without a data-pivot the pivot is 0, 0 in the SVG's own coordinates.
        var pivot = Numbers(element, "data-pivot", 2) is [var x, var y] ? new SKPoint(x, y) : SKPoint.Empty;
        var border = Numbers(element, "data-slice", 4) is [var left, var top, var right, var bottom]
            ? new SpriteBorder(left, top, right, bottom)
            : default;
        // For a part, the area is the trimmed one, so its borders must fit what it draws and not
        // the whole viewBox.
        if (border.left + border.right > area.Width || border.top + border.bottom > area.Height)
            throw new ContentException($"The data-slice of \"{name}\" is larger than the drawing.");
        using var drawing = picture.Serialize();
        // Moves the pivot into the picture's coordinates, which the area uses already. With a
        // viewBox of "-50 -100 100 120" and no data-pivot it becomes 50, 100.
        return new PackedSprite(name, new SpriteFrame(area, pivot - viewBox.Location, border), drawing.ToArray());
    }

    /// <summary>The document with only this part showing. What the part might refer to stays, as definitions.</summary>
    XElement Isolate(XElement part)
    {
        var referable = root.Elements().Where(element => element != part && IsReferable(element));
        // A copy, so that removing attributes below leaves the document itself unchanged.
        var shown = new XElement(part);
        // A part may be hidden in the file, so that the whole drawing shows only one of several states.
        shown.SetAttributeValue("display", null);
        shown.SetAttributeValue("visibility", null);
        // Inside defs the other elements are not drawn, but their ids and styles still work. LINQ
        // to XML copies nodes that already have a parent, so the root keeps its children for the
        // next part.
        return new XElement(root.Name, root.Attributes(), new XElement(Svg + "defs", referable), shown);
    }

    SKRect? DrawnArea(SKPicture picture)
    {
        var (width, height) = ((int)MathF.Ceiling(viewBox.Width), (int)MathF.Ceiling(viewBox.Height));
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);

        // One uint is one pixel of the 32-bit bitmap. It was cleared to transparent, so a value
        // other than 0 means that something was drawn there.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRect? drawn = null;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            // Right and bottom are exclusive: pixels 3 to 7 of row 2 give the span 3, 2, 8, 3.
            var span = new SKRect(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            // The first span stands for itself, since a union with an empty rectangle at 0, 0
            // would stretch the area to that corner.
            drawn = SKRect.Union(drawn ?? span, span);
        }

        return drawn;
    }

    void CheckElements()
    {
        foreach (var element in root.Descendants())
        {
            if (ForbiddenElements.Contains(element.Name.LocalName))
                throw new ContentException($"<{element.Name.LocalName}> is not allowed: draw it with shapes.");
            // Compile looks for parts among the root's children alone, so a deeper one would be
            // left out without a word.
            if (IsPart(element) && element.Parent != root)
                throw new ContentException($"The {element.Attribute("data-part")} must be a child of the root.");
        }
    }

    void CheckReferences()
    {
        var attributes = root.DescendantsAndSelf().Attributes().ToList();
        // Collected before any reference is checked, so an element may refer to one that comes
        // later.
        var ids = attributes.Where(attribute => attribute.Name == "id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in attributes)
        {
            // LocalName covers xlink:href as well as href. A value without url(#...) gives an
            // empty group, which the check below passes over.
            var target = attribute.Name.LocalName == "href"
                ? attribute.Value.TrimStart('#')
                : UrlReference().Match(attribute.Value).Groups[1].Value;
            if (target != "" && !ids.Contains(target))
                throw new ContentException($"Nothing has the id that {attribute} refers to.");
        }
    }

    static bool IsPart(XElement element) => element.Attribute("data-part") is not null;

    static bool IsReferable(XElement element) =>
        element.DescendantsAndSelf().Any(inner => inner.Attribute("id") is not null || inner.Name == Svg + "style");

    /// <summary>
    /// Returns null if the attribute is absent and throws if it is malformed. Spaces and commas
    /// both separate, so "0 0, 10 20" is four numbers. A word that is no number becomes NaN, which
    /// the check for finite values rejects together with infinities.
    /// </summary>
    static float[]? Numbers(XElement element, string name, int count)
    {
        if (element.Attribute(name) is not { } attribute)
            return null;
        var numbers = Array.ConvertAll(
            attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException($"{attribute} must be {count} numbers.");
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
