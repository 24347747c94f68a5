/*
 * Drives pointers and keys through a simulated host and checks which objects hear which events, in
 * what order, and what state is left behind. Tests put boxes on a canvas with listeners that write
 * to the shared heard list, then act through the fixture's driver or straight through Pointers and
 * Keyboard. Raw calls are followed by a host step, which delivers them. Most gestures are judged
 * by the exact contents of heard, so an extra, missing or reordered event fails the test; hit
 * testing is checked directly at the end.
 */
namespace Tervanholt.Engine.Tests;

public sealed class PointerTests : CanvasFixture
{
    /// <summary>
    /// Boxes shown without a position of their own lie under this point, so a press here lands on
    /// them.
    /// </summary>
    static readonly Vector2 Middle = new(500, 500);

    /// <summary>
    /// Entries read as the listener's name and then the event, in the order of arrival. Tests clear
    /// it when only the later events matter.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void AnEventBubblesToTheNearestObjectThatHandlesItAndReachesAllItsHandlers()
    {
        // The picture has no handler, so the tap passes up to the card. Both of the card's
        // listeners hear each event before the next one is sent, and the outer sheet, which could
        // handle it too, hears nothing.
        Show(Sheet("outer").With(Listener("outer")).With(
            Box("card").With(Listener("a"), Listener("b")).With(Box("picture", 100, 100))));

        driver.Tap("picture");

        Assert.Equal(["a down", "b down", "a up", "b up", "a click", "b click"], heard);
    }

    [Fact]
    public void UpGoesToThePressedObjectButTheClickOnlyIfThePointerIsStillOverIt()
    {
        Show(Box("first").With(Listener("first")));
        Show(Box("second", x: 900).With(Listener("second")));

        // This release lands on the second box, which hears nothing, as it was never pressed. The
        // next drag ends 60 away on both axes, still over the first box, and so counts as a click.
        driver.Drag(Middle, new Vector2(900, 500));
        driver.Drag(Middle, Middle + new Vector2(60));

        Assert.Equal(["first down", "first up", "first down", "first up", "first click"], heard);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdLetsGoOfThePressedChildAndCancelsTheClick()
    {
        Show(Sheet("list").With(Dragged("list")).With(Box("row").With(Listener("row"))));
        driver.Press(Middle);

        // Moving by exactly the threshold is not yet a drag; one more is. The row then hears its
        // up before the list hears begin, and no click follows the release.
        driver.MoveTo(Middle + new Vector2(Pointers.dragThreshold, 0), seconds: 0);
        Assert.Equal(["row down"], heard);

        driver.MoveTo(Middle + new Vector2(Pointers.dragThreshold + 1, 0), seconds: 0);
        driver.Release();
        Assert.Equal(["row down", "row up", "list begin", "list drag", "list end"], heard);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 30)]
    [InlineData(10, 0)]
    public void MovementIsMergedAndTheEndOfADragCarriesItUnlessThePointerRested(int restFrames, float thrown)
    {
        Show(Box("ball").With(Dragged("ball").As(out var ball)));
        driver.Press(Middle);

        // Three moves without a step between them reach the ball as a single drag of 530 - 500 =
        // 30, not as three of 10.
        foreach (var x in new[] { 510, 520, 530 })
            Pointers.Move(Driver.Finger, new Vector2(x, 500));
        // With no frame or one frame between the last move and the release, the end still carries
        // the 30. After ten frames at rest it carries zero, so nothing is thrown.
        host.Step(restFrames);
        Pointers.Release(Driver.Finger, new Vector2(530, 500));
        host.Step();

        Assert.Equal(["ball begin", "ball drag", "ball end"], heard);
        Assert.Equal((Middle, new Vector2(thrown, 0)), (ball.last!.pressPosition, ball.last.delta));
    }

    [Fact]
    public void ARefusedDragSendsNothingMoreAndIsNoClick()
    {
        Show(Box("stuck").With(Dragged("stuck").As(out var stuck), Listener("stuck")));
        // After the refusal neither drag nor end arrives, and the release gives an up without a
        // click, though no other object was involved.
        stuck.onBegin = pointer => pointer.RefuseDrag();

        driver.Drag(Middle, Middle + new Vector2(50));

        Assert.Equal(["stuck down", "stuck begin", "stuck up"], heard);
    }

    [Fact]
    public void AnObjectHiddenDuringItsDragStillHearsTheEndAndADestroyedOneDoesNot()
    {
        var hidden = Show(Box("hidden").With(Dragged("hidden")));
        var gone = Show(Box("gone", x: 900).With(Dragged("gone")));
        // Each object is dragged by a finger of its own, and both drags are under way before the
        // list is cleared, so only what follows the hiding and the destruction is checked.
        driver.Carry(hidden, new Vector2(100));
        driver.Press(gone, Driver.SecondFinger);
        driver.MoveTo(new Vector2(1000), pointer: Driver.SecondFinger);
        heard.Clear();

        hidden.SetActive(false);
        gone.DestroyNow();
        driver.Release();
        driver.Release(Driver.SecondFinger);

        Assert.Equal(["hidden end"], heard);
    }

    [Fact]
    public void AnObjectCarriedFromTheUIIntoTheWorldAndBackKeepsItsDrag()
    {
        var world = SceneObject.Spawn("world");
        var toy = Show(Box("toy").With(Dragged("toy").As(out var dragged)));
        // The toy leaves the canvas while its begin is being handled, and returns between two
        // moves. Both moves must still reach it, so the drag has to follow the object rather than
        // its place in the tree.
        dragged.onBegin = _ => toy.SetParent(world);
        driver.Press(Middle);
        driver.MoveTo(new Vector2(600, 500), seconds: 0);
        toy.SetParent(canvas.sceneObject, keepWorld: false);
        driver.MoveTo(new Vector2(700, 500), seconds: 0);
        driver.Release();

        Assert.Equal(["toy begin", "toy drag", "toy drag", "toy end"], heard);
        Assert.Same(canvas.sceneObject, toy.parent);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndSparesTheOthers()
    {
        // The failing listener is added first, so the sound one is heard only if the exception is
        // caught for each handler by itself.
        Show(Box("toy").With(Dragged("broken").As(out var broken), Dragged("sound")));
        broken.onBegin = _ => throw new InvalidOperationException("snapped");

        driver.Fling(Middle, Middle + new Vector2(90));

        Assert.Contains("sound begin", heard);
        host.log.ExpectError("snapped");
    }

    [Fact]
    public void FingersAreFollowedApartAndOnlyTheFirstIsPrimary()
    {
        Show(Box("left").With(Dragged("left").As(out var left)));
        Show(Box("right", x: 900).With(Dragged("right").As(out var right)));

        // The mouse goes down first and so is the primary pointer. The finger pressed after it
        // does not count as a primary press, and lifting it leaves the primary held.
        driver.Press(Middle, Pointers.MouseId);
        Assert.True(Pointers.primaryPressed);
        driver.Press(new Vector2(900, 500));
        Assert.False(Pointers.primaryPressed);
        driver.MoveTo(new Vector2(100), pointer: Pointers.MouseId);
        driver.MoveTo(new Vector2(1000));

        // Touches are listed in the order they were pressed. Each is the very event its listener
        // was given at begin, by now at its latest position.
        Assert.Equal([left.last!, right.last!], Pointers.touches);
        Assert.Equal([new Vector2(100), new Vector2(1000)], Pointers.touches.Select(touch => touch.position));
        driver.Release();
        Assert.Equal((true, false), (Pointers.primaryHeld, Pointers.primaryReleased));
        driver.Release(Pointers.MouseId);
        Assert.Equal((false, true), (Pointers.primaryHeld, Pointers.primaryReleased));
        // The primary position outlasts the release.
        Assert.Equal(new Vector2(100), Pointers.primaryPosition);
    }

    [Fact]
    public void TheMouseHoversButALiftedFingerDoesNot()
    {
        Show(Box("button").With(new Button().As(out var button)).With(Box("icon", 100, 100, 50, 50)));

        // A finger that taps the button leaves no highlight behind, while the mouse resting over
        // it does.
        driver.Tap("button");
        Assert.Equal(SelectionState.Normal, button.selectionState);

        driver.MoveTo(Middle, pointer: Pointers.MouseId);
        driver.MoveTo(Middle + new Vector2(80), pointer: Pointers.MouseId);
        Assert.Equal(SelectionState.Highlighted, button.selectionState);

        // Leave is called on Pointers itself, so a step is needed before the button's state is
        // read.
        Pointers.Leave(Pointers.MouseId);
        host.Step();
        Assert.Equal(SelectionState.Normal, button.selectionState);
    }

    [Fact]
    public void LosingFocusEndsGesturesWithoutAClickOrAThrowAndReleasesKeys()
    {
        Show(Box("ball").With(Dragged("ball").As(out var ball)));
        Show(Box("button", x: 900).With(Listener("button")));
        Keyboard.Press(Key.LeftAlt);
        driver.Press(new Vector2(900, 500), Driver.SecondFinger);
        driver.Press(Middle);
        driver.MoveTo(new Vector2(100));
        heard.Clear();

        // Losing focus ends both gestures: the button gets an up but no click, and the ball an end
        // with zero movement, although it had just been moved. Lifting the second finger
        // afterwards adds nothing.
        Runtime.SetFocus(false);
        driver.Release(Driver.SecondFinger);

        Assert.Equal(["button up", "ball end"], heard);
        Assert.Equal(Vector2.Zero, ball.last!.delta);
        Assert.Empty(Pointers.touches);
        Assert.Equal((true, false), (Keyboard.WentUp(Key.LeftAlt), Keyboard.IsHeld(Key.LeftAlt)));
    }

    [Fact]
    public void AKeyGoesDownForOneFrameHoweverOftenItRepeats()
    {
        var wentDown = new List<bool>();
        for (var repeat = 0; repeat < 2; repeat++)
        {
            // The key is pressed again without being released, as a repeating key does. Only the
            // first press counts as going down, yet the key stays held.
            Keyboard.Press(Key.Escape);
            host.Step();
            wentDown.Add(Keyboard.WentDown(Key.Escape));
        }

        Assert.Equal([true, false], wentDown);
        Assert.True(Keyboard.IsHeld(Key.Escape));
    }

    [Fact]
    public void UIAndCollidersCompeteInDrawOrderAndThePanSurfaceTakesWhatIsLeft()
    {
        // Back, front and bar all lie under the point tested at (21, 1). The floor spans x from 5
        // to 35 around the camera but has no listener, and is not expected as a target.
        new SceneObject("world")
        {
            new SceneObject { new Camera() }.At(20, 0),
            WorldCanvas("pan", SortingLayer.Background),
            new SceneObject("floor") { new SpriteRenderer(), new BoxCollider { size = new(30) } }.At(20, 0),
            Toy("front", order: 2),
            Toy("back", order: 1),
            WorldCanvas("bar", SortingLayer.Foreground).Inactive().As(out var bar),
        }.Place();
        var hud = Show(Sheet("hud").With(new HitArea()).Inactive());
        var onToys = Camera.main!.WorldToScreen(new Vector2(21, 1));

        Assert.Equal("pan", HitTest.At(new Vector2(10)).target?.name);
        Assert.Equal("front", HitTest.At(onToys).target?.name);
        Assert.Equal(21, HitTest.At(onToys).worldPosition.X, 0.001);
        // Switching on one more object at a time shows the order at the same point: the foreground
        // canvas comes before the toys, and the sheet on the fixture's canvas before that.
        bar.SetActive(true);
        Assert.Equal(bar, HitTest.At(onToys).target);
        hud.SetActive(true);
        Assert.Equal(hud, HitTest.At(onToys).target);

        SceneObject Toy(string name, int order) => new SceneObject(name)
        {
            new SpriteRenderer { sortingOrder = order }, new BoxCollider { size = new(1) }, Listener(name),
        }.At(21, 1);

        static SceneObject WorldCanvas(string name, SortingLayer layer) =>
            new(name) { new Canvas { usesMainCamera = true, sortingLayer = layer }, new HitArea() };
    }

    PressListener Listener(string name) => new() { hear = what => heard.Add($"{name} {what}") };

    DragListener Dragged(string name) => new() { hear = what => heard.Add($"{name} {what}") };

    /// <summary>
    /// Handles presses only. Having no drag handler, it lets a pointer wander within the object and
    /// still click.
    /// </summary>
    sealed class PressListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public required Action<string> hear;

        public void OnPointerDown(PointerEvent pointer) => hear("down");

        public void OnPointerUp(PointerEvent pointer) => hear("up");

        public void OnPointerClick(PointerEvent pointer) => hear("click");
    }

    sealed class DragListener : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public required Action<string> hear;
        public Action<PointerEvent>? onBegin;
        /// <summary>
        /// Set only at begin, but read by tests after later moves and the release. They rely on the
        /// same event object being kept up to date through the gesture.
        /// </summary>
        public PointerEvent? last;

        public void OnBeginDrag(PointerEvent pointer)
        {
            last = pointer;
            // The event is written down before the test's own action runs, so begin is recorded
            // even when that action refuses the drag or throws.
            hear("begin");
            onBegin?.Invoke(pointer);
        }

        public void OnDrag(PointerEvent pointer) => hear("drag");

        public void OnEndDrag(PointerEvent pointer) => hear("end");
    }
}
