/*
 * Assembles a booth in which a character gets a new outfit behind curtains. At makes one
 * DiscoRandomOutfitChanger, offers it at the spot and hands the same object to Fit, which fills in
 * its references once there is a piece. AddShow builds the curtain animation that the changer's
 * trigger starts. The timings derive from the changer's own constants, so the curtains and sounds
 * keep to its clock.
 */
using static Tervanholt.Content.CharacterActs;
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The disco's changing booth: its curtains close on whoever steps in, and open on a new outfit.</summary>
static class OutfitMachine
{
    const float ShowTime = DiscoRandomOutfitChanger.TimeBeforeChange + DiscoRandomOutfitChanger.TimeAfterChange;
    /// <summary>
    /// A fraction of the show, not seconds: with 3 seconds before the change and 2 after, it would
    /// be 3 / 5 = 0.6.
    /// </summary>
    const float ChangeMoment = DiscoRandomOutfitChanger.TimeBeforeChange / ShowTime;
    const float GatheredWidth = 0.12f;
    const int CurtainOrder = PieceOrder.Front - 1;

    static readonly string[] Outfits =
    [
        "outfits/disco_suit", "outfits/disco_dress", "outfits/roller_disco", "outfits/ballet", "outfits/smart_suit",
        "outfits/swim_ring", "outfits/sailor_top", "outfits/duck_romper",
    ];

    // The show starts with the first of these and ends on the fourth.
    static readonly CharacterAnimationSet Acts = new(
        Act(CharacterAnimations.Twirl),
        Act(CharacterAnimations.Pose),
        Act(CharacterAnimations.Wave, "Hello"),
        Act(CharacterAnimations.TaDa, "TaDa", CharacterEffects.Rising("star")));

    public static FurnitureDescription At(float x, float y)
    {
        // A new changer for each call, so booths do not share a seat or an animator; Acts is
        // common to them.
        var changer = new DiscoRandomOutfitChanger { animationSet = Acts };
        return Furniture("club/outfit_machine", x, y)
            .With(Spot(0, y: -42).Reaching(sides: 200, above: 420, below: 150).Offering(changer))
            .With(piece => Fit(piece, changer));
    }

    static void Fit(Piece piece, DiscoRandomOutfitChanger changer)
    {
        piece.AddPart("feet");
        var arrow = piece.Add(Invitation());
        piece.AddPart("sign", PieceOrder.Lids).sceneObject.AtPixel(0, -666).Sways(8, period: 2.2f);
        var lights = piece.AddPart("lights", PieceOrder.Lids).Cycling(DiscoLights.Bulbs);

        var seat = piece.Seat<CharacterItemContainer>("spot");
        seat.Invites(arrow);
        changer.outfitChanger =
            piece.Add(new CharacterOutfitChanger { availableOutfits = [.. Outfits], charContainer = seat });
        changer.machineAnimator = AddShow(piece);
        changer.clothingApplyParticles = piece.AddParticles(ToyEffects.Confetti(), 0, -500);

        // A finger meets whatever is drawn foremost, so the blocker belongs to the lights.
        changer.interactionBlocker = Zones.Touchable(piece.bounds);
        // Starts inactive, so it blocks nothing until it is switched on.
        lights.sceneObject.Add(new SceneObject("blocker") { changer.interactionBlocker }.Inactive());
    }

    static SceneObject Invitation() => new SceneObject("arrow")
    {
        new SpriteRenderer { sprite = "club/outfit_arrow" },
    }.AtPixel(0, -130).Bobs(0.18f, period: 1.2f);

    static Animator AddShow(Piece piece)
    {
        // Each key is a fraction of the show and a curtain width. The curtains wait gathered at
        // 0.12, are fully drawn by 0.44, stay so until ChangeMoment and are gathered again by 0.7.
        // ChangeMoment must therefore lie between 0.44 and 0.7 to keep the keys in order. Both
        // ends match the width the curtains are built with, so a replay starts without a jump.
        var drawing = Curve.Through(
            (0, GatheredWidth), (0.3f, GatheredWidth), (0.44f, 1),
            (ChangeMoment, 1), (0.7f, GatheredWidth), (1, GatheredWidth));
        var show = new AnimationClip(ShowTime)
            .Sounds(0, "OutfitMachine")
            .Sounds(ChangeMoment, "Poof");
        foreach (var (part, x) in new[] { ("curtain_left", -186), ("curtain_right", 186) })
        {
            var curtain = piece.AddPart(part, CurtainOrder).sceneObject.AtPixel(x, -560).Scaled(GatheredWidth, 1);
            show.Write(curtain, drawing, static (curtain, width) => curtain.Scaled(width, 1));
        }

        // The trigger's name comes from the changer, so both sides agree on it. The waiting state
        // has no clip and leaves the curtains as they were built.
        var layer = new StateLayer().State("waiting").State("show", show)
            .OnTrigger(DiscoRandomOutfitChanger.AnimateTrigger, to: "show");
        return piece.Add(new Animator { layers = [layer] });
    }
}
