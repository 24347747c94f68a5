namespace Tervanholt.Gameplay;

/// <summary>The item provider of a juice cup: whoever takes it while there is juice in it drinks up at once.</summary>
public sealed class DrinkJuiceAnimationProvider : ItemAnimationProvider
{
    const float SecondsUntilEmpty = 2;
    const float SecondsAfterEmpty = 2;

    public int drinkAnimationIndex;

    /// <summary>By default the one on this object.</summary>
    public LayeredJuice? juice;

    /// <inheritdoc cref="juice"/>
    public RoomItemView? roomItem;

    public override void OnProviderAdded(CharacterAnimationManager manager) => Drink(manager).Forget();

    async Task Drink(CharacterAnimationManager manager)
    {
        juice ??= Require<LayeredJuice>();
        roomItem ??= Require<RoomItemView>();
        if (juice.Empty)
            return;

        if (manager.characterItemView.rightHand.GetHeldItem() == roomItem)
            manager.characterItemView.SwapHandContainers();
        manager.SetChoice(category, drinkAnimationIndex);

        await Wait.Seconds(SecondsUntilEmpty, destroyToken);
        juice.EmptyFill();
        await Wait.Seconds(SecondsAfterEmpty, destroyToken);

        // If the cup has been taken away, the choice belongs to whatever the character holds now.
        if (manager.IsActive(this))
            manager.ClearChoice(category);
    }
}
