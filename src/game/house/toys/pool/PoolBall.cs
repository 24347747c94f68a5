namespace Tervanholt.Gameplay;

/// <summary>A pool ball. A drag pushes it, and a pocket draws it in until the table brings it back.</summary>
public sealed class PoolBall : Component, IDragHandler
{
    const float LongestGlide = 5;

    /// <summary>The share of the glide after which the ball begins to shrink.</summary>
    const float ShrinkStart = 0.75f;

    /// <summary>For each pixel that the pointer moves.</summary>
    public float forceAmount;

    public required RigidBody rigidbody2D;
    public required PositionAnimator positionAnimator;
    public required SpriteRenderer spriteRenderer;
    public required ScaleAnimator scaleAnimator;
    public AuthoredEvent<PoolBall> onEnteredPocket = new();

    Vector2 originalPosition;
    CancellationTokenSource? cancellationSource;

    public bool enteringPocket { get; private set; }
    public bool isInPocket { get; private set; }

    public Sprite? GetSprite() => spriteRenderer.sprite;

    public void OnDrag(PointerEvent pointer)
    {
        rigidbody2D.WakeUp();
        rigidbody2D.AddForce(forceAmount * pointer.delta);
    }

    /// <summary>Puts the ball back at its starting place, even from half way into a pocket.</summary>
    public void Spawn()
    {
        cancellationSource?.Cancel();
        (enteringPocket, isInPocket) = (false, false);
        sceneObject.SetActive(true);
        scaleAnimator.ResetScale();
        // A ball that was still rolling rolls on from its starting place.
        rigidbody2D.isKinematic = true;
        rigidbody2D.position = originalPosition;
        rigidbody2D.isKinematic = false;
    }

    /// <summary>Glides in at the speed at which it came, and shrinks away.</summary>
    public async Task EnterPocket(Vector3 pocketPosition)
    {
        enteringPocket = true;
        cancellationSource = new CancellationTokenSource();
        var speed = rigidbody2D.velocity.Length();
        var distance = Vector2.Distance(rigidbody2D.position, pocketPosition.XY());
        var glideTime = speed > 0 ? MathF.Min(distance / speed, LongestGlide) : LongestGlide;
        rigidbody2D.isKinematic = true;
        rigidbody2D.velocity = Vector2.Zero;

        positionAnimator.speed = speed;
        positionAnimator.AnimateToAsync(pocketPosition, cancellationSource.Token).Forget();
        scaleAnimator.delayTime = glideTime * ShrinkStart;
        scaleAnimator.ApplyAlternateScale();
        await Wait.Seconds(glideTime + scaleAnimator.scaleTime, cancellationSource.Token);

        (enteringPocket, isInPocket) = (false, true);
        sceneObject.SetActive(false);
        onEnteredPocket.Invoke(this);
    }

    protected override void OnCreated() => originalPosition = rigidbody2D.position;

    protected override void OnDestroyed() => cancellationSource?.Cancel();
}
