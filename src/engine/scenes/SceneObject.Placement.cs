namespace Tervanholt.Engine;

// Where an object is. The world is flat, with y up and anticlockwise degrees; z only orders things.
public sealed partial class SceneObject
{
    Vector3 m_LocalPosition;
    Vector3 m_LocalScale = Vector3.One;
    float m_LocalRotation;

    // The world position is remembered apart from the matrix, so that it reads back exactly as it was set even while
    // the object turns or grows: a glide compares it to learn whether something else has moved the object.
    Vector3? knownPosition;
    Matrix3x2? knownMatrix;

    /// <summary>Changes whenever the world placement may have changed since it was last read.</summary>
    public int placementVersion { get; private set; }

    public Vector3 localPosition
    {
        get => m_LocalPosition;
        set
        {
            MoveLocally(value);
            rect?.FollowLocalPosition();
        }
    }

    /// <summary>The offset from the anchors for a UI object, and the local position for any other.</summary>
    public Vector3 anchoredPosition
    {
        get => rect?.anchoredPosition.WithZ(m_LocalPosition.Z) ?? m_LocalPosition;
        set
        {
            rect?.anchoredPosition = value.XY();
            MoveLocally(rect is null ? value : m_LocalPosition with { Z = value.Z });
        }
    }

    public float localRotation
    {
        get => m_LocalRotation;
        set
        {
            if (value != m_LocalRotation)
                InvalidateWorldPlacement(positionToo: false);
            m_LocalRotation = value;
        }
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set
        {
            if (value != m_LocalScale)
                InvalidateWorldPlacement(positionToo: false);
            m_LocalScale = value;
        }
    }

    public Vector3 position
    {
        get => knownPosition ??= parent?.ToWorld(m_LocalPosition) ?? m_LocalPosition;
        set
        {
            localPosition = parent?.ToLocal(value) ?? value;
            if (value != knownPosition)
                InvalidateWorldPlacement(positionToo: true);
            knownPosition = value;
        }
    }

    /// <summary>The angle in the world. Under a mirrored parent, local turns go the other way.</summary>
    public float rotation
    {
        get => parent is null ? m_LocalRotation : parent.rotation + parent.turnDirection * m_LocalRotation;
        set => localRotation = parent is null ? value : (value - parent.rotation) * parent.turnDirection;
    }

    /// <summary>The product of this object's scale and its ancestors'.</summary>
    public Vector3 worldScale => parent is null ? m_LocalScale : parent.worldScale * m_LocalScale;

    /// <summary>Maps local points to the world.</summary>
    public Matrix3x2 worldMatrix => knownMatrix ??= CalculateWorldMatrix();

    float turnDirection => Maths.Sign(worldMatrix.GetDeterminant());

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, worldMatrix);

    public Vector3 ToWorld(Vector3 localPoint) =>
        ToWorld(localPoint.XY()).WithZ(position.Z + localPoint.Z * worldScale.Z);

    /// <summary>An object scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(worldMatrix, out var inverse)
        ? Vector2.TransformNormal(worldPoint - position.XY(), inverse)
        : Vector2.Zero;

    /// <inheritdoc cref="ToLocal(Vector2)"/>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        ToLocal(worldPoint.XY()).WithZ(Ratio(worldPoint.Z - position.Z, worldScale.Z, otherwise: 0));

    internal void MoveLocally(Vector3 newPosition)
    {
        if (newPosition != m_LocalPosition)
            InvalidateWorldPlacement(positionToo: true);
        m_LocalPosition = newPosition;
    }

    static float Ratio(float value, float divisor, float otherwise) => divisor == 0 ? otherwise : value / divisor;

    Matrix3x2 CalculateWorldMatrix()
    {
        var matrix = Matrix3x2.CreateScale(m_LocalScale.X, m_LocalScale.Y);
        if (m_LocalRotation != 0)
            matrix *= Matrix3x2.CreateRotation(m_LocalRotation * Maths.DegreesToRadians);
        if (parent is not null)
            matrix *= parent.worldMatrix;
        matrix.Translation = position.XY();
        return matrix;
    }

    void RestoreWorldPlacement(Vector3 worldPosition, float worldRotation, Vector3 scale)
    {
        var parentScale = parent?.worldScale ?? Vector3.One;
        localScale = new Vector3(
            Ratio(scale.X, parentScale.X, otherwise: m_LocalScale.X),
            Ratio(scale.Y, parentScale.Y, otherwise: m_LocalScale.Y),
            Ratio(scale.Z, parentScale.Z, otherwise: m_LocalScale.Z));
        rotation = worldRotation;
        rect?.Recalculate();
        position = worldPosition;
    }

    void InvalidateWorldPlacement(bool positionToo)
    {
        placementVersion++;
        knownMatrix = null;
        if (positionToo)
            knownPosition = null;
        foreach (var child in m_Children)
            child.InvalidateWorldPlacement(positionToo: true);
    }
}
