namespace Tervanholt.Content;

/// <summary>A spot at which a character starts the first of some acts by itself, and is offered the others.</summary>
sealed class TriggerFitting(float x, float y, string icon, CharacterAnimationInfo[] acts) : Fitting
{
    const float Reach = 135;

    // With a character's own collider, this ends about where the reach does: who steps away has also left the trigger.
    static readonly Rect Area = Pixels.Area(-35, -Reach, 70, Reach);
    static readonly LayerMask Characters = LayerMask.Of(PhysicsLayers.Character);

    public override void Build(Piece piece) => piece.Add(new SceneObject("trigger")
    {
        new BoxCollider(Area) { isTrigger = true, receivesPointers = false, meets = Characters },
        new TriggerAnimationProvider
        {
            maxCharacterDistance = Pixels.Length(Reach),
            animationSet = new CharacterAnimationSet(acts),
            icon = icon,
        },
    }.AtPixel(x, y).OnLayer(PhysicsLayers.Sensor));
}
