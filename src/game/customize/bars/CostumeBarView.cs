/*
 * Keeps one costume of the bar from its creation to its drag out and refill. InitView stores the
 * handler and the part id, and has to come first, since the other steps reach the config and the
 * player through that handler. ShowView then sets up the item, its dragger and its graphics. After
 * a drag out the part id stays, so ReplenishView can build the same costume again.
 */
namespace Tervanholt.Gameplay;

/// <summary>One slot of the costume bar. Its costume is a room item that has no id and is in no save yet.</summary>
public sealed class CostumeBarView : Component
{
    public HouseCostumeView costumeRoomItemTemplate = null!;

    /// <summary>Active while the slot shows its costume.</summary>
    public GraphicChanger emptyGraphicsChanger = null!;

    public SceneObject viewParent = null!;
    public SpriteAnimation costumeParticlesAnimator = null!;
    public GraphicToPhysicsRaycasting? graphicToPhysicsRaycaster;

    CostumeBarTabHandler bar = null!;

    public string? costumeId { get; private set; }

    /// <summary>None between a drag out and the refill.</summary>
    public HouseCostumeView? houseCostumeView { get; private set; }

    public bool viewTaken => viewParent.children.Count > 0;

    IConfigHandler configHandler => bar.uiContext.configHandler;

    public void InitView(CostumeBarTabHandler handler, string? partId)
    {
        (bar, costumeId) = (handler, partId);
        // Without a template for the id the slot gets no costume, and ShowView then returns at its
        // first check.
        if (configHandler.config?.GetCharacterPartTemplate(partId) is not null)
            CreateCostume();
    }

    public void ShowView(bool withEffects)
    {
        if (houseCostumeView is not { itemView: { roomItem: { } record } item } costume)
            return;

        emptyGraphicsChanger.SetActive(true);
        costumeParticlesAnimator.sceneObject.SetActive(false);
        if (withEffects)
            PlaySmokeAnim().Forget();
        item.Init(configHandler, bar.uiContext.playerTO, record);
        costume.itemDragger.Init(bar.itemBounds, bar.dragCounter, bar.roomItemParentTransform, record);
        costume.clothingGraphics.Init(configHandler).Forget();
    }

    public void HideView()
    {
        emptyGraphicsChanger.SetActive(false);
        costumeParticlesAnimator.Stop();
        costumeParticlesAnimator.sceneObject.SetActive(false);
    }

    public Task PlaySmokeAnim() => costumeParticlesAnimator.Puff();

    public void CostumeDraggedFromBar()
    {
        // The costume takes the template's scale again as it leaves, and its link to the bar is
        // cut. The reference goes last, because both steps reach the costume through it.
        houseCostumeView?.sceneObject.localScale = costumeRoomItemTemplate.sceneObject.localScale;
        houseCostumeView?.itemView.itemContainer = null;
        houseCostumeView = null;
    }

    public void ReplenishView()
    {
        CreateCostume();
        ShowView(withEffects: true);
    }

    /// <summary>
    /// Compares part ids and not the items themselves, so another item made from the same part
    /// matches too.
    /// </summary>
    public bool IsViewEqualTo(RoomItemView itemView) => costumeId == itemView.characterPartId;

    void CreateCostume()
    {
        houseCostumeView = costumeRoomItemTemplate.Instantiate(viewParent);
        // Each costume needs a record of its own: on a drag out the handler writes an id into it
        // and stores that same object in the profile.
        houseCostumeView.itemView.SetRoomItem(
            new RoomItemTO { templateId = HouseCostumeView.TemplateId, characterPartTemplateId = costumeId });
        houseCostumeView.itemView.itemContainer = bar;
        // After a refill the raycaster would still hold the dragger of the costume that left, so
        // it is given the new one.
        graphicToPhysicsRaycaster?.SetSpriteDragger(houseCostumeView.itemSpriteDragger);
    }
}
