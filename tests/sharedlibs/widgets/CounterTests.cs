/*
 * Tests number and text spinners and the sprite counter by tapping or holding their buttons and by
 * setting values from code. ShowSpinner builds the spinner with its label and two buttons and
 * returns the one on the canvas, which is the one to inspect. Expected numbers follow from the
 * increment and from a default range that runs from 0 to 10.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class CounterTests : CanvasFixture
{
    /// <summary>
    /// A step that would leave the range is not cut to fit: 9 + 3 stays at 9 instead of becoming
    /// 10. With loop it goes to the opposite end, so 9 + 3 gives 0 and 0 - 3 gives 10, with no
    /// remainder carried over.
    /// </summary>
    [Theory]
    [InlineData(3, false, "plus", 6)]
    [InlineData(3, false, "minus", 0)]
    [InlineData(9, false, "plus", 9)]
    [InlineData(9, true, "plus", 0)]
    [InlineData(0, true, "minus", 10)]
    public void ATapStepsByTheIncrement(int from, bool loop, string button, int to)
    {
        var spinner = ShowSpinner(new IntSpinner { value = from, increment = 3, loop = loop });

        driver.Tap(button);

        Assert.Equal(to, spinner.value);
    }

    [Fact]
    public void HoldingRepeatsSingleStepsAfterADelayAndAddsNoTap()
    {
        var spinner = ShowSpinner(new IntSpinner { increment = 3 });
        var changes = Record(spinner.onValueChanged);

        driver.Hold("plus", 1.3);
        driver.Wait(1);
        // Holding moves by 1 although the increment is 3. A tap counted on release would have
        // added a 6, and the second of waiting shows that repeating stops with the hold.
        Assert.Equal([1, 2, 3], changes);

        driver.Hold("plus", 3);
        // At the top the plus button switches itself off. The tap on minus then uses the full
        // increment again, 10 - 3 = 7.
        Assert.Equal(("10", false), (spinner.valueDisplay!.text, spinner.increaseValueButton.interactable));
        driver.Tap("minus");
        Assert.Equal(7, spinner.value);
    }

    [Fact]
    public void ASpinnerWhoseEditingIsDisabledIgnoresItsButtons()
    {
        var spinner = ShowSpinner(new IntSpinner());

        spinner.DisableEditing();
        // Disabling blocks only the buttons; code can still set the value.
        spinner.SetValue(5, invokeCallbacks: false);
        driver.Tap("plus");
        driver.Hold("minus", 2);
        Assert.Equal(5, spinner.value);

        spinner.EnableEditing();
        driver.Tap("plus");
        Assert.Equal(6, spinner.value);
    }

    [Fact]
    public void ATextSpinnerFollowsItsListAsItShrinksAndGrows()
    {
        var spinner = ShowSpinner(new TextSpinner { value = 5 });
        var changes = Record(spinner.onValueChanged);

        // Index 5 is beyond three entries, so it drops to 2 and is reported. The longer list
        // leaves it there, and emptying the list clears the text without reporting a change.
        spinner.SetStringValues(["red", "green", "blue"]);
        Assert.Equal("blue", spinner.valueDisplay!.text);
        spinner.SetStringValues(["red", "green", "blue", "pink"]);
        driver.Tap("plus");
        Assert.Equal("pink", spinner.stringValue);
        spinner.SetStringValues([]);

        Assert.Equal([2, 3], changes);
        Assert.Equal("", spinner.valueDisplay.text);
    }

    [Fact]
    public void AnItemCounterShowsOneSpriteForEachCountAndNoneForZero()
    {
        Sprite[] sprites = [Sprite.Named("ui/dot"), Sprite.Named("ui/knob"), Sprite.Named("ui/disc")];
        var counter = ShowCopy<SpriteItemCounter>(Sheet("stars").With(
            new Image().As(out var image),
            new SpriteItemCounter { itemCountImage = image, itemSprites = sprites, value = 1 }));
        var (rises, falls) = (Record(counter.onValueIncreased), Record(counter.onValueDecreased));
        Assert.Equal(sprites[0], counter.itemCountImage.sprite);

        // Three sprites allow a count of 3 at most, so 5 becomes 3 and shows sprites[2]. Setting 3
        // again is therefore no change and returns false.
        counter.value = 5;
        Assert.Equal(sprites[2], counter.itemCountImage.sprite);
        Assert.False(counter.SetValue(3, invokeCallbacks: true));
        counter.value = 0;

        Assert.Equal([3, 0], [.. rises, .. falls]);
        Assert.False(counter.itemCountImage.enabled);
    }

    /// <summary>
    /// The label and buttons are assigned to the authored spinner as the tree is built, so the
    /// references are in place before ShowCopy runs.
    /// </summary>
    T ShowSpinner<T>(T authored) where T : IntSpinner => ShowCopy<T>(
        Sheet("spinner").With(authored, authored.valueDisplay = new Label()).With(
            Box("minus").With(authored.reduceValueButton = new Button()),
            Box("plus", x: 900).With(authored.increaseValueButton = new Button())));
}
