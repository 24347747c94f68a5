namespace Tervanholt.Engine;

/// <summary>
/// An orthographic view of the world that fills the screen. Screen points are pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The size at which art is shown as it was drawn: a view 1080 pixels high.</summary>
    public const float DefaultSize = 5.4f;

    static readonly List<Camera> Enabled = [];

    static Camera() => Runtime.stopped += Enabled.Clear;

    /// <summary>The camera that the world is drawn through: the one enabled last.</summary>
    public static Camera? main => Enabled.Count > 0 ? Enabled[^1] : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize { get; set; } = DefaultSize;

    public Color backgroundColor { get; set; } = FramePainter.DefaultBackground;

    public float aspect => Screen.aspect;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect visibleRect => new Rect(Vector2.Zero, Screen.size).Transformed(screenToWorld);

    public Matrix3x2 worldToScreen =>
        Matrix3x2.CreateTranslation(-sceneObject.position.XY())
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-sceneObject.rotation))
        * Matrix3x2.CreateScale(pixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.size / 2);

    public Matrix3x2 screenToWorld =>
        Matrix3x2.CreateTranslation(-Screen.size / 2)
        * Matrix3x2.CreateScale(1 / pixelsPerUnit)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(sceneObject.rotation))
        * Matrix3x2.CreateTranslation(sceneObject.position.XY());

    float pixelsPerUnit => Screen.size.Y / (2 * orthographicSize);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => Vector2.Transform(screenPoint, screenToWorld);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Vector2.Transform(worldPoint, worldToScreen);

    public Vector2 WorldToScreen(Vector3 worldPoint) => WorldToScreen(worldPoint.XY());

    protected override void OnEnabled() => Enabled.Add(this);

    protected override void OnDisabled() => Enabled.Remove(this);
}
