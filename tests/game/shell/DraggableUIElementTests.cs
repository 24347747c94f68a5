/*
 * Checks how a UI element is dragged and brought home, using a driver that plays two fingers. The
 * card starts as the first child of a rack, moves under another parent while it is carried, and
 * has to regain its parent, sibling index and position. AssertHome checks all of these together.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class DraggableUIElementTests : IDisposable
{
    static readonly Vector2 Away = new(300, 200);

    readonly Driver hand = new(new HeadlessHost());
    readonly SceneObject card;
    readonly DraggableUIElement element;

    public DraggableUIElementTests()
    {
        new SceneObject
        {
            new Canvas(),
            new SceneObject("rack")
            {
                UIRect.Fill(),
                new SceneObject("card") { UIRect.At(Anchor.Center, 50, 0, 200, 200), new HitArea() }.As(out card),
                new SceneObject("other") { UIRect.Sized(1, 1) },
            },
            new SceneObject("above") { UIRect.Fill() }.As(out var above),
        }.Place();
        element = card.Add(new DraggableUIElement { draggingParent = above });
        hand.Wait(0.1);
    }

    public void Dispose() => hand.host.Dispose();

    [Fact]
    public void ItIsCarriedOnTopByTheFirstFingerAndGlidesHomeWhenAsked()
    {
        hand.Carry(card, Away);
        hand.Press(card, Driver.SecondFinger);
        hand.MoveTo(new Vector2(900, 600), pointer: Driver.SecondFinger);
        hand.Release();
        Assert.Equal("above", card.parent!.name);
        // The second finger went to another spot, so the card still lying at Away shows that only
        // the first one moves it. Letting go does not send it home either.
        Assert.Equal(0, Vector2.Distance(Away, Aim.OriginOf(card)), 0.5f);

        element.RestoreTransform();
        hand.Wait(0.2);
        AssertHome();
    }

    [Fact]
    public void ASecondFingerLetGoDoesNotEndTheFirstFingersDrag()
    {
        var ends = 0;
        element.onDraggingEnded.AddListener(_ => ends++);
        hand.Carry(card, Away);
        hand.Press(card, Driver.SecondFinger);
        hand.MoveTo(new Vector2(900, 600), pointer: Driver.SecondFinger);
        hand.Release(Driver.SecondFinger);
        Assert.Equal((true, 0), (element.isBeingDragged, ends));

        hand.Release();
        Assert.Equal((false, 1), (element.isBeingDragged, ends));
    }

    [Fact]
    public void LosingFocusPutsItBackAtOnce()
    {
        hand.Carry(card, Away);

        Runtime.SetFocus(false);

        // No frame runs after the loss of focus, so a glide would still be under way here and fail
        // the check.
        AssertHome();
    }

    void AssertHome() => Assert.Equal(
        ("rack", 0, new Vector2(50, 0), false),
        (card.parent!.name, card.siblingIndex, card.rect!.anchoredPosition, element.isRestoringTransform));
}
