using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The template of the parental gate: a sum on a blackboard, over a keypad.</summary>
static class ParentalGate
{
    static readonly Color Blackboard = Color.Parse("#55435c");

    public static SceneObject Create()
    {
        var keypad = new GridLayout
        {
            cellSize = new Vector2(128, ButtonSize),
            spacing = new Vector2(18, 22),
            constraint = GridConstraint.FixedColumnCount,
            constraintCount = 5,
        };
        var dialog = FramedDialog(nameof(ParentalConsentDialog), 940, 680,
            Ribbon(Palette.Violet, 720, out var title),
            Tile("blackboard", 700, 180, Blackboard).At(0, 140).With(
                Icon("grown_up", Palette.Stone).Scaled(1.3f).Pinned(Anchor.Left, 90),
                Text(out var question, 96, Palette.Cream, TextAlignment.Right).Filling(160, 10, 180, 10).Named("question"),
                Text(out var answer, 96, Palette.Cream).Filling(540, 10, 50, 10).Named("answer"),
                Art("ui/bar_fill", Palette.Plum).Sized(110, 8).Pinned(Anchor.Right, -105, -58)),
            Group("keypad", Key(out var key)).With(keypad).At(0, -126),
            CloseButton(out var close));
        return dialog.With(new ParentalConsentDialog
        {
            titleText = title,
            questionText = question,
            answerText = answer,
            numButton = key,
            closeButton = close,
        });
    }

    static SceneObject Key(out CustomButton key)
    {
        var button = TextButton("key", icon: null, Palette.Blue, 128, out key);
        key.buttonLabel!.fontSize = 62;
        return button;
    }
}
