/*
 * Rolls a picture from the entry to its place in the rack, and later on to the exit, where it is
 * hidden. Show and Exit both stop the running roll before they start their own, so only one
 * routine moves the object at a time. PoolTable uses visible to find the next free place.
 */
namespace Tervanholt.Gameplay;

/// <summary>One place in a pool table's rack, to which the picture of a pocketed ball rolls.</summary>
public sealed class PoolBallPocketIndicator : Component
{
    public required SpriteRenderer spriteRenderer;
    public required SceneObject entryPosition;
    public required SceneObject exitPosition;

    /// <summary>In world units a second.</summary>
    public float speed = 1;

    public float rotationDegreesPerSecond = 90;

    /// <summary>
    /// The place in the rack, recorded on creation, before Show first moves the object to the
    /// entry.
    /// </summary>
    Vector3 originalPosition;

    /// <summary>False again as soon as the picture begins to roll out.</summary>
    public bool visible { get; private set; }

    public Sprite? sprite { get => spriteRenderer.sprite; private set => spriteRenderer.sprite = value; }

    public void Show(Sprite? ball)
    {
        // Also drops a roll to the exit that is still under way, whose Hide would otherwise switch
        // off the new picture.
        StopAllRoutines();
        (sprite, visible) = (ball, true);
        sceneObject.position = entryPosition.position;
        sceneObject.SetActive(true);
        StartRoutine(MoveToPosition(originalPosition, onComplete: null));
    }

    public void Exit()
    {
        StopAllRoutines();
        visible = false;
        // A picture that is already hidden has nothing to roll out, so only its flag is cleared.
        if (sceneObject.activeInTree)
            StartRoutine(MoveToPosition(exitPosition.position, Hide));
    }

    public void Hide() => sceneObject.SetActive(false);

    protected override void OnCreated()
    {
        originalPosition = sceneObject.position;
        sceneObject.rotation = Rng.Range(0f, 360f);
    }

    IEnumerator<Wait> MoveToPosition(Vector3 destination, Action? onComplete)
    {
        var start = sceneObject.position;
        // The time follows from the distance, which keeps the speed constant: 3 units at speed 1.5
        // take 2 seconds, in which 90 degrees a second make half a turn.
        var duration = Vector3.Distance(start, destination) / speed;
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, duration);
            sceneObject.position = Vector3.Lerp(start, destination, progress);
            sceneObject.rotation += rotationDegreesPerSecond * Time.deltaTime;
            yield return Wait.NextFrame();
        }

        sceneObject.position = destination;
        onComplete?.Invoke();
    }
}
