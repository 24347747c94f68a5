using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The pitch with its goals and its scoreboard, and the hoop.</summary>
static class Sports
{
    const string RedGoalEvent = "red goal";
    const string BlueGoalEvent = "blue goal";
    const string BasketEvent = "basket";

    public static FurnitureDescription Pitch(float x, float y) => Furniture("park/pitch", x, y)
        .With(StandingRoom(-700, 30, 1400, 200).Named("grass").Of<SportsArea>())
        .With(pitch =>
        {
            var area = pitch.Seat<SportsArea>("grass");
            (area.houseView, area.pitchEventNames) = (pitch.house, [RedGoalEvent, BlueGoalEvent, BasketEvent]);
            area.playerCelebrateAnim = CharacterAnimations.Celebrate;
            area.spectatorCelebrateAnim = CharacterAnimations.Applaud;

            // The grass lies under all the furniture, but the players on it stand among everyone else.
            area.sceneObject.SetParent(pitch.view.sceneObject);
            area.sortingGroup!.sortingOrder = RoomOrder.Characters;
        });

    public static FurnitureDescription RedGoal(float x, float y) =>
        Furniture("park/red_goal", x, y).With(goal => FitGoal(goal, RedGoalEvent, side: -1));

    public static FurnitureDescription BlueGoal(float x, float y) =>
        Furniture("park/blue_goal", x, y).With(goal => FitGoal(goal, BlueGoalEvent, side: 1));

    /// <summary>Each goal's balls are counted in the goal's own colour.</summary>
    public static void Scoreboard(Piece board) => board.Add(new Scoreboard
    {
        leftScoreText = board.AddDigits("red score", -149, -567, Palette.Cream, size: 140),
        rightScoreText = board.AddDigits("blue score", 149, -567, Palette.Cream, size: 140),
        leftEventName = RedGoalEvent,
        rightEventName = BlueGoalEvent,
        eventReporter = board.house.eventReporter,
    });

    public static void Hoop(Piece hoop)
    {
        var goal = AddGoal(hoop, BasketEvent, Pixels.Area(-50, -440, 100, 90), direction: -Vector2.UnitY);
        AddNet(hoop, goal, pivot: (0, -480), bulge: new Vector2(-0.12f, 0.4f));
        foreach (var side in (int[])[-1, 1])
            AddSolid(hoop, new CircleCollider { offset = Pixels.Point(side * 112, -480), radius = Pixels.Length(6) });
        Celebrate(hoop, goal, "Swish", x: 0, y: -480);
    }

    /// <summary>The grass slows it, so that a hard shot does not rebound all the way into the other goal.</summary>
    public static void Football(Piece ball) => ball.root.Require<RigidBody>().linearDamping = 0.8f;

    /// <param name="side">-1 for the goal on the left, 1 for the one on the right.</param>
    static void FitGoal(Piece frame, string eventName, int side)
    {
        // A ball counts when it rolls in, is carried in or is dropped in from above.
        var inside = Rect.Between(Pixels.Point(side * 150, -140), Pixels.Point(side * 250, 220));
        var goal = AddGoal(frame, eventName, inside, direction: new Vector2(side, -0.6f));
        AddNet(frame, goal, pivot: (side * 100, -170), bulge: new Vector2(0.2f, 0));
        AddSolid(frame, new EdgeCollider { points = [Pixels.Point(side * 336, 232), Pixels.Point(side * 262, -150)] });
        Celebrate(frame, goal, "Goal", x: side * 120, y: -170);
    }

    static Goal AddGoal(Piece piece, string eventName, Rect inside, Vector2 direction)
    {
        var sensor = piece.Add(new SceneObject("inside").OnLayer(PhysicsLayers.Sensor));
        sensor.Add(new BoxCollider(inside) { isTrigger = true, receivesPointers = false });
        return sensor.Add(new Goal
        {
            eventName = eventName,
            eventReporter = piece.house.eventReporter,
            roomItemEntryDetector = sensor.Add(new RoomItemEntryDetector
            {
                detectDirection = direction,
                directionTolerance = 75,
                detectMinSpeed = 0.0001f,
                minDetectionInterval = 1,
                entryCategoryFilter = ItemFilter.Only(ItemCategory.Ball),
            }),
        });
    }

    // The net leaves the piece's drawing, so that a ball shows behind it.
    static void AddNet(Piece piece, Goal goal, (float x, float y) pivot, Vector2 bulge)
    {
        var net = piece.AddMovingPart("net", pivot, order: RoomOrder.Items + 1);
        net.SetParent(piece.view.sceneObject);

        goal.onScored.Animates(piece, new AnimationClip(0.7f)
            .Write(net, Wobble(bulge.X), static (net, x) => net.Scaled(x, net.localScale.Y))
            .Write(net, Wobble(bulge.Y), static (net, y) => net.Scaled(net.localScale.X, y)));

        static Curve Wobble(float reach) => Curve.Eased(1, 1 + reach, 1 - reach / 3, 1 + reach / 4, 1);
    }

    static void AddSolid(Piece piece, Collider shape)
    {
        shape.receivesPointers = false;
        piece.Add(new SceneObject("solid") { shape }.OnLayer(PhysicsLayers.Solid));
    }

    static void Celebrate(Piece piece, Goal goal, string sound, float x, float y)
    {
        goal.onScored.Bursts(piece.AddParticles(ToyEffects.Confetti(), x, y));
        piece.PlayOn(goal.onScored, sound);
        piece.PlayOn(goal.onScored, "Cheer");
    }
}
