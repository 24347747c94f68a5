namespace Tervanholt.Gameplay;

/// <summary>Pours one layer of its colour into each cup that is put under it, into several cups at once.</summary>
public sealed class JuiceTap : Component
{
    /// <summary>Raised when a cup starts to fill.</summary>
    public readonly AuthoredEvent<RoomItemView> onItemReceived = new();

    public readonly AuthoredEvent<RoomItemView> onLayerFilled = new();
    public Color drinkColor;
    public required JuiceTapItemContainer juiceTapContainer;
    public required ParticleSystem particles;

    int cupsPouring;

    /// <summary>Whether a cup is still filling, so that the tap's stream and hum go on when another is done.</summary>
    public bool isPouring => cupsPouring > 0;

    public async Task ItemReceived(RoomItemView itemView)
    {
        if (itemView.Get<LayeredJuice>() is not { } cup || cup.Full)
            return;

        cupsPouring++;
        onItemReceived.Invoke(itemView);
        try
        {
            await cup.FillJuice(drinkColor);
        }
        finally
        {
            cupsPouring--;
        }

        // A tap taken away while it poured raises nothing more.
        destroyToken.ThrowIfCancellationRequested();
        onLayerFilled.Invoke(itemView);
    }

    protected override void OnCreated()
    {
        juiceTapContainer.OnItemReceived += itemView => ItemReceived(itemView).Forget();
        particles.startColor = drinkColor;
    }
}
