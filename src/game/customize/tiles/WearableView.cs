namespace Tervanholt.Gameplay;

/// <summary>The tile of something that can be won, and so carries a "new" badge.</summary>
public abstract class WearableView : CustomizeView
{
    public NewItemNotification newItemNotification = null!;

    public override void InitView(
        IConfigHandler configHandler, SkeletonCharacterUICustomizer customizer, string template, bool isSelected,
        string category, PlayerTO player)
    {
        base.InitView(configHandler, customizer, template, isSelected, category, player);
        newItemNotification.Init(player);
        ShowPreview();
    }

    public void UpdateNewItemNotifications(CustomizeView view) => newItemNotification.TryShowNotification();

    protected abstract void ShowPreview();
}
