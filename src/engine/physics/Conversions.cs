using SimulationVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tervanholt.Engine;

/// <summary>Carries vectors to and from the physics library, which has a vector type of its own.</summary>
static class Conversions
{
    public static SimulationVector ToSimulation(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToScene(this SimulationVector vector) => new(vector.X, vector.Y);

    /// <summary>Whether two placements differ by no more than rounding would explain.</summary>
    public static bool IsCloseTo(this Matrix3x2 a, Matrix3x2 b)
    {
        const float SquaredTolerance = 1e-7f;
        return Vector2.DistanceSquared(a.X, b.X) < SquaredTolerance
            && Vector2.DistanceSquared(a.Y, b.Y) < SquaredTolerance
            && Vector2.DistanceSquared(a.Z, b.Z) < SquaredTolerance;
    }
}
