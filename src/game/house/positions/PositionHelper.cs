/*
 * Converts positions and angles between the scene's floats and the save's whole numbers. The
 * scaling is left to SavedPlacement in both directions, so that what is written reads back in the
 * same unit: 1.5 is stored as 1500.
 */
namespace Tervanholt.Gameplay;

/// <summary>Carries placements to and from the save, which holds thousandths of a unit in the parent's space.</summary>
public static class PositionHelper
{
    public static long PositionToLongPosition(float position) => SavedPlacement.ToStored(position);

    public static float LongPositionToPosition(long longPosition) => SavedPlacement.FromStored(longPosition);

    /// <summary>
    /// Z comes back as 0, so placing an object from the save also resets its local depth.
    /// </summary>
    public static Vector3 LongPositionToPosition(long x, long y) =>
        new(LongPositionToPosition(x), LongPositionToPosition(y), 0);

    /// <summary>A rigid body on the object goes with it.</summary>
    public static void SetTransformPositionLocal(SceneObject sceneObject, long x, long y) =>
        sceneObject.localPosition = LongPositionToPosition(x, y);

    /// <summary>
    /// Wrapping to one turn first keeps the stored angle from going negative and well within an
    /// int: -90 becomes 270 and is stored as 270000.
    /// </summary>
    public static int RotationToInt(SceneObject sceneObject) =>
        (int)SavedPlacement.ToStored(Maths.Repeat(sceneObject.localRotation, 360));

    public static void SetRotationFromInt(SceneObject sceneObject, int rotationAngle) =>
        sceneObject.rotation = SavedPlacement.FromStored(rotationAngle);

    public static void SetLocalPosition(this RoomItemTO record, Vector2 localPosition) =>
        record.SetPosition(PositionToLongPosition(localPosition.X), PositionToLongPosition(localPosition.Y));

    /// <summary>
    /// Only X and Y go into the record; the character's depth is not kept.
    /// </summary>
    public static void SetLocalPosition(this CharacterTO record, Vector2 localPosition) =>
        (record.xPosition, record.yPosition) =
            (PositionToLongPosition(localPosition.X), PositionToLongPosition(localPosition.Y));
}
