namespace Tervanholt.Gameplay;

/// <summary>Plays a colour pattern on a mesh's own material; by default, the mesh of its own object.</summary>
public sealed class MeshColorPatternAnimator : AbstractColorPatternAnimator
{
    public MeshRenderer renderer = null!;

    protected override void OnCreated() => renderer ??= Require<MeshRenderer>();

    protected override Color GetColor() => renderer.material.color;

    protected override void SetColor(Color color) => renderer.material.color = color;
}
