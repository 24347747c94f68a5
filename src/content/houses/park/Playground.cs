using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The slide, the swing and the big pinwheel.</summary>
static class Playground
{
    const float RideTime = 0.9f;

    /// <summary>Where a rider is at each second: over the lip, down the chute and on to the ground.</summary>
    static readonly (float time, float x, float y)[] Ride =
    [
        (0, 0, -402), (0.04f, 0, -402), (0.17f, 110, -404), (0.27f, 215, -362), (0.35f, 300, -245),
        (0.43f, 400, -116), (0.5f, 540, -66), (0.62f, 660, -40), (0.76f, 720, 20), (RideTime, 720, 20),
    ];

    public static FurnitureDescription Slide(float x, float y) => Furniture("park/slide", x, y)
        .With(Seat(Ride[0].x, Ride[0].y).Reaching(sides: 260, above: 400, below: 260))
        .With(FitRide);

    public static FurnitureDescription Swing(float x, float y) => Furniture("park/swing", x, y)
        .With(Seat(0, y: -160).Posed(CharacterAnimations.SitSwinging).Reaching(sides: 170, above: 340, below: 130))
        .With(swing =>
        {
            var (seat, chains) = (swing.Seat<CharacterItemContainer>("seat"), swing.AddMovingPart("chains", (0, -650)));
            chains.SetParent(seat.sceneObject);
            seat.characterParentNode!.SetParent(chains);
            chains.Sways(degrees: 5, period: 2.6f);
        });

    public static void Spinner(Piece spinner)
    {
        var wheel = spinner.AddMovingPart("wheel", (0, -500));
        var touchArea = spinner.Add(new SceneObject("sails") { Zones.Touchable(Pixels.Area(-250, -250, 500, 500)) });
        var swipes = touchArea.AtPixel(0, -500).Add(new PointerSwipeDetector { swipeThreshold = 0.05f });
        var push = touchArea.Add(new SwipeToPhysicsForce
        {
            pointerSwipeDetector = swipes,
            targetRigidBody = wheel.Add(new RigidBody { gravityScale = 0, angularDamping = 0.7f }),
            forceMode = ForceMode.Impulse,
            rotationMultiplier = -5,
            applyForce = false,
            applyRotation = false,
        });

        // Like any pinwheel it turns one way, as its arrows show: each swipe adds to the spin, and none brakes it.
        swipes.onSwipe.Bind(push, static push => push.ApplyTorque());
        spinner.PlayOn(swipes.onSwipe, "Spinner");
    }

    static void FitRide(Piece slide)
    {
        var seat = slide.Seat<CharacterItemContainer>("seat");
        var rider = seat.characterParentNode!;
        var path = new Vector3AnimationTrack
        {
            xCurve = Curve.Through([.. Ride.Select(key => (key.time / RideTime, Pixels.Length(key.x)))]),
            yCurve = Curve.Through([.. Ride.Select(key => (key.time / RideTime, Pixels.Length(-key.y)))]),
        };
        var ride = rider.Add(new SimpleAnimation
        {
            clips = [new SimpleAnimationClip { name = "ride", length = RideTime, positionTrack = path }],
        });
        slide.Add(new CharacterSlide
        {
            characterItemContainer = seat,
            characterContainerAnimation = ride,
            slideAnimation = CharacterAnimations.Slide,
            slideLandAnimation = CharacterAnimations.SlideLanding,
        });

        // One at a time: a second rider would start the ride again, and the first would be let go in mid-air.
        seat.onCharacterReceived.Bind(seat, static seat => seat.usable = false);
        seat.onCharacterReleased.Bind(seat, static seat => seat.usable = true);
        seat.onCharacterReleased.Bind(ride, static ride => ride.Stop());
        slide.PlayOn(seat.onCharacterReceived, "Slide");
        slide.PlayOn(seat.onCharacterReceived, "Whee");
    }
}
