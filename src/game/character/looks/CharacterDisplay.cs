/*
 * Builds a still or moving character preview on a skeleton view. ApplyCharacterSkins merges the
 * named skins into one, tints their slots, poses the skeleton at a chosen point of the animation
 * and then moves the hand objects to the grab bones. The order matters, since later steps read
 * what earlier ones leave in the skeleton. It runs on enabling if applyAtRuntime is set, and can
 * be called directly.
 */
namespace Tervanholt.Gameplay;

/// <summary>A character preview posed from authored settings: skins, their colours and one animation.</summary>
public sealed class CharacterDisplay : Component
{
    public SceneObject? leftHand { get; set; }
    public SceneObject? rightHand { get; set; }
    public List<string> skinsToApply { get; set; } = [];
    public SkinExclusiveColoring attachmentsToExludeColoring { get; set; } = new();

    /// <summary>One colour for each skin that is found, by position.</summary>
    public List<Color> colorsToApply { get; set; } = [];

    public Component? rendererComponent { get; set; }
    public SkeletonAnimation? currentAnimation { get; set; }

    /// <summary>The fraction of the animation to start at.</summary>
    public float timeAlongAnimation { get; set; }

    public bool applyAtRuntime { get; set; }
    public bool freezeAnimation { get; set; } = true;
    /// <summary>
    /// Null also for a component that is no skeleton view; ApplyCharacterSkins then throws, while
    /// PlaceHand does nothing.
    /// </summary>
    public ISkeletonView? animationStateComp => rendererComponent as ISkeletonView;

    public void ApplyCharacterSkins()
    {
        var view = animationStateComp ?? throw new InvalidOperationException("Renderer component reference is null");
        var skins = FindSkins(view.skeleton.data);
        var combined = new Skin(SkeletonSkinDecorator.CombinedSkinName);
        skins.ForEach(combined.AddSkin);
        view.skeleton.skin = combined;
        // The setup colours are those of whichever character was tinted last.
        SkeletonSkinDecorator.RestoreDefaultColours(view.skeleton);
        // Pairs run by position among the skins found, so a missing one moves later colours up:
        // with skins A, B, C and colours 1, 2, 3, a missing B gives C colour 2. Skins beyond the
        // last colour stay untinted.
        foreach (var (skin, color) in skins.Zip(colorsToApply))
            Colour(view.skeleton, skin, color);
        // Comes after the tints, because the slots take their colours and attachments from the
        // setup pose.
        view.skeleton.SetSlotsToSetupPose();
        Pose(view);
        UpdateHands(view.skeleton);
    }

    public void UpdateHands(Skeleton skeleton)
    {
        PlaceHand(leftHand, skeleton.FindBone(GrabBones.Left));
        PlaceHand(rightHand, skeleton.FindBone(GrabBones.Right));
    }

    protected override void OnEnabled()
    {
        if (applyAtRuntime)
            ApplyCharacterSkins();
    }

    List<Skin> FindSkins(SkeletonData data)
    {
        var skins = new List<Skin>();
        foreach (var skinName in skinsToApply)
        {
            if (data.FindSkin(skinName) is { } skin)
                skins.Add(skin);
            else
                Log.Info($"Skin '{skinName}' cannot be found in skeleton");
        }
        return skins;
    }

    /// <summary>
    /// Tints the slots that the skin has attachments for. An entry for the attachment's name
    /// replaces the skin's colour, and where two skins share a slot the later one is applied last.
    /// </summary>
    void Colour(Skeleton skeleton, Skin skin, Color color)
    {
        foreach (var (slotIndex, attachmentName) in skin.attachments.Keys)
        {
            var exception = attachmentsToExludeColoring.TryGetEntry(attachmentName);
            SkeletonSkinDecorator.Tint(skeleton.slots[slotIndex], exception?.skinEntryColor ?? color);
        }
    }

    void Pose(ISkeletonView view)
    {
        if (currentAnimation is null)
            return;

        var state = view.animationState;
        state.SetAnimation(0, currentAnimation, loop: !freezeAnimation);
        // An earlier frozen call left the scale at 0, with which the Update below would advance
        // nothing.
        state.timeScale = 1;
        // A fraction of 0.25 in an animation of 2 seconds advances it to 0.5 seconds.
        state.Update(timeAlongAnimation * currentAnimation.duration);
        if (freezeAnimation)
            state.timeScale = 0;
        // The hands are placed next, and need the bones where this pose has them.
        state.Apply(view.skeleton);
    }

    void PlaceHand(SceneObject? hand, Bone? bone)
    {
        if (!hand.Exists() || bone is null || animationStateComp is not { } view)
            return;

        hand.position = view.WorldPositionOf(bone);
        // Held objects are drawn to the hand's origin, so an offset of their own is lost.
        foreach (var held in hand.children)
            held.localPosition = Vector3.Zero;
    }
}
