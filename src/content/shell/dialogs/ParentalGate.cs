/*
 * Builds the dialog that shows a sum and takes its answer from a keypad. A single key is placed in
 * the keypad's grid and handed to ParentalConsentDialog as its numButton, while the grid arranges
 * the keys it holds five to a row.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The template of the parental gate: a sum on a blackboard, over a keypad.</summary>
static class ParentalGate
{
    static readonly Color Blackboard = Color.Parse("#55435c");

    /// <summary>
    /// On the blackboard, 760 wide, the question ends at 760 - 210 = 550 and the answer runs from
    /// 570 to 680. The line under the answer is 110 wide and centred at 760 - 135 = 625, exactly
    /// beneath it, so move these together.
    /// </summary>
    public static SceneObject Create()
    {
        // Five keys and their gaps make 5 * 128 + 4 * 30 = 760, the blackboard's width.
        var keypad = new GridLayout
        {
            cellSize = new Vector2(128, ButtonSize),
            spacing = new Vector2(30, 22),
            constraint = GridConstraint.FixedColumnCount,
            constraintCount = 5,
        };

        // As large as the settings, which it hides when one of their links has opened it.
        var dialog = FramedDialog(nameof(ParentalConsentDialog), 1120, 700,
            Ribbon(Palette.Violet, 760, out var title),
            Tile("blackboard", 760, 180, Blackboard).At(0, 140).With(
                Icon("grown_up", Palette.Stone).Scaled(1.3f).Pinned(Anchor.Left, 90),
                Text(out var question, 96, Palette.Cream, TextAlignment.Right)
                    .Filling(160, 10, 210, 10).Named("question"),
                Text(out var answer, 96, Palette.Cream).Filling(570, 10, 80, 10).Named("answer"),
                Art("ui/bar_fill", Palette.Plum).Sized(110, 8).Pinned(Anchor.Right, -135, -58)),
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
