namespace Tervanholt.Gameplay;

/// <summary>Turns the picture of a ball by as much as the ball has rolled.</summary>
public sealed class RollingSprite : Component
{
    public RigidBody body = null!;
    public float radius = 0.5f;

    protected override void Update()
    {
        if (!body.isSleeping)
            sceneObject.rotation -= body.velocity.X * Time.deltaTime / radius * Maths.RadiansToDegrees;
    }
}
