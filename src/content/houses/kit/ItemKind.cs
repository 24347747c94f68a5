namespace Tervanholt.Content;

/// <summary>A kind of thing to pick up. Both its template and its configuration record come from here.</summary>
public sealed class ItemKind(string id) : PieceDescription<ItemKind>($"items/{id}")
{
    const float HandRotationScale = 100;

    readonly List<ItemCategory> categories = [];
    (string lift, string drop) sounds = ("Lift", "Drop");
    float? heldAt;
    string? animationSet;
    float? bounciness;

    public string id { get; } = id;

    /// <summary>Where the catalogue keeps its template.</summary>
    public string address => $"RoomItems/{id}";

    public ItemKind Category(params ItemCategory[] more) => After(() => categories.AddRange(more));

    /// <summary>Keeps the item at this angle in a character's hand, instead of following the hand's bone.</summary>
    public ItemKind HeldAt(float degrees) => After(() => heldAt = degrees);

    /// <summary>The address of the animations that a character who holds it can play.</summary>
    public ItemKind Animations(string setAddress) => After(() => animationSet = setAddress);

    public ItemKind Sounds(string lift = "Lift", string drop = "Drop") => After(() => sounds = (lift, drop));

    /// <summary>
    /// Lets other items stand inside it on a line, between its parts "back" and "front". Without categories it takes
    /// anything that is not large and holds nothing itself.
    /// </summary>
    public ItemKind Holds(float from, float to, float y, params ItemCategory[] takes)
    {
        var hollow = new HollowFitting(from, to, y);
        return Category(ItemCategory.Holder).With(takes.Length > 0 ? hollow.Takes(takes) : hollow);
    }

    /// <summary>Makes it a ball, which flies, bounces and rolls.</summary>
    public ItemKind Throwable(float bounciness) =>
        Category(ItemCategory.Ball).After(() => this.bounciness = bounciness);

    public RoomItemTemplate CreateRecord()
    {
        RoomItemTemplate record =
            containers.Count > 0 ? new ContainerRoomItemTemplate() : new StandardRoomItemTemplate();
        (record.id, record.objectAddress, record.animationSet) = (id, address, animationSet);
        record.objectCategoryIds.AddRange(categories.Distinct().Select(category => (int)category));
        record.followBoneRotation = heldAt is null;
        record.handRotation = (int)(heldAt * HandRotationScale ?? 0);
        return record;
    }

    public SceneObject CreateTemplate()
    {
        var dragger = ItemTemplates.Draggable(id);
        var piece = new Piece(Sprite.Named(art), dragger.roomItemView, dragger.sceneObject, house: null);
        if (bounciness is { } bounce)
            ItemTemplates.MakeBall(piece, bounce);
        else
            ItemTemplates.MakePlain(piece);

        piece.PlayOn(dragger.spriteDragger.onDraggingBegan, sounds.lift);
        piece.PlayOn(dragger.onLanded, sounds.drop);
        Fit(piece);
        return piece.root;
    }

    ItemKind After(Action change)
    {
        change();
        return this;
    }
}
