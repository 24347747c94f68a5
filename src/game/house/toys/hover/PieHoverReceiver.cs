namespace Tervanholt.Gameplay;

/// <summary>A pie that fills with cream under a piping bag, and is then replaced by a full one.</summary>
public sealed class PieHoverReceiver() : GrowingHoverReceiver(HoverHandlerType.Pie)
{
    public required SceneObject creamImage;
    public string fullPieId = "";

    /// <summary>The splash of a thrown pie.</summary>
    public ParticleSystem? particles;

    protected override SceneObject growingPart => creamImage;

    public void PlayParticles() => particles.OrNull()?.Play();

    public void ChangeIntoFullPie()
    {
        var pie = roomItemView ?? throw new InvalidOperationException($"{this} has no room item to replace.");
        pie.SwapRoomItemIntoNew(pie.RequireTemplate(fullPieId)).Forget();
        pie.Get<RotationAnimator>()?.StoreRotation();
    }

    protected override void Grow()
    {
        base.Grow();
        if (isFullyGrown)
            ChangeIntoFullPie();
    }
}
