namespace Tervanholt.Gameplay;

/// <summary>
/// Holds a second finger on the middle of the screen from the moment an Alt key goes down, so that a mouse can pinch.
/// The finger lifts as soon as either Alt key comes up.
/// </summary>
public sealed class MockSecondTouch : Component
{
    const int PointerId = 1;

    bool mockTouchPresent;

    protected override void Update()
    {
        if (!mockTouchPresent && (Keyboard.WentDown(Key.LeftAlt) || Keyboard.WentDown(Key.RightAlt)))
            Send(PointerMessage.BeginDrag, present: true);
        else if (mockTouchPresent && (Keyboard.WentUp(Key.LeftAlt) || Keyboard.WentUp(Key.RightAlt)))
            Send(PointerMessage.EndDrag, present: false);
    }

    void Send(PointerMessage message, bool present)
    {
        mockTouchPresent = present;
        var center = Screen.size / 2;
        message.Send(sceneObject, new PointerEvent { pointerId = PointerId, position = center, pressPosition = center });
    }
}
