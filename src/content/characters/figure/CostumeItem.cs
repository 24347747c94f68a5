/*
 * Makes the template record for clothing lying in a room and the scene object that goes with it.
 * Both take their id from HouseCostumeView.TemplateId, so they must keep sharing that constant.
 * Create starts from the draggable for that id, adds a folded picture and a skeleton as two
 * alternative views, and hands the same dragger, picture and rig to a ClothingGraphicsManager.
 */
namespace Tervanholt.Content;

/// <summary>The one kind of room item that stands for any piece of clothing.</summary>
public static class CostumeItem
{
    public const string Address = $"RoomItems/{HouseCostumeView.TemplateId}";

    /// <summary>
    /// Centred sideways, from x -55 to 55, but mostly below the origin, from y -76 to 10.
    /// </summary>
    static readonly Rect Grip = Pixels.Area(-55, -76, 110, 86);

    public static RoomItemTemplate CreateRecord() => new StandardRoomItemTemplate
    {
        id = HouseCostumeView.TemplateId,
        objectAddress = Address,
        objectCategoryIds = [(int)ItemCategory.Clothing],
    };

    public static HouseCostumeView Create()
    {
        var dragger = ItemTemplates.Draggable(HouseCostumeView.TemplateId);
        var rig = new SkeletonRenderer { data = CharacterSkeleton.data };
        var folded = new SceneObject("folded") { new SpriteRenderer().As(out var picture), Zones.Touchable(Grip) };
        // The skeleton starts inactive to agree with foldedChanger, whose active state shows the
        // folded picture and hides the rig.
        var costume = dragger.sceneObject.With(folded, new SceneObject("unfolded") { rig }.Inactive());
        dragger.spriteDragger.jumpToPointer = true;
        costume.PlayOn(dragger.spriteDragger.onDraggingBegan, "LiftSoft");
        costume.PlayOn(dragger.onLanded, "DropSoft");
        return costume.Add(new HouseCostumeView
        {
            itemDragger = dragger,
            itemView = dragger.roomItemView,
            itemSpriteDragger = dragger.spriteDragger,
            clothingGraphics = costume.Add(new ClothingGraphicsManager
            {
                spriteDragger = dragger.spriteDragger,
                itemView = dragger.roomItemView,
                roomItemDragger = dragger,
                foldedSpriteRenderer = picture,
                skeletonRig = rig,
                unfoldedView = rig.sceneObject,
                foldedChanger = costume.Add(new GraphicChanger
                {
                    objectsOnWhenActive = [folded],
                    objectsOffWhenActive = [rig.sceneObject],
                }),
            }),
        });
    }
}
