/*
 * Finds the animation set for a room item, loads it in the background and turns clicks on the item
 * into interaction reports. Init either starts the load and hooks the clicks, or removes the
 * provider when no address is found. The set arrives later through LoadSet, whose handle is kept
 * for OnDestroyed to release.
 */
namespace Tervanholt.Gameplay;

/// <summary>Offers whoever holds a room item the animations that the configuration names for it.</summary>
public class ItemAnimationProvider() : CharacterAnimationProvider(CharacterAnimationCategory.Item, CharacterTracks.Item)
{
    /// <summary>The icon for the bar; by default the item's own picture.</summary>
    public Sprite? iconSprite;

    SpriteRenderer? spriteRenderer;
    LoadHandle<CharacterAnimationSet>? load;

    /// <summary>For an item without animations it removes itself, and answers false.</summary>
    public bool Init(IConfigHandler configHandler, RoomItemTO roomItem, SpriteRenderer? itemRenderer)
    {
        spriteRenderer = itemRenderer;
        if (FindAddress(configHandler.config!, roomItem.templateId) is not { } address)
        {
            Remove();
            return false;
        }

        // Not awaited, so Init answers true before the set is there, and also when the address
        // then proves unknown.
        LoadSet(address, roomItem.templateId).Forget();
        var clicks = sceneObject.GetOrAdd<PointerClickDetector>().onClick;
        // Removing first keeps a second Init from reporting one click twice.
        clicks.RemoveListener(ReportInteraction);
        clicks.AddListener(ReportInteraction);
        return true;
    }

    public override Sprite? GetUISprite() => iconSprite ?? spriteRenderer.OrNull()?.sprite;

    public override void OnProviderAdded(CharacterAnimationManager manager) => ReportInteraction();

    public void OnRemoveFromContainer() => RequestRemoval();

    protected override void OnDestroyed()
    {
        load?.Release();
        base.OnDestroyed();
    }

    /// <summary>
    /// The item's own set wins over those of its categories, which are tried in the order of
    /// objectCategoryIds. Empty addresses are skipped, and an unknown template gives null.
    /// </summary>
    static string? FindAddress(GameConfig config, string templateId)
    {
        var item = config.GetRoomItemTemplate(templateId);
        return item?.objectCategoryIds.Select(id => config.objectCategories.GetValueOrDefault(id)?.animationSet)
            .Prepend(item.animationSet)
            .FirstOrDefault(address => !string.IsNullOrEmpty(address));
    }

    async Task LoadSet(string address, string templateId)
    {
        try
        {
            // A repeated call awaits the handle already held, so the one Release in OnDestroyed
            // balances the load.
            animationSet = await (load ??= Catalogue.Load<CharacterAnimationSet>(address));
        }
        catch (UnknownAddressException)
        {
            Log.Error($"Failed to load animation set for item '{templateId}' with address '{address}'");
        }
    }
}
