/*
 * Checks when a text bubble fades, in stepped time. The constructor shows the bubble and switches
 * it on, so each test starts with its timer running.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class TextBubbleTests : CanvasFixture
{
    readonly CanvasGroup group = new();
    readonly TextBubble bubble;

    public TextBubbleTests()
    {
        bubble = new TextBubble { textBubbleCanvasGroup = group, changeInteractibilityWithVisiblity = true };
        Show(Box("bubble").With(group, bubble));
        bubble.SetTextBubbleActive(true);
    }

    [Fact]
    public void ABubbleFadesAfterItsTimeUnlessTheTimerIsRestarted()
    {
        driver.Wait(2);
        bubble.RestartFadeOutTimer();
        // This wait ends 4.4 s after switching on but only 2.4 s after the restart; by 2.7 s the
        // fade is over.
        driver.Wait(2.4);
        Assert.Equal(1, group.alpha);

        driver.Wait(0.3);

        Assert.Equal((0, false, false), (group.alpha, group.blocksPointers, bubble.isTextOn));
    }

    [Fact]
    public void SwitchingOffFadesAtOnceAndSwitchingOnAgainStopsTheFade()
    {
        bubble.SetTextBubbleActive(false);
        driver.Wait(0.08);
        // Five frames in, the fade is only partly done.
        Assert.InRange(group.alpha, 0.3f, 0.7f);

        bubble.SetTextBubbleActive(true);
        driver.Wait(1);

        Assert.Equal((1, true), (group.alpha, bubble.isTextOn));
    }
}
