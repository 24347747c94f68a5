namespace Tervanholt.Gameplay;

/// <summary>Holds a second finger on the middle of the screen while Alt is down, so that a mouse can pinch.</summary>
public sealed class MockSecondTouch : Component
{
    const int PointerId = 1;

    bool mockTouchPresent;

    protected override void Update()
    {
        var isAltHeld = Keyboard.IsHeld(Key.LeftAlt) || Keyboard.IsHeld(Key.RightAlt);
        if (isAltHeld == mockTouchPresent)
            return;

        mockTouchPresent = isAltHeld;
        var center = Screen.size / 2;
        var touch = new PointerEvent { pointerId = PointerId, position = center, pressPosition = center };
        (isAltHeld ? PointerMessage.BeginDrag : PointerMessage.EndDrag).Send(sceneObject, touch);
    }
}
