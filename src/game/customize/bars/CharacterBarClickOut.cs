namespace Tervanholt.Gameplay;

/// <summary>Closes the character bar when the player taps the screen above it.</summary>
public sealed class CharacterBarClickOut : Component
{
    public CharacterBarDialog characterBarDialog = null!;
    public UIRect characterBarTransform = null!;

    /// <summary>In screen pixels. A press that travels this far is a drag.</summary>
    public float maxDragDistance = 10;

    /// <summary>None unless the press so far is a tap that began while the bar was there.</summary>
    Vector2? startTouchPosition;

    float barHeightInPixels => characterBarTransform.height * GetInParents<Canvas>()!.scaleFactor;

    protected override void OnDisabled() => startTouchPosition = null;

    protected override void Update()
    {
        var position = Pointers.primaryPosition;
        if (Pointers.primaryPressed)
            startTouchPosition = position;
        if (startTouchPosition is not { } start)
            return;

        var isDragging = Vector2.Distance(start, position) >= maxDragDistance;
        if (isDragging || Pointers.primaryReleased)
            startTouchPosition = null;
        if (!isDragging && Pointers.primaryReleased && position.Y > barHeightInPixels)
            characterBarDialog.Disappear().Forget();
    }
}
