/*
 * Builds the small dialogs, most of them around the shared Question. That helper writes the label
 * and buttons it creates into a dialog component it is given, so its callers create the component
 * first, let Question fill it, and attach it to the finished frame last. NewVersion asks nothing
 * and lays out its own parts.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The templates of the small dialogs that tell or ask one thing.</summary>
static class Notices
{
    /// <summary>
    /// The same question also serves as a popup, which is how a full disk is reported; there it can offer a grown-up
    /// the detail behind the button with the grown-up on it.
    /// </summary>
    public static SceneObject Confirmation()
    {
        var dialog = new ConfirmationDialog();
        var question = Question(dialog, top: 50, "check");
        question.Add(RoundButton("details", "grown_up", Palette.Violet, out var details)
            .Pinned(Anchor.BottomRight, -120, 110).Inactive());
        // This must come after Question, which has filled the fields read here; earlier they would
        // still be unset. Popup and dialog then refer to the same label and buttons.
        question.Add(new ConfirmationPopup
        {
            questionText = dialog.questionText,
            btnConfirm = dialog.btnConfirm,
            btnCancel = dialog.btnCancel!,
            btnDetail = details,
        });
        return FramedDialog(nameof(ConfirmationDialog), 1040, 480, question, Bird()).With(dialog);
    }

    public static SceneObject SecretLocationEnter()
    {
        var dialog = new ConfirmationDialog();
        // The door takes the upper part of the frame, so the question starts 340 from the top
        // instead of 50.
        return FramedDialog(nameof(ConfirmationDialog), 1040, 700,
            SecretDoor().At(0, 30), Question(dialog, top: 340, "next")).With(dialog);
    }

    public static SceneObject SecretLocationDiscovered()
    {
        var dialog = new SecretLocationDiscoveredDialog();
        // The title is written straight into the component while the frame is being built, just as
        // Question does with its own parts.
        var notice = FramedDialog(nameof(SecretLocationDiscoveredDialog), 1040, 790,
            Ribbon(Palette.Green, 900, out dialog.title),
            SecretDoor().At(0, 30),
            Sparkle(-230, 220, 1.3f), Sparkle(240, 170, 1.7f), Sparkle(-290, 100, 1.5f), Sparkle(310, 250, 1.1f),
            Question(dialog, top: 390, "next"));
        notice.Require<DialogTransition>().enterSound = Sound.Effect("Discover");
        return notice.With(dialog);
    }

    public static SceneObject NewVersion() => FramedDialog(nameof(NewVersionDialog), 960, 720,
            Ribbon(Palette.Green, 720, out var title),
            Art("dialogs/gift").At(0, 150).Hops(18, 2.2f),
            Text(out var message).Filling(80, 330, 80, 190),
            TextButton("update", "download", Palette.Green, 440, out var update).Pinned(Anchor.Bottom, 0, 116),
            CloseButton(out var close))
        .With(new NewVersionDialog
        {
            titleText = title,
            messageText = message,
            updateButton = update,
            closeButton = close,
        });

    /// <summary>
    /// The text keeps 180 clear at the bottom for the answers, and the caller's top decides the
    /// rest: in a frame 700 high, a top of 340 leaves 700 - 340 - 180 = 180 for the question.
    /// </summary>
    static SceneObject Question(ConfirmationDialog dialog, float top, string confirmIcon)
    {
        var question = Sheet("question",
            Text(out dialog.questionText).Filling(80, top, 80, 180),
            Row("answers", 40,
                TextButton("cancel", "close", Palette.Red, 380, out var cancel, "Close"),
                TextButton("confirm", confirmIcon, Palette.Green, 380, out dialog.btnConfirm))
                .Pinned(Anchor.Bottom, 0, 110));
        // The field may be null by its type, but it is set for every dialog that passes through
        // here, and Confirmation relies on that.
        dialog.btnCancel = cancel;
        return question;
    }

    static SceneObject Bird() => Art("dialogs/bird").Scaled(0.8f).Pinned(Anchor.TopLeft, 170, -4).Hops(14, 3);

    static SceneObject SecretDoor() => Art("dialogs/secret_door");

    /// <summary>
    /// The callers give different periods, from 1.1 to 1.7, so that the sparkles do not pulse in
    /// step.
    /// </summary>
    static SceneObject Sparkle(float x, float y, float period) =>
        Art("ui/sparkle", Palette.Yellow).At(x, y).Pulses(0.3f, period);
}
