/*
 * Makes the brushes and the sponge, and fits the easel with a sheet for them to mark. Each tool
 * carries a painter at its tip with a brush of its own colour and radius, while Canvas gives the
 * sheet its sprite and paint collider. The park's PaintersCorner joins the two: it fits Canvas to
 * the easel and lays the tools along its ledge by id.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The easel's paper, and the brushes and the sponge that mark it.</summary>
static class Painting
{
    /// <summary>
    /// The sponge paints in the very colour the sheet clears to, which is how it wipes a picture
    /// out, so both must go on using this one value.
    /// </summary>
    static readonly Color Paper = Color.White;

    /// <summary>
    /// ParkItems.all and the easel's ledge both read this list, so a tool added here turns up in
    /// both.
    /// </summary>
    public static IEnumerable<ItemKind> tools =>
    [
        Brush("red", Palette.Red),
        Brush("orange", Palette.Orange),
        Brush("yellow", Palette.Yellow),
        Brush("green", Palette.Green),
        Brush("blue", Palette.Blue),
        Brush("violet", Palette.Violet),
        Item("sponge").Uses(ItemUses.Wash).Sounds("LiftSoft", "DropSoft")
            .With(sponge => FitTip(sponge, y: -25, new BrushAsset { id = "sponge", color = Paper, radius = 34 })),
    ];

    /// <summary>The lines of a picture to colour in are the easel's front part, and so stay over the paint.</summary>
    public static void Canvas(Piece easel)
    {
        var paper = easel.Add(new SceneObject("paper").AtPixel(0, -484));
        paper.Add(new PaintableSprite
        {
            spriteRenderer = paper.Add(new SpriteRenderer { sortingOrder = PieceOrder.Back + 1 }),
            paintCollider = paper.Add(Zones.Marker(Pixels.Area(-300, -200, 600, 400))),
            clearColour = Paper,
        });
    }

    static ItemKind Brush(string name, Color color) => Item($"{name}_brush")
        .Art("items/paintbrush")
        .HeldAt(15)
        .Uses(ItemUses.Flourish)
        .Sounds("LiftWood", "DropWood")
        .With(brush =>
        {
            brush.AddPart("paint", PieceOrder.Back - 1).color = color;
            FitTip(brush, y: -118, new BrushAsset { id = name, color = color, radius = 8 });
        });

    static void FitTip(Piece tool, float y, BrushAsset brush)
    {
        var painter = tool.Add(new RoomItemPainter
        {
            paintTransform = tool.Add(new SceneObject("tip").AtPixel(0, y)),
            spriteDragger = tool.root.Require<SpriteDragger>(),
            brush = brush,
        });
        tool.PlayOn(painter.onStrokeBegan, "Brush");
    }
}
