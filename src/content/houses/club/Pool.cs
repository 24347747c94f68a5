/*
 * Fits a pool table with cushions, pockets, balls and a rack for the potted ones. Fit builds the
 * fixed parts first, then hands the balls and the rack to one PoolTable and binds Celebrate to the
 * coloured balls. Positions are pixels with y growing downwards, and Pixels converts lengths and
 * corners before they reach a collider. Cushions, pockets and balls share one physics layer, and
 * the tables of positions decide how many of each are made.
 */
namespace Tervanholt.Content;

/// <summary>The workings of the club's pool table, in the pixels of its drawing.</summary>
static class Pool
{
    public const string PocketEvent = "BallPocketed";

    const float BallRadius = 30;
    const float FingerReach = 64;
    const float MiddleY = -340;
    const float RackY = -108;
    const float RackSpacing = 64;
    const float QuietestKnock = 0.4f;

    // Wider than the holes that are drawn, so that a near miss drops in too.
    const float PocketRadius = 40;

    // Thick enough to stop the wildest flick.
    const float CushionDepth = 200;

    static readonly LayerMask OnlyPool = LayerMask.Of(PhysicsLayers.Pool);

    /// <summary>
    /// Listed in order round the cloth, from the top left corner. Cushion joins each to the next
    /// and turns the same way to find the outside, so reversing the order would lay the cushions
    /// over the cloth.
    /// </summary>
    static readonly (float x, float y)[] ClothCorners = [(-408, -478), (408, -478), (468, -200), (-468, -200)];

    static readonly (float x, float y)[] Pockets =
        [(-410, -478), (0, -486), (410, -478), (-468, -212), (0, -202), (468, -212)];

    /// <summary>
    /// Neighbours lie 64 apart in a column and about 64.5 between columns (56 across, 32 down), so
    /// balls 60 wide start without touching. The rack gets one slot for each entry too.
    /// </summary>
    static readonly (string name, float x, float y)[] Triangle =
    [
        ("red", 130, MiddleY),
        ("yellow", 186, MiddleY - 32), ("blue", 186, MiddleY + 32),
        ("violet", 242, MiddleY - 64), ("orange", 242, MiddleY), ("pink", 242, MiddleY + 64),
    ];

    public static void Fit(Piece piece)
    {
        piece.AddPart("arrows").sceneObject.Wanders(0.1f, period: 1.4f);
        piece.Add(new SceneObject("cushions") { ClothCorners.Select((_, side) => Cushion(side)) });
        piece.Add(new SceneObject("pockets") { Pockets.Select(place => Pocket(place.x, place.y, piece.house)) });

        var cueBall = AddBall(piece, "cue", -260, MiddleY, knock: "Cushion");
        piece.Add(new PoolTable
        {
            poolBalls = [cueBall, .. Triangle.Select(ball => AddBall(piece, ball.name, ball.x, ball.y, "BallClack"))],
            instantRespawnBalls = [cueBall],
            pocketedBallIndicators = AddRack(piece),
            resetSpawnDelayTime = 1.6f,
        }.As(out var table));

        var fanfare = piece.Add(Sound.Player("TaDa"));
        var confetti = piece.AddParticles(ToyEffects.Confetti(), 0, MiddleY);
        // Except drops the cue ball, which is in both lists, so just the six coloured balls can
        // set off the celebration.
        foreach (var ball in table.poolBalls.Except(table.instantRespawnBalls))
            ball.onEnteredPocket.Bind(table, (fanfare, confetti), static (table, prize) => Celebrate(table, prize));
    }

    static void Celebrate(PoolTable table, (SoundEffectController2D fanfare, ParticleSystem confetti) prize)
    {
        // Runs for each coloured ball that goes in, and stays silent until the table reports them
        // all potted.
        if (!table.AreAllBallsInPocket())
            return;

        prize.fanfare.PlaySound();
        prize.confetti.Play();
    }

    static SceneObject Cushion(int side)
    {
        var (from, to) = (Corner(side), Corner(side + 1));
        // Carries the cushion past both corners by its own depth, so that neighbours overlap and
        // leave no gap there.
        var along = Vector2.Normalize(to - from) * Pixels.Length(CushionDepth);
        var outwards = along.Rotated(90);
        return new SceneObject("cushion")
        {
            new PolygonCollider
            {
                points = [from - along, to + along, to + along + outwards, from - along + outwards],
                meets = OnlyPool,
                friction = 0,
                receivesPointers = false,
            },
        }.OnLayer(PhysicsLayers.Pool);

        static Vector2 Corner(int index)
        {
            // The remainder closes the loop: side 3 runs from corner 3 to corner 4 % 4 = 0.
            var (x, y) = ClothCorners[index % ClothCorners.Length];
            return Pixels.Point(x, y);
        }
    }

    /// <summary>
    /// The cushions have no openings, so a pocket works by overlap. A ball against the top cushion
    /// has its centre at y = -478 + 30 = -448, which is 38 from the middle pocket at -486 and well
    /// under the 30 + 40 = 70 at which the circles meet.
    /// </summary>
    static SceneObject Pocket(float x, float y, HouseView house)
    {
        var sparkles = CharacterEffects.Sparkles();
        (sparkles.sortingOrder, sparkles.area, sparkles.burstCount) = (PieceOrder.Lids, Vector2.Zero, 8);
        var hole = new SceneObject("pocket")
        {
            new PoolTablePocket { eventName = PocketEvent, eventReporter = house.eventReporter }.As(out var pocket),
            new CircleCollider
            {
                radius = Pixels.Length(PocketRadius),
                isTrigger = true,
                meets = OnlyPool,
                receivesPointers = false,
            },
            sparkles.sceneObject,
        };
        hole.PlayOn(pocket.onReceivedBall, "Pocket");
        pocket.onReceivedBall.Bursts(sparkles);
        return hole.OnLayer(PhysicsLayers.Pool).AtPixel(x, y);
    }

    // Only the picture shrinks and turns, so that the body keeps its shape.
    static PoolBall AddBall(Piece piece, string name, float x, float y, string knock)
    {
        // One radius serves the collider and the rolling picture, so they stay in step if the size
        // changes. The grip is a wider circle that meets no layer, so it gives a finger 64 pixels
        // to aim at without pushing other balls.
        var radius = Pixels.Length(BallRadius);
        var ball = piece.Add(new SceneObject($"{name}_ball")
        {
            new RigidBody { gravityScale = 0, linearDamping = 0.8f, freezeRotation = true }.As(out var body),
            new CircleCollider { radius = radius, bounciness = 0.9f, friction = 0, meets = OnlyPool },
            new SceneObject("grip")
            {
                new CircleCollider { radius = Pixels.Length(FingerReach), meets = LayerMask.None },
            },
            new SceneObject("size")
            {
                new ScaleAnimator { alternateScale = new Vector3(0.2f, 0.2f, 1), scaleTime = 0.25f }
                    .As(out var shrinking),
                new SceneObject("drawing")
                {
                    new SpriteRenderer { sprite = $"club/pool_balls/{name}", sortingOrder = PieceOrder.Contents }
                        .As(out var picture),
                    new RollingSprite { body = body, radius = radius },
                },
            },
        }.OnLayer(PhysicsLayers.Pool).AtPixel(x, y));

        var touch = ball.Add<EventTrigger>();
        ball.PlayOn(touch.onPointerDown, "Cue");
        // Squashes the drawing, while the shrinking acts on its parent, so the two scalings do not
        // overwrite each other.
        touch.onPointerDown.Animates(piece, Motions.Squash(picture.sceneObject, 0.25f));
        body.Knocks(knock, QuietestKnock);
        return ball.Add(new PoolBall
        {
            forceAmount = 3,
            rigidbody2D = body,
            positionAnimator = ball.Add<PositionAnimator>(),
            spriteRenderer = picture,
            scaleAnimator = shrinking,
        });
    }

    // The pictures roll from right to left, and both ends of their run are hidden behind the table's front.
    static List<PoolBallPocketIndicator> AddRack(Piece piece)
    {
        var entry = piece.Add(new SceneObject("rack entry").AtPixel(286, RackY));
        var exit = piece.Add(new SceneObject("rack exit").AtPixel(-286, RackY));
        // The slots run from left to right, from -214 for index 0 to -214 + 5 * 64 = 106 for index
        // 5, all between the exit at -286 and the entry at 286.
        return [.. Triangle.Select((_, index) => Slot(x: -214 + index * RackSpacing))];

        PoolBallPocketIndicator Slot(float x)
        {
            var slot = piece.Add(new SceneObject("rack slot").AtPixel(x, RackY));
            return slot.Add(new PoolBallPocketIndicator
            {
                spriteRenderer = slot.Add(new SpriteRenderer { sortingOrder = PieceOrder.Contents }),
                entryPosition = entry,
                exitPosition = exit,
                speed = 3.6f,
                rotationDegreesPerSecond = 690,
            });
        }
    }
}
