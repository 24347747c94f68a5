namespace Tervanholt.Gameplay;

/// <summary>Pours one layer of its colour into each cup that is put under it, one cup at a time.</summary>
public sealed class JuiceTap : Component
{
    /// <summary>Raised when a cup starts to fill.</summary>
    public readonly AuthoredEvent<RoomItemView> onItemReceived = new();

    public readonly AuthoredEvent<RoomItemView> onLayerFilled = new();
    public Color drinkColor;
    public required JuiceTapItemContainer juiceTapContainer;
    public required ParticleSystem particles;

    bool isPouring;

    public async Task ItemReceived(RoomItemView itemView)
    {
        if (itemView.Get<LayeredJuice>() is not { } cup || !await TakeTurn(itemView) || cup.Full)
            return;

        isPouring = true;
        onItemReceived.Invoke(itemView);
        await cup.FillJuice(drinkColor);
        destroyToken.ThrowIfCancellationRequested();
        isPouring = false;
        onLayerFilled.Invoke(itemView);
    }

    protected override void OnCreated()
    {
        juiceTapContainer.OnItemReceived += itemView => ItemReceived(itemView).Forget();
        particles.startColor = drinkColor;
    }

    /// <summary>Waits until the tap is free, and tells whether the cup is still under it.</summary>
    async Task<bool> TakeTurn(RoomItemView cup)
    {
        while (isPouring)
            await Wait.NextFrame(destroyToken);
        return juiceTapContainer.ContainedRoomItemViews.Contains(cup);
    }
}
