namespace Tervanholt.Engine;

/// <summary>
/// What a finger or the mouse is doing. One instance serves a whole gesture, from the press to the release, and keeps
/// its last values afterwards. Positions are screen pixels.
/// </summary>
public sealed class PointerEvent
{
    public int pointerId { get; init; }
    public Vector2 position { get; set; }
    public Vector2 pressPosition { get; set; }

    /// <summary>The last movement. At the end of a drag it is zero if the pointer had come to rest.</summary>
    public Vector2 delta { get; set; }

    /// <summary>How far the wheel turned, in notches; positive is away from the player.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The finger, or the primary button, is down.</summary>
    public bool held { get; set; }

    /// <summary>The press has moved past the drag threshold, so it is no longer a click.</summary>
    public bool dragging { get; set; }

    /// <summary>Who gets the drag events of this gesture. A handler may clear it or pass the drag on.</summary>
    public SceneObject? dragTarget { get; set; }

    /// <summary>The camera through which the press found its object; none for the UI over the screen.</summary>
    public Camera? pressCamera { get; set; }

    /// <summary>The frontmost object under the pointer, if any.</summary>
    public PointerHit hit { get; set; }

    /// <summary>Where the pointer is in the world of the object under it.</summary>
    public Vector2 worldPosition => hit.worldPosition;

    /// <summary>Where the pointer is now in the world of the object that it pressed, whatever lies under it.</summary>
    public Vector2 dragPosition => HitTest.ToWorld(position, pressCamera);

    /// <summary>No further drag event of this gesture reaches anyone.</summary>
    public void RefuseDrag() => dragTarget = null;
}
