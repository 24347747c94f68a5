/*
 * Drives the canvas controls with simulated taps, drags, keys and wheel turns, then checks their
 * state and the values that their events sent. Where events matter, a Record list is started
 * before the input, so that their order and number are checked too. Boxes are centred on (500,
 * 500) unless placed elsewhere: one 400 wide spans x from 300 to 700, which the touch points below
 * rely on.
 */
namespace Tervanholt.Engine.Tests;

public sealed class ControlTests : CanvasFixture
{
    [Fact]
    public void AToggleRaisesItsEventOnAChangeOnlyAndIgnoresTapsWhileItsGroupIsLocked()
    {
        Show(Sheet("panel").With(new CanvasGroup().As(out var group))
            .With(Box("toggle").With(new Toggle().As(out var toggle))));
        var changes = Record(toggle.onValueChanged);

        // The first tap and the set to false are the two changes; setting true again, and the tap
        // under the locked group, add none.
        driver.Tap("toggle");
        toggle.isOn = true;
        toggle.isOn = false;
        group.interactable = false;
        driver.Tap("toggle");

        Assert.Equal([true, false], changes);
        Assert.NotEqual(Color.White, toggle.targetGraphic!.stateTint);
    }

    [Fact]
    public void ASliderJumpsToAPressOnItsTrackButKeepsTheGripOnItsHandle()
    {
        var slider = ShowCopy<Slider>(Box("slider", width: 400)
            .With(Sheet("fill").As(out var fill), Box("handle", 0, 100, 80, 80).As(out var handle))
            .With(new Slider { maxValue = 100, value = 50, fillRect = fill.rect, handleRect = handle.rect }));
        var changes = Record(slider.onValueChanged);

        // At the value 50 the handle, 80 wide, is centred on 500, so a press at 530 lands on it
        // and moves nothing. A press at 400 is on the bare track, a quarter of the way from 300 to
        // 700, which gives 25.
        driver.Tap(new Vector2(530, 500));
        driver.Tap(new Vector2(400, 500));
        Assert.Equal([25], changes);

        // The grip is 30 to the right of the handle's centre at 400 and stays so: 630 puts the
        // centre at 600, which is 75. The finger's height has no effect.
        driver.Drag(new Vector2(430, 500), new Vector2(630, 900));
        Assert.Equal((75, 300), (slider.value, slider.fillRect!.width));

        slider.value = 500;
        Assert.Equal(100, changes[^1]);
    }

    [Fact]
    public void ADropDownOpensOnScreenAboveEverythingAndClosesOnAChoiceOrBesideIt()
    {
        var list = Box("list", 100, -150, 200, 300).With(new VerticalLayout())
            .With(Box("row", height: 100).With(new Toggle()).With(Sheet("text").With(new Label())));
        var dropDown = ShowCopy<DropDown>(Box("language", y: 100).With(list.Inactive()).With(
            new Label().As(out var caption),
            new DropDown { caption = caption, listTemplate = list, options = ["Dansk", "Norsk", "Suomi"] }));
        // The list is 300 high and its button is only 100 above the bottom edge, so it cannot open
        // below. The cover is shown after the drop-down, yet the list must come out above it.
        Show(Box("cover", y: 0, height: 100));
        var changes = Record(dropDown.onValueChanged);

        driver.Tap("language");
        driver.Tap("Suomi");
        Assert.Equal(("Suomi", false), (dropDown.caption!.text, driver.Sees("Dansk")));

        driver.Tap("language");
        driver.Tap(new Vector2(1200, 900));
        Assert.False(dropDown.isOpen);
        dropDown.value = DropDown.NoChoice;
        Assert.Equal([2, -1], changes);
        Assert.Equal("", dropDown.caption.text);
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretAndEndsBeforeAnotherButtonIsClicked()
    {
        var field = ShowField();
        Show(Box("okay", x: 1000).With(new Button().As(out var okay)));
        var ends = Record(field.onEndEdit);
        okay.onClick.AddListener(() => ends.Add("okay"));

        driver.Type("ignored");
        driver.Tap("field");
        Assert.True(Keyboard.wantsText);
        // The newline is dropped. Backspace before the b takes the whole emoji, though it is two
        // chars, and the a makes it me@ab. At the start Backspace finds nothing and Delete takes
        // the m.
        driver.Type("me@🙂b\n");
        driver.PressKey(Key.Left);
        driver.PressKey(Key.Backspace);
        driver.Type("a");
        driver.PressKey(Key.Home);
        driver.PressKey(Key.Backspace);
        driver.PressKey(Key.Delete);
        driver.Tap("okay");

        Assert.Equal(["e@ab", "okay"], ends);
        Assert.Equal(("e@ab", false), (field.label.text, Keyboard.wantsText));
    }

    [Theory]
    [InlineData(Key.Enter, "old new")]
    [InlineData(Key.Escape, "old")]
    public void EnterKeepsAnEditAndEscapeDropsIt(Key key, string expected)
    {
        var field = ShowField();
        field.text = "old";
        var ends = Record(field.onEndEdit);

        // A tap to the right of the left-aligned text puts the caret at its end. Escape raises
        // onEndEdit too, with the text from before the edit.
        driver.Tap(new Vector2(690, 500));
        driver.Type(" new");
        driver.PressKey(key);

        Assert.Equal([expected], ends);
    }

    [Fact]
    public void AScrollViewFollowsTheFingerOnItsAxisAndCoastsUntilItIsTouched()
    {
        var view = ShowList();
        // Of the 60 across and 150 up, only the second moves the content. It is no further than
        // 150 after a second, so a plain drag does not coast.
        driver.Drag(new Vector2(500, 400), new Vector2(560, 550));
        driver.Wait(1);
        Assert.Equal(0, view.content.anchoredPosition.X);
        Assert.InRange(view.content.anchoredPosition.Y, 135, 150);

        driver.Fling(new Vector2(500, 400), new Vector2(500, 550));
        var released = view.content.anchoredPosition.Y;
        driver.Wait(0.2);
        Assert.True(view.content.anchoredPosition.Y > released + 100);

        driver.Press(new Vector2(500, 500));
        Assert.Equal(Vector2.Zero, view.velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -100, -30)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    public void AScrollViewPulledPastItsEndComesBackToRest(ScrollMovement movement, float least, float most)
    {
        var view = ShowList();
        view.movement = movement;

        driver.Press(new Vector2(500, 600));
        // Pulled 200 past its start, elastic content follows by half of that at most.
        driver.MoveTo(new Vector2(500, 400));
        Assert.InRange(view.content.anchoredPosition.Y, least, most);
        driver.Release();
        driver.Wait(2);

        Assert.Equal(0, view.content.anchoredPosition.Y, 0.1);
        Assert.Equal(Vector2.Zero, view.velocity);
    }

    [Fact]
    public void TheWheelScrollsNoFurtherThanTheEnd()
    {
        var view = ShowList();
        driver.MoveTo(new Vector2(500, 500), pointer: Pointers.MouseId);

        // Content of 3000 in a view of 400 can move by 2600 at most.
        Pointers.Scroll(new Vector2(0, -1000));
        host.Step();

        Assert.Equal((2600, 0), (view.content.anchoredPosition.Y, view.normalizedPosition.Y));
    }

    TextField ShowField() => ShowCopy<TextField>(Box("field", width: 400)
        .With(Sheet("text").With(new Label { alignment = TextAlignment.Left }.As(out var label)))
        .With(new TextField { label = label }));

    ScrollView ShowList()
    {
        var content = UIRect.At(Anchor.Top, 0, 0, 400, 3000);
        content.pivot = Anchor.Top;
        return ShowCopy<ScrollView>(Box("view", width: 400, height: 400)
            .With(new SceneObject { content })
            .With(new ScrollView { content = content, horizontal = false }));
    }
}
