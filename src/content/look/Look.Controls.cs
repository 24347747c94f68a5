namespace Tervanholt.Content;

// Controls that hold a value.
public static partial class Look
{
    const float BarHeight = 44;

    /// <summary>An on and off switch.</summary>
    public static SceneObject Switch(string name, out ToggleButton toggle) => new(name)
    {
        UIRect.Sized(184, 100),
        SwitchSide("on", "check", Palette.Green, knobX: 42, "ToggleOff").As(out var on),
        SwitchSide("off", "close", Palette.Stone, knobX: -42, "ToggleOn").As(out var off),
        new ToggleButton { selectedView = on, deselectedView = off }.As(out toggle),
    };

    /// <summary>A bar that only shows a value.</summary>
    public static SceneObject Bar(string name, Color color, float width, out Slider bar)
    {
        var track = Track(name, color, width, out var fill);
        bar = track.Add(new Slider { fillRect = fill, interactable = false, transition = ControlTransition.None });
        return track;
    }

    /// <summary>A bar with a knob to drag.</summary>
    public static SceneObject KnobSlider(string name, Color color, float width, out Slider slider)
    {
        var track = Track(name, color, width, out var fill);
        var knob = Group("knob", Art("ui/knob").Scaled(1.2f), Art("ui/dot", color).Scaled(2.3f)).Sized(100, 100);
        fill.sceneObject.parent!.Add(knob.With(new HitArea()));
        slider = track.Add(new Slider { fillRect = fill, handleRect = knob.rect, transition = ControlTransition.None });
        track.Add<EventTrigger>().onPointerDown.Sounds("Tick");
        return track;
    }

    /// <summary>A button that opens a list of texts beneath it.</summary>
    public static SceneObject DropDownList(string name, Color color, float width, out DropDown dropDown)
    {
        const float RowHeight = 96;
        const float MostRows = 9.5f;
        var row = Tile("row", width, RowHeight, Palette.Cream).With(
            Plate("chosen", "ui/tile", Palette.Yellow).Filling(4).As(out var chosen),
            Text(out _).Filling(20, 8, 20, 8));

        // The chosen row switches on as the list opens, so this answers both the opening and the choice.
        row.Add(new Toggle { checkmark = chosen }).onValueChanged.Sounds("Select");

        var rows = Group("rows", row).Between(Anchor.TopLeft, Anchor.TopRight).With(
            new VerticalLayout { childWidths = ChildSizing.Fill }, new ContentSizeFitter { fitsHeight = true });
        rows.rect!.pivot = Anchor.Top;

        // The list opens over cream boards, so it needs a rim to stand out from them.
        var list = Panel("list", width, RowHeight * MostRows + 40).With(
            Plate("rim", "ui/tile", color).As(out var rim),
            Plate("paper", "ui/tile", Palette.Cream).Filling(7).As(out var paper),
            Sheet("viewport", rows).Filling(20).With(new HitArea(), new RectMask()));
        (rim.Require<Image>().borderScale, paper.Require<Image>().borderScale) = (1.7f, 1.45f);
        list.Add(new ScrollView { content = rows.rect, horizontal = false });
        list.rect!.pivot = Anchor.Top;

        var field = new SceneObject(name)
        {
            UIRect.Sized(width, RowHeight),
            new Image { sprite = "ui/pill_face", color = color },
            Text(out var caption, color: Palette.Cream).Filling(30, 4, 84, 10),
            Icon("down").Scaled(0.8f).Pinned(Anchor.Right, -54, 2),
            list.Pinned(Anchor.Bottom, 0, -8).Inactive(),
        };
        dropDown = field.Add(new DropDown { caption = caption, listTemplate = list });
        return field;
    }

    /// <summary>A line to type in, with a hint that shows while it is empty.</summary>
    public static SceneObject TextBox(string name, Color color, float width, out TextField field, out Label hint)
    {
        const float Margin = 28;
        var box = Tile(name, width, 96, color).With(
            Plate("paper", "ui/tile", Palette.Cream).Filling(5),
            Sheet("line",
                Text(out hint, color: Palette.Stone, alignment: TextAlignment.Left).As(out var placeholder),
                Text(out var typed, alignment: TextAlignment.Left))
                .Filling(Margin, 8, Margin, 8).With(new RectMask()));
        typed.autoSize = false;
        field = box.Add(new TextField { label = typed, placeholder = placeholder });
        return box;
    }

    /// <summary>An empty row for a pager's dots, and the template that the pager fills it from.</summary>
    public static SceneObject PageDots(out SelectionDot template)
    {
        var dot = Art("ui/dot_unlit").Named("dot");
        var image = dot.Require<Image>();
        image.preserveAspect = true;
        template = dot.Add(new SelectionDot
        {
            layoutElement = dot.Add(new LayoutElement { preferredWidth = 36 }),
            spriteOverrider = dot.Add(new SpriteOverrider { image = image, overrideSprite = "ui/dot_lit" }),
            selectedWidth = 48,
            nonSelectedScale = 0.7f,
        });
        return Row("dots", 6);
    }

    static SceneObject SwitchSide(string name, string icon, Color color, float knobX, string sound)
    {
        var side = Art("ui/switch", color).Named(name).With(
            Icon(icon).Scaled(0.7f).At(-knobX, 0),
            Art("ui/knob").At(knobX, 0).As(out var knob));
        var slide = new AnimationClip(0.18f).MoveX(knob, Curve.Through((0, -knobX), (0.7f, knobX * 1.12f), (1, knobX)));
        return side.Plays(slide).AsButton(new CustomButton(), sound);
    }

    // The fill overhangs its area by its round ends, so that it keeps its shape however short it gets.
    static SceneObject Track(string name, Color color, float width, out UIRect fill)
    {
        const float EndRadius = 17;
        const float Rim = 6;
        var filling = Plate("fill", "ui/bar_fill", color).Filling(-EndRadius, 0, -EndRadius, 0);
        fill = filling.rect!;
        return new SceneObject(name)
        {
            UIRect.Sized(width, BarHeight),
            new Image { sprite = "ui/track", color = Palette.Cream },
            Sheet("area", filling).Filling(EndRadius + Rim, Rim, EndRadius + Rim, Rim),
        };
    }
}
