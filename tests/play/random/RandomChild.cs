/*
 * Makes random moves in a house, each picked by weight from a list and built from a few helpers. A
 * move chooses a thing whose centre is in view, Grab presses and drags it, and Carry also lets go.
 * The moves share one seeded random source and the last thing grabbed. Play makes a number of
 * moves and then calls CalmDown, so that the house can be inspected afterwards.
 */
namespace Tervanholt.Play.Tests;

/// <summary>
/// Plays without plan or patience: it never waits for one thing to end before it grabs the next. It knows
/// nothing of any house, only what can be dragged, tapped or dropped onto.
/// </summary>
sealed partial class RandomChild(Player player, int seed)
{
    const int First = Driver.Finger;
    const int Second = Driver.SecondFinger;

    /// <summary>
    /// Repeats a game for the same seed only while the draws come in the same order, so a draw
    /// added anywhere changes all that follows it.
    /// </summary>
    readonly Random chance = new(seed);
    /// <summary>
    /// What the last successful Grab aimed at. It may have vanished since, which TouchPointOf
    /// checks.
    /// </summary>
    SceneObject? lastGrabbed;

    (Action move, int weight)[] habits =>
    [
        (Move, 8), (PutAway, 8), (Throw, 3), (GrabAgain, 3), (UseBothHands, 4), (OpenOrShut, 4),
        (Wander, 3), (Visit, 3), (Poke, 4), (PickFromBar, 4),
        (UseCharacterBar, 6), (UseCostumeBar, 1), (DressUp, 2), (Pinch, 1), (LeaveInMidDrag, 1),
    ];

    /// <summary>Ends when everything has come to rest.</summary>
    public void Play(int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            // The weights add up to 55, so Move, with its 8, comes up about once in seven picks.
            Pick(habits)();
            player.Wait(chance.NextDouble() * 0.3);
        }

        CalmDown();
    }

    /// <summary>Waits until everything in the house has come to rest.</summary>
    public void CalmDown()
    {
        // Goes from cause to effect: the bars close, throw animations run out, three seconds pass,
        // and only then must the bodies be still.
        CloseBars();
        player.host.RunUntil(() => !player.house.GetAllCharacterViews().Any(IsThrowing));
        player.Wait(3);
        player.host.RunUntil(() => Scenes.FindAll<RoomItemDragger>().TrueForAll(IsAtRest));
        player.Wait(0.1);
    }

    static bool IsThrowing(CharacterItemView character) =>
        character.skeletonRig.animationState.GetCurrent(CharacterTracks.Container)?.animation is var act
        && (act == CharacterAnimations.ThrowPie || act == CharacterAnimations.ThrowDart);

    /// <summary>
    /// Only a body that is awake and not kinematic counts as moving. An item without a body is at
    /// rest.
    /// </summary>
    static bool IsAtRest(RoomItemDragger item) =>
        item.Get<RigidBody>() is not { isKinematic: false, isSleeping: false };

    void Move() => Carry(AnyThing(), AnyPoint(), First, thenRest: true);

    void PutAway() => Carry(AnyThing(), AnyPlace(), First, thenRest: true);

    void Throw() => Carry(InView<RigidBody>() ?? AnyThing(), AnyPoint(), First, thenRest: false);

    void GrabAgain()
    {
        Carry(AnyThing(), AnyPoint(), First, thenRest: false);
        player.Wait(chance.NextDouble() * 0.4);
        // If the first grab failed, this goes for a thing from an earlier move, or does nothing if
        // there is none.
        Carry(lastGrabbed, AnyPlace(), First, thenRest: false);
    }

    // The second hand may go for the same thing, for what that holds, or drop something into it.
    void UseBothHands()
    {
        if (!Grab(AnyThing(), AnyPoint(), First))
            return;

        // One time in three it goes for what the first hand has just taken, as Grab has set
        // lastGrabbed by now. The first hand keeps its hold until the end.
        Carry(chance.Next(3) == 0 ? lastGrabbed : AnyThing(), AnyPlace(), Second, thenRest: true);
        player.MoveTo(AnyPlace());
        player.Release();
    }

    void OpenOrShut()
    {
        if (TouchPointOf(InView<ContainerDoor>()) is { } point)
            player.Tap(point);
    }

    void Wander() => player.LookAt(player.PlaceOf(Pick(player.items)!.sceneObject).X);

    void Visit()
    {
        if (Pick(player.house.GetAllCharacterViews()) is { } character)
            player.LookAt(character.sceneObject);
    }

    // Long enough, now and then, for the reset button.
    void Poke()
    {
        if (TouchPointOf(InView<CharacterItemView>()) is { } point)
            player.Hold(point, seconds: chance.Next(4) == 0 ? 1.2 : 0);
    }

    void PickFromBar()
    {
        TapAny("HouseDialog/expressions");
        player.Settle();
        // The choice is listed twice to make it half of the picks.
        TapAny(Pick(["animation bar/choice", "animation bar/choice", "animation bar/clear", "HouseDialog/reset"])!);
        if (chance.Next(2) == 0)
            TapAny("animation bar/close");
    }

    /// <summary>
    /// Does nothing if no match is in view, so moves can name buttons that may not be there. It
    /// does not check for cover: the tap goes to whatever lies on top.
    /// </summary>
    void TapAny(string path)
    {
        if (Pick([.. player.FindAll(path).Where(IsInView)]) is { } button)
            player.Tap(Aim.CenterOf(button));
    }

    void Pinch() => player.Pinch(Screen.size * new Vector2(0.5f, 0.7f), chance.Next(50, 500), chance.Next(50, 500));

    void LeaveInMidDrag()
    {
        if (!Grab(AnyThing(), AnyPoint(), Second))
            return;

        // Read before leaving, to come back to the same house. The finger is still down on the way
        // out and is lifted only afterwards.
        var houseId = player.house.houseTO.houseId;
        player.Leave().Release(Second);
        player.Enter(houseId);
    }

    void Carry(SceneObject? thing, Vector2 to, int finger, bool thenRest)
    {
        if (!Grab(thing, to, finger))
            return;

        // With thenRest the finger stands still for a moment before it lets go. Without it, the
        // thing is released straight out of the movement.
        player.Wait(thenRest ? 0.15 : 0);
        player.Release(finger);
    }

    /// <summary>
    /// On true the finger is still down, and the caller must release it. On false nothing was
    /// pressed.
    /// </summary>
    bool Grab(SceneObject? thing, Vector2 to, int finger)
    {
        if (TouchPointOf(thing) is not { } point)
            return false;

        lastGrabbed = thing;
        player.Press(point, finger);
        player.MoveTo(to, seconds: 0.05 + chance.NextDouble() * 0.2, finger);
        return true;
    }

    // Whatever lies on top there is what the finger gets, unless that is a button of the HUD.
    Vector2? TouchPointOf(SceneObject? thing) =>
        thing.Exists() && IsInView(thing) && IsInHouse(Aim.CenterOf(thing)) ? Aim.CenterOf(thing) : null;

    /// <summary>
    /// False for an empty spot as well, where the hit test has no target.
    /// </summary>
    bool IsInHouse(Vector2 point) => HitTest.At(point).target?.IsWithin(player.house.sceneObject) == true;

    static bool IsInView(SceneObject thing) => new Rect(Vector2.Zero, Screen.size).Contains(Aim.CenterOf(thing));

    SceneObject? AnyThing() => InView<SpriteDragger>();

    /// <summary>A mouse can also leave the window.</summary>
    Vector2 AnyPoint() =>
        (new Vector2(chance.NextSingle(), chance.NextSingle()) * 1.2f - new Vector2(0.1f)) * Screen.size;

    /// <summary>
    /// The layer pattern is evaluated as a whole before the "and", so containers and seats alike
    /// must be in view. Without any, a random point will do.
    /// </summary>
    Vector2 AnyPlace() => Pick([.. player.house.GetAllInChildren<Collider>().Select(area => area.sceneObject)
        .Where(area => area.layer is PhysicsLayers.Container or PhysicsLayers.Seat && IsInView(area))]) is { } place
        ? Aim.CenterOf(place)
        : AnyPoint();

    SceneObject? InView<T>() where T : Component =>
        Pick([.. player.house.GetAllInChildren<T>().Select(found => found.sceneObject).Where(IsInView)]);

    /// <summary>
    /// An empty list gives null and uses up no random number.
    /// </summary>
    T? Pick<T>(List<T> choices) where T : class => choices.Count > 0 ? choices[chance.Next(choices.Count)] : null;
}
