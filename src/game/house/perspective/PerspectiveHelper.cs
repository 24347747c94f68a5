namespace Tervanholt.Gameplay;

/// <summary>The bend: the further a point lies from the centre line, the further it is pushed sideways.</summary>
public static class PerspectiveHelper
{
    public static Vector3 CalculateVertexPositionWorldSpace(PerspectiveSettings settings, Vector3 worldVertPosition)
    {
        var (centerY, height) = (settings.center.Y, settings.sceneHeight);
        var fromCenter = worldVertPosition.Y - centerY;
        var bend = MathF.Pow(Maths.InverseLerp(centerY, height, MathF.Abs(fromCenter)), settings.curve);
        var y = Maths.Lerp(centerY, Maths.Sign(fromCenter) * height, bend);
        return new Vector3(Widen(settings, worldVertPosition.X, y), y, 0);
    }

    /// <summary>The horizontal half of the bend: where an x lies at a given height.</summary>
    public static float Widen(PerspectiveSettings settings, float x, float y) =>
        Maths.Lerp(x, x * settings.perspectiveAmount, MathF.Abs(y - settings.center.Y) / settings.sceneHeight);
}
