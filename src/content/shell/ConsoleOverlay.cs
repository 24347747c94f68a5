/*
 * Assembles the debug console from a toggle button, a panel that starts inactive, and two
 * templates, for a category and for a command. The templates are not placed in the panel but
 * handed to DebugConsole, together with the group that is to be the categories' parent. Layout
 * components size the panel by its contents, while the log inside it claims a fixed height.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The debug console's template: a small button in the very corner, and the card that it opens.</summary>
static class ConsoleOverlay
{
    const float Width = 1420;
    const float Margin = 36;
    const float HeadingWidth = 230;
    const int Columns = 3;
    const int LogLines = 9;
    const float LineHeight = 38;

    /// <summary>
    /// Three commands beside a heading must fit between the margins: 230 + 3 * 364 + 2 * 12 = 1346,
    /// and the panel offers 1420 - 2 * 36 = 1348. Check this sum when changing a width or the
    /// number of columns.
    /// </summary>
    static readonly Vector2 CommandSize = new(364, 76);

    public static SceneObject Create()
    {
        // The card is the panel's background. It ignores the layout, or the column would give it a
        // row of its own above the categories.
        var panel = Group("panel",
            Plate("card", "ui/panel").Filling(0, 0, 0, -10).With(new LayoutElement { ignoreLayout = true }),
            Group("categories").With(Column(padding: 0)).As(out var categories),
            LogWell(out var logLabels));
        // The height of 0 is a mere start, since the fitter takes it from the column's contents.
        panel.Sized(Width, 0).Pinned(Anchor.Top, 0, -190).Inactive()
            .With(Column(Margin), new ContentSizeFitter { fitsHeight = true });
        // With its pivot at the top, the panel grows downwards as categories are added, and its
        // upper edge stays put.
        panel.rect!.pivot = Anchor.Top;

        return Stage("console", StageOrder.Console, SafeArea(
                panel,
                RoundButton("toggle", "console", Palette.Violet, out var toggle).Scaled(0.5f)
                    .Pinned(Anchor.TopLeft, 34, -34)))
            .With(new DebugConsole
            {
                toggleButton = toggle,
                panel = panel,
                categoryParent = categories,
                categoryTemplate = Category(),
                commandTemplate = Command(),
                logLabels = logLabels,
                levelColors = [Palette.Cream, Palette.Yellow, Palette.Pink],
            });
    }

    /// <summary>
    /// The panel passes its margin, but the categories nested in it pass 0, so that they are not
    /// indented twice.
    /// </summary>
    static VerticalLayout Column(float padding) => new()
    {
        padding = new Padding(padding),
        spacing = 26,
        childWidths = ChildSizing.Fill,
        childHeights = ChildSizing.Preferred,
    };

    static SceneObject Category() => Group("category",
            Text(out _, 36, Palette.Plum, TextAlignment.Left).Sized(HeadingWidth, CommandSize.Y).With(
                new LayoutElement { preferredWidth = HeadingWidth, preferredHeight = CommandSize.Y }),
            Group("commands").With(new GridLayout
            {
                cellSize = CommandSize,
                spacing = new Vector2(12),
                constraint = GridConstraint.FixedColumnCount,
                constraintCount = Columns,
                childAlignment = Anchor.TopLeft,
            }))
        .With(new HorizontalLayout
        {
            childAlignment = Anchor.TopLeft,
            childWidths = ChildSizing.Preferred,
            childHeights = ChildSizing.Preferred,
        });

    static CustomButton Command()
    {
        var tile = Tile("command", CommandSize.X, CommandSize.Y).With(Text(out var label, 28).Filling(10, 4, 10, 4));
        return tile.AsButton(new CustomButton { buttonLabel = label }).Require<CustomButton>();
    }

    static SceneObject LogWell(out List<Label> labels)
    {
        const float Inset = 20;
        var lines = Sheet("lines").Filling(Inset).With(new RectMask());
        labels = [];
        for (var line = 0; line < LogLines; line++)
        {
            lines.Add(Text(out var label, 27, alignment: TextAlignment.Left).Between(
                Anchor.TopLeft, Anchor.TopRight, new(0, -(line + 1) * LineHeight), new(0, -line * LineHeight)));
            (label.autoSize, label.wraps, label.readsLinks) = (false, false, false);
            labels.Add(label);
        }

        // The tile has no size of its own. The column stretches its width, and its height is 9 *
        // 38 + 2 * 20 = 382.
        return Tile("log", 0, 0, Palette.Ink).With(lines)
            .With(new LayoutElement { preferredHeight = LogLines * LineHeight + 2 * Inset });
    }
}
