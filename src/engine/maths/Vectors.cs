namespace Tervanholt.Engine;

/// <summary>Steps between flat and deep vectors, and the vector routines that the class library lacks.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The vector at length 1, or zero for a vector with no direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector2 LimitedTo(this Vector2 vector, float maxLength) =>
        vector.Length() > maxLength ? vector.Normalized() * maxLength : vector;

    /// <summary>The vector turned anticlockwise.</summary>
    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.TransformNormal(vector, Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians));

    /// <summary>The direction in degrees, anticlockwise from the x axis.</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

    /// <summary>Whether two points differ by no more than rounding.</summary>
    public static bool IsNear(this Vector3 vector, Vector3 other) => Vector3.DistanceSquared(vector, other) < 1e-10f;
}
