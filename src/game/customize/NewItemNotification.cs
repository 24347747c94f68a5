namespace Tervanholt.Gameplay;

/// <summary>The "new" badge: it shows while a part that the player has won is still waiting to be tried on.</summary>
public sealed class NewItemNotification : Component
{
    public NotificationType notificationType;
    public SceneObject newItemsNotificationImage = null!;
    public List<NewItemNotification> subCategories = [];

    /// <summary>Which parts a badge stands for.</summary>
    public enum NotificationType
    {
        /// <summary>The part of the tile that it is on.</summary>
        NewItem = 0,

        /// <summary>Its own list.</summary>
        NewSubCategoryItem = 1,

        /// <summary>Those of the badges below it, and its own list.</summary>
        NewCategoryItem = 2,

        /// <summary>All of them.</summary>
        NewSelectionItem = 3,
    }

    public List<string> templateIds { get; private set; } = [];
    public PlayerTO playerTO { get; private set; } = null!;

    Dictionary<string, UnlockedItem> records => playerTO.profile.unlockedCharacterParts;

    public void Init(PlayerTO player)
    {
        playerTO = player;
        TryShowNotification();
    }

    public void SetTemplatesIds(List<string> ids) => templateIds = ids;

    /// <summary>Shows or hides the badge, and says whether it is on.</summary>
    public bool TryShowNotification()
    {
        if (!Enum.IsDefined(notificationType))
            return false;

        var isOn = notificationType switch
        {
            NotificationType.NewItem => Get<CustomizeView>() is { } view && IsNew(view.templateId),
            NotificationType.NewSubCategoryItem => templateIds.Exists(IsNew),
            NotificationType.NewCategoryItem => subCategories.Exists(Refresh) || templateIds.Exists(IsNew),
            _ => records.Keys.Any(IsNew),
        };
        newItemsNotificationImage.SetActive(isOn);
        return isOn;
    }

    bool IsNew(string partId) => records.GetValueOrDefault(partId) is { unlocked: true, used: false };

    bool Refresh(NewItemNotification subBadge)
    {
        subBadge.playerTO = playerTO;
        return subBadge.TryShowNotification();
    }
}
