/*
 * Describes the dialog that lies over a house while it is played in, and the one that announces a
 * house. Register files a builder method for each under its path, so it has to run before either
 * dialog is asked for. Both builders work the same way: they make the tree of scene objects first,
 * collect the parts they need through out parameters, and then attach the dialog component with
 * those parts in its fields. The groups of the first dialog are moved in and out by animator
 * layers, each of which follows one bool of HouseDialog.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The templates of the dialogs that belong to houses.</summary>
static class HouseDialogs
{
    public static void Register()
    {
        Resources.Add(DialogPaths.HouseDialog, Hud);
        Resources.Add(DialogPaths.HouseUpdateDialog, Update);
    }

    /// <summary>Pictures only, and only in the corners: between them, touches reach the rooms.</summary>
    static SceneObject Hud()
    {
        // Arguments are evaluated from top to bottom, and the animation bar needs the opener, so
        // the bottom group has to come before the bar group. The time bar shares the top right
        // corner with the record button; its pivot is its stop button, which therefore lands where
        // the record button was.
        var dialog = Dialog(nameof(HouseDialog),
            Sheet("reset buttons").As(out var resetButtons),
            SafeArea(
                Sheet("top",
                    RoundButton("back", "back", Palette.Blue, out var back, "Back").InCorner(Anchor.TopLeft),
                    WheelInvitations.Button(out var wheel).InCorner(Anchor.TopRight, 1),
                    RecordingControls.RecordButton(out var record).InCorner(Anchor.TopRight)).As(out var top),
                Sheet("right", RecordingControls.TimeBar(out var info).InCorner(Anchor.TopRight)).As(out var right),
                RecordingControls.Countdown(out var countdown),
                Sheet("bottom",
                    AnimationBar.Opener(out var opener).InCorner(Anchor.BottomLeft),
                    RoundButton("characters", "friends", Palette.Teal, out var characters, "Open")
                        .InCorner(Anchor.BottomRight),
                    RoundButton("customise", "shirt", Palette.Violet, out var customise)
                        .InCorner(Anchor.BottomRight, 1))
                    .As(out var bottom),
                Sheet("bar", AnimationBar.Create(opener, out var bar)).As(out var barGroup)));
        // The recording component and the animator are added to the dialog's object while these
        // fields are being set, so they are there before HouseDialog itself. The countdown keeps a
        // separate animator, run by the recording component.
        return dialog.With(new HouseDialog
        {
            exitToMapButton = back,
            characterBarButton = characters,
            costumeBarButton = customise,
            unlockWheelButton = wheel,
            resetButtonParent = resetButtons,
            characterAnimationBarUI = bar,
            characterAnimationUIButton = opener,
            screenRecordingUI = dialog.Add(
                new ScreenRecordingUI { recordButton = record, infoUI = info, animator = countdown }),
            animator = dialog.Add(Switches(new Animator
            {
                layers =
                [
                    new SwitchLayer(HouseDialog.TopVisibleBool, DropIntoView(top), startsOn: true),
                    RecordingControls.SlidesIn(right, HouseDialog.RightVisibleBool),
                    new SwitchLayer(HouseDialog.BottomVisibleBool, RiseIntoView(bottom), startsOn: true),
                    new SwitchLayer(HouseDialog.CharacterBarVisibleBool, RiseIntoView(barGroup)),
                ],
            })),
        });
    }

    /// <summary>The buttons along the top and the bottom are in view as the player comes in; the rest is not.</summary>
    static Animator Switches(Animator animator)
    {
        // These have to agree with startsOn of the two layers: one sets the state a layer begins
        // in, the other the parameter it follows.
        animator.SetBool(HouseDialog.TopVisibleBool, true);
        animator.SetBool(HouseDialog.BottomVisibleBool, true);
        return animator;
    }

    /// <summary>
    /// Zero is the group's resting place. It comes from 320 below, passes its place by 12 after
    /// 0.21 of the 0.28 seconds, and settles. A group that reaches higher than 320 would still show
    /// when switched off.
    /// </summary>
    static AnimationClip RiseIntoView(SceneObject group) =>
        new AnimationClip(0.28f).MoveY(group, Curve.Through((0, -320), (0.75f, 12), (1, 0)));

    static AnimationClip DropIntoView(SceneObject group) =>
        new AnimationClip(0.28f).MoveY(group, Curve.Through((0, 320), (0.75f, -12), (1, 0)));

    /// <summary>
    /// The insets divide a frame 860 high: the picture takes 110 to 570 from the top, the name 580
    /// to 670, and the button stands below. The plate has no sprite yet, and its fitter keeps
    /// whatever picture it gets inside the sheet around it, whatever the proportions.
    /// </summary>
    static SceneObject Update() => FramedDialog(nameof(HouseUpdateDialog), 1040, 860,
            Ribbon(Palette.Green, 880, out var title),
            Sheet("picture", Plate("house", sprite: null).As(out var picture)).Filling(160, 110, 160, 290),
            Art("ui/sparkle", Palette.Yellow).At(-350, 210).Pulses(0.3f, 1.3f),
            Art("ui/sparkle", Palette.Yellow).At(360, 40).Pulses(0.3f, 1.7f),
            Text(out var name, 56).Filling(80, 580, 80, 190),
            TextButton("continue", "next", Palette.Green, 440, out var visit).Pinned(Anchor.Bottom, 0, 116),
            CloseButton(out var close))
        .With(new HouseUpdateDialog
        {
            titleText = title,
            houseImage = picture.With(new AspectRatioFitter { aspectMode = AspectMode.FitInParent }).Require<Image>(),
            houseNameText = name,
            continueButton = visit,
            closeButton = close,
        });
}
