namespace Tervanholt.Content;

/// <summary>A spot at which a character starts the first of some acts by itself, and is offered the others.</summary>
sealed class TriggerFitting(float x, float y, string icon, CharacterAnimationInfo[] acts) : Fitting
{
    const float Reach = 135;

    // With a character's own collider, this ends about where the reach does: who steps away has also left the trigger.
    static readonly Rect Area = Pixels.Area(-35, -Reach, 70, Reach);

    public override void Build(Piece piece) => piece.Add(new SceneObject("trigger")
    {
        Zones.Sensor(Area, PhysicsLayers.Character),
        new TriggerAnimationProvider
        {
            maxCharacterDistance = Pixels.Length(Reach),
            animationSet = new CharacterAnimationSet(acts),
            icon = icon,
        },
    }.AtPixel(x, y).OnLayer(PhysicsLayers.Sensor));
}
