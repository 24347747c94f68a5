/*
 * Assembles the scene tree of the character selection screen and fills in the fields of one
 * SelectionDialog along the way. Create makes the dialog with its slot template, then Podiums and
 * Buttons store their parts in that same instance, and the dialog joins the room only once the
 * tree is complete. Slot builds the template for one character, with an animator from StepForward
 * that enlarges the selected podium.
 */
using static Tervanholt.Content.FullScreen;
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The selection dialog: a little theatre, where the characters take turns in the spotlight.</summary>
static class Carousel
{
    const float SlotWidth = 470;
    const float FloorHeight = 380;
    /// <summary>
    /// Less than FloorHeight, so the podiums stand 90 below the upper edge of the floor boards and
    /// not against the wall.
    /// </summary>
    const float PodiumHeight = 290;

    /// <summary>Coasting from this speed carries further than one slot, so a flick always ends on a podium.</summary>
    const float SnappingSpeed = 1100;

    public static SceneObject Create()
    {
        var dialog = new SelectionDialog
        {
            selectionViewTemplate = Slot(),
            snappingVelocityThreshold = SnappingSpeed,
            bgMusicClip = Sound.Music("Selection"),
            resetSound = Sound.Effect("Reset"),
        };
        // One drawing serves both sides: a flip of -1 makes the horizontal scale -0.8, which
        // mirrors the right curtain. The query is deferred and builds new objects whenever it is
        // enumerated, so it should be passed on just once.
        var curtains = new[] { (side: Anchor.TopLeft, flip: 1), (side: Anchor.TopRight, flip: -1) }
            .Select(curtain => Art("customise/curtain").Scaled(0.8f * curtain.flip, 0.86f).Pinned(curtain.side));
        var valance = Pattern("customise/valance").Between(Anchor.TopLeft, Anchor.TopRight, new(0, -140));
        // The valance is listed after the podiums, and must not catch presses or swipes meant for
        // them.
        valance.Require<Image>().receivesPointers = false;
        return Room(nameof(SelectionDialog),
            Wall("customise/night", FloorHeight),
            Band("home/floor_boards", 0, FloorHeight),
            Sheet("curtains", curtains),
            Art("customise/beam").Pinned(Anchor.Bottom, 0, PodiumHeight - 50),
            Podiums(dialog),
            valance,
            Buttons(dialog)).With(dialog);
    }

    // The pager sizes each slot to its viewport, which so is one slot wide, and clips nothing.
    static SceneObject Podiums(SelectionDialog dialog)
    {
        var slots = dialog.selectionCharacterViewParent =
            Sheet("slots").With(new HorizontalLayout { childHeights = ChildSizing.Fill });
        dialog.selectionCenter =
            Group("centre", slots).Sized(SlotWidth, 760).Pinned(Anchor.Bottom, 0, PodiumHeight + 300);
        // The pager and the scroll view below must be given the same rect, since one settles on a
        // page of the row that the other drags.
        dialog.scrollHandler = new PageScrollHandler { panelParent = slots.rect! };
        dialog.scrollerInputer = new ScrollView { content = slots.rect!, vertical = false, followsWheel = false };
        // The hit area and both scroll components sit on the outer sheet, not on the centre group,
        // so dragging isn't tied to the 470-wide viewport.
        return Sheet("podiums", dialog.selectionCenter)
            .With(new HitArea(), dialog.scrollHandler, dialog.scrollerInputer);
    }

    /// <summary>
    /// Customise and create share one spot in the main button group. Create starts inactive, so
    /// that only one of them shows at first. The out arguments write straight into the dialog's
    /// fields.
    /// </summary>
    static SceneObject Buttons(SelectionDialog dialog) => SafeArea(
        RoundButton("back", "back", Palette.Blue, out dialog.backButton, "Back").InCorner(Anchor.TopLeft),
        RoundButton("new", "plus", Palette.Green, out dialog.newCharacterButton).InCorner(Anchor.TopRight),
        RoundButton("previous", "back", Palette.Orange, out dialog.prevCharButton, "Swipe")
            .Pinned(Anchor.Bottom, -230, 100),
        RoundButton("next", "next", Palette.Orange, out dialog.nextCharButton, "Swipe").Pinned(Anchor.Bottom, 230, 100),
        Group("main button",
            RoundButton("customise", "shirt", Palette.Violet, out dialog.customizeButton)
                .WithNewBadge(out dialog.newItemNotification),
            RoundButton("create", "plus", Palette.Green, out dialog.createCharacterButton).Inactive())
            .Scaled(1.35f).Pinned(Anchor.Bottom, 0, 104),
        ResetButton(dialog).InCorner(Anchor.BottomRight));

    /// <summary>
    /// A button to be held down, with a ring that shows progress. The pale ring lies beneath as a
    /// track, and the red one above it starts with a fill of 0, so nothing of it shows until
    /// resetButtonRadialImage is filled.
    /// </summary>
    static SceneObject ResetButton(SelectionDialog dialog)
    {
        var ring = Art("customise/hold_ring", Palette.Red);
        var fill = dialog.resetButtonRadialImage = ring.Require<Image>();
        (fill.fillMethod, fill.fillAmount) = (FillMethod.Radial, 0);
        var holder = Group("holder",
            Art("customise/hold_ring", Palette.Cream.WithAlpha(0.5f)),
            ring,
            RoundButton("reset", "bin", Palette.Red, dialog.resetButton = new TimerHoldButton(), sound: null));
        // The clip shows and scales the holder, while the animator sits on the group around it.
        // That group stays active when the holder is hidden, so the animator isn't switched off
        // along with what it has to reveal. The scale overshoots to 1.1 before it settles at 1.
        var appear = new AnimationClip(0.2f).Show(holder, Curve.Linear(0, 1)).Scale(holder, Curve.Eased(0, 1.1f, 1));
        dialog.animatior = new Animator { layers = [new SwitchLayer(SelectionDialog.ResetButtonVisibleBool, appear)] };
        return Group("reset button", holder.Inactive()).With(dialog.animatior);
    }

    static SelectionCharacterView Slot()
    {
        var view = new SelectionCharacterView { poseAnim = CharacterAnimations.Stand };
        var figure = Figure(out view.characterSkeletonView);
        var vacancy = Group("vacancy",
            Art("customise/silhouette"),
            RoundButton("add", "plus", Palette.Green, out view.customizeShortcutButton).At(0, 290));
        var stand = Group("stand", Art("customise/podium"), figure, vacancy).Pinned(Anchor.Bottom, 0, 80);
        var slot = Sheet("slot", stand).AsButton(view.selectionButton = new CustomButton(), "Select");
        // Active means that there is a character to show: the figure appears, and the silhouette
        // with its add button goes.
        view.newCharacterChanger =
            slot.Add(new GraphicChanger { objectsOnWhenActive = [figure], objectsOffWhenActive = [vacancy] });
        // The animation moves the stand inside the slot, not the slot itself, whose place and size
        // belong to the row's layout.
        view.animator = slot.Add(new Animator { layers = [StepForward(stand)] });
        return slot.Add(view);
    }

    // Upstage, a podium is small; in the spotlight it is large and nearer.
    static StateLayer StepForward(SceneObject stand)
    {
        const float Far = 0.84f;
        const float Near = 1.2f;
        // Scale and height run together over SelectTime. Stepping forward grows the stand from
        // 0.84 to 1.2 while it sinks from 140 to 96; stepping back does the reverse.
        AnimationClip Step(float from, float to) => new AnimationClip(SelectionCharacterView.SelectTime)
            .Scale(stand, Curve.Eased(from, to))
            .MoveY(stand, Curve.Eased(HeightAt(from), HeightAt(to)));

        // "hidden" runs from Far to Far, so it sets the small size without visible movement.
        // "back" can be entered only from "forward"; otherwise a slot that was never selected
        // would jump to the large size and shrink from there.
        return new StateLayer()
            .State("hidden", Step(Far, Far)).State("forward", Step(Far, Near)).State("back", Step(Near, Far))
            .OnTrigger(SelectionCharacterView.HideInstantTrigger, "hidden")
            .When(SelectionCharacterView.SelectedBool, true, "forward")
            .When(SelectionCharacterView.SelectedBool, false, "back", from: "forward");

        // Comparing floats exactly works here because Step receives just the constants Far and
        // Near. A scale in between would count as far and give 140.
        static float HeightAt(float scale) => scale == Near ? 96 : 140;
    }
}
