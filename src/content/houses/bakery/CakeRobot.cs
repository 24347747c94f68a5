/*
 * Builds the cake machine and the show it plays. Fit adds two arms, each with three targets, and
 * gives a CakeMachine one mapping for every pair of sponge and topping. Dragging a hand or tapping
 * a picture chooses a target; tapping the trunk triggers the baking clip, which calls the machine
 * while the shutter is closed. The names in cakes also become item kinds in BakeryItems, so names
 * and mappings have to stay in the same order.
 */
using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The cake machine: a robot that points at a sponge and at a topping, and bakes them at a tap.</summary>
static class CakeRobot
{
    public const string Name = "cake_machine";

    const string Bake = "bake";
    const float BakingSeconds = 1.8f;
    const float TrayY = -130;

    /// <summary>
    /// The order counts twice: a choice's position picks its entry in Stops, and it also sets the
    /// order of cakes. A fourth choice would need a fourth stop.
    /// </summary>
    static readonly string[] Sponges = ["strawberry", "chocolate", "lemon"];
    static readonly string[] Toppings = ["berry", "candle", "rainbow"];

    // Where the right hand rests for each picture, and the band that counts as that picture. The bands touch and
    // cover the arm's whole reach, so a hand that is let go always chooses something.
    static readonly (float x, float y, float top, float bottom)[] Stops =
        [(267, -549, -760, -510), (320, -430, -510, -350), (267, -311, -350, -100)];

    /// <summary>Every sponge with every topping, in the order of the machine's mappings.</summary>
    public static IEnumerable<string> cakes =>
        Pairs(Sponges, Toppings, static (sponge, topping) => $"{sponge}_{topping}_cake");

    // Whatever lies on the tray makes way for the next cake, so nothing but food may be put there.
    public static FurnitureDescription Describe(float x, float y) =>
        Furniture($"bakery/{Name}", x, y).With(Dispensers.Tray(TrayY).Takes(ItemCategory.Food)).With(Fit);

    static void Fit(Piece robot)
    {
        // The arms come first, since the machine takes both of them and the mappings are made from
        // their targets.
        var (left, sponges) = AddArm(robot, index: 0, "left_hand", Sponges);
        var (right, toppings) = AddArm(robot, index: 1, "right_hand", Toppings);
        var machine = robot.Add(new CakeMachine
        {
            generatorId = Name,
            house = robot.house,
            spawnPointContainer = robot.Container<RoomItemContainer>("tray"),
            cakeMachineArms = [left, right],
            itemMappings = [.. Pairs(sponges, toppings, Mapping)],
        });

        var button = Dispensers.AddButton(robot);
        // Baking can be entered only from rest, so another tap does not restart a show halfway
        // through.
        var show = new StateLayer().State("rest").State(Bake, BakingShow(robot, machine))
            .OnTrigger(Bake, Bake, from: "rest")
            .After(Bake, "rest");
        // Reaches 180 to either side, while the areas of the pictures begin at 220, so a tap on a
        // picture does not also start the baking.
        var trunk = robot.AddCasing(Pixels.Area(-180, -690, 360, 650));
        var pressed = trunk.Add<PointerClickDetector>().onClick;
        pressed.Bind(trunk.Add(new Animator { layers = [show] }), static animator => animator.SetTrigger(Bake));
        pressed.Animates(robot, new AnimationClip(0.25f).Scale(button, Curve.Eased(0.75f, 1.08f, 1)));
        robot.PlayOn(pressed, "Click");
    }

    static ItemGenerationMapping Mapping(CakeMachineArmTarget sponge, CakeMachineArmTarget topping)
    {
        // The targets are set before GenerateId, which takes no arguments and has only the mapping
        // to go by. The sponge comes first, as in the cake names.
        var mapping = new ItemGenerationMapping { targets = [sponge, topping] };
        mapping.GenerateId();
        return mapping;
    }

    // The cakes change places while the shutter is down.
    static AnimationClip BakingShow(Piece robot, CakeMachine machine)
    {
        var shutter = robot.AddMovingPart("shutter", (0, -382), PieceOrder.Lids).Scaled(1, 0);
        var rumble = Curve.Eased(0, 0, 0.02f, -0.015f, 0.02f, -0.015f, 0.02f, -0.015f, 0.035f, -0.02f, 0, 0);
        // Fully shut from 0.12 to 0.78, which has to enclose the call to TryToGenerate at 0.45, or
        // the cakes would be seen changing. It ends at 0, the height the shutter starts with, so
        // the next show begins alike.
        var closing = Curve.Through((0, 0), (0.12f, 1), (0.78f, 1), (0.92f, 0), (1, 0));
        return new AnimationClip(BakingSeconds)
            .Write(shutter, closing, static (shutter, height) => shutter.Scaled(1, height))
            .Squash(robot.Part("body"), rumble)
            .Sounds(0, "MachineStart")
            .Sounds(0.15f, "MachineWork")
            .Call(0.15f, robot.AddAt("steam", 0, -690, Steam()), static steam => steam.Play())
            .Call(0.45f, machine, static machine => machine.TryToGenerate())
            .Sounds(0.8f, "MachineDone")
            .Call(0.8f, robot.AddAt("stars", 0, -240, Stars()), static stars => stars.Play());
    }

    static (CakeMachineArm, List<CakeMachineArmTarget>) AddArm(Piece robot, int index, string name, string[] choices)
    {
        // Arm 0 is on the left. Stops holds distances for the right side, and the sign mirrors
        // them.
        var side = index == 0 ? -1 : 1;
        var shoulder = Pixels.Point(side * 176, -430);
        var glove = new SceneObject("glove")
        {
            new SpriteRenderer { sprite = "bakery/robot_hand", sortingOrder = PieceOrder.Lids, flipX = side > 0 },
            Zones.Touchable(Pixels.Area(-60, -100, 120, 150)),
        };
        var hand = new SceneObject(name) { new SpriteDragger().As(out var dragger), glove };
        var arm = hand.Add(new CakeMachineArm
        {
            index = index,
            lineRenderer = robot.Add(new SceneObject("arm")).Add(new LineRenderer
            {
                points = [shoulder, shoulder],
                width = Pixels.Length(32),
                color = Palette.Plum,
                sortingOrder = PieceOrder.Front,
            }),
            endPointDragger = dragger,
            endPointTransform = hand,
            endCap = glove,
            armBounds = robot.Add(new SceneObject("reach")).Add(Zones.Marker(Band(side, 240, 480, -690, -170))),
        });

        // The index doubles as the first stop, so the left hand starts at the strawberry sponge
        // and the right one at the candle.
        robot.Add(hand.AtPixel(side * Stops[index].x, Stops[index].y));
        robot.PlayOn(dragger.onDraggingBegan, "LiftSoft");
        robot.PlayOn(dragger.onDraggingEnded, "Lever");
        // The targets are put into a list at once, because making one adds objects to the robot.
        // Pairs runs through the toppings once for each sponge, and a lazy sequence would add them
        // again every time.
        return (arm, [.. choices.Select((id, stop) => AddTarget(robot, arm, id, side, stop))]);
    }

    static CakeMachineArmTarget AddTarget(Piece robot, CakeMachineArm arm, string id, int side, int stop)
    {
        var (x, y, top, bottom) = Stops[stop];
        var place = robot.Add(new SceneObject($"Target {id}").AtPixel(side * x, y));
        // Only the arm on this side may take the target, so a sponge cannot be chosen with the
        // topping hand.
        var target = place.Add(new CakeMachineArmTarget { id = id, allowedArms = [arm.index] });
        // The band is given from the robot's middle, but the zone hangs on a place that is already
        // at x and y, so both are subtracted. For the first stop the height becomes -760 + 549 =
        // -211 to -510 + 549 = 39.
        place.Add(Zones.Touchable(Band(side, 220 - x, 560 - x, top - y, bottom - y)));

        // A child who taps a picture means the same as one who drags the hand there.
        var tapped = place.Add<PointerClickDetector>().onClick;
        tapped.Bind(arm, target, static (arm, target) => arm.TryAttachToTarget(target));
        robot.PlayOn(tapped, "Lever");
        return target;
    }

    static ParticleSystem Steam() => new()
    {
        sprites = ["bakery/blob"],
        sortingOrder = PieceOrder.Back - 1,
        ratePerSecond = 22,
        area = Pixels.Point(300, 0),
        direction = (40, 140),
        startSpeed = (1.5f, 2.6f),
        startSize = (1.5f, 2.5f),
        endSize = 2,
    };

    /// <summary>
    /// One layer above the shutter, which is only beginning to open when the stars burst at 0.8.
    /// </summary>
    static ParticleSystem Stars() => new()
    {
        sprites = ["character/effects/star", "character/effects/heart"],
        sortingOrder = PieceOrder.Lids + 1,
        burstCount = 16,
        startSpeed = (4, 7),
        startLifetime = (0.6f, 0.9f),
        spin = (-180, 180),
        drag = 2,
    };

    /// <summary>
    /// Near and far are distances from the origin towards the given side. On the left, near is the
    /// larger x, so Rect.Between gets its corners in the opposite order there.
    /// </summary>
    static Rect Band(int side, float near, float far, float top, float bottom) =>
        Rect.Between(Pixels.Point(side * near, top), Pixels.Point(side * far, bottom));

    /// <summary>
    /// The second choice changes fastest: strawberry with berry, candle and rainbow, then chocolate
    /// with berry, and so on to nine pairs.
    /// </summary>
    static IEnumerable<TPair> Pairs<T, TPair>(IEnumerable<T> firsts, IEnumerable<T> seconds, Func<T, T, TPair> pair) =>
        firsts.SelectMany(_ => seconds, pair);
}
