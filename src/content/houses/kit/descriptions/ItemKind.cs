namespace Tervanholt.Content;

/// <summary>A kind of thing to pick up. Both its template and its configuration record come from here.</summary>
public sealed class ItemKind(string id) : PieceDescription<ItemKind>($"items/{id}")
{
    readonly List<ItemCategory> categories = [];
    (string lift, string drop) sounds = ("Lift", "Drop");
    float heldAt;
    float? bounciness;

    public string id { get; } = id;

    /// <summary>Where the catalogue keeps its template.</summary>
    public string address => $"RoomItems/{id}";

    /// <summary>What a character can do with it; none leaves that to its categories.</summary>
    internal CharacterAnimationSet? uses { get; private set; }

    internal string usesAddress => $"ItemUses/{id}";

    public ItemKind Category(params ItemCategory[] more) => this.After(() => categories.AddRange(more));

    /// <summary>Leans the item outwards by this angle in a character's hand, where it is otherwise upright.</summary>
    public ItemKind HeldAt(float degrees) => this.After(() => heldAt = degrees);

    /// <summary>What a character who holds it can do, in place of the <see cref="ItemUses"/> of its category.</summary>
    public ItemKind Uses(params CharacterAnimationInfo[] acts) =>
        this.After(() => uses = new CharacterAnimationSet(acts));

    public ItemKind Sounds(string lift = "Lift", string drop = "Drop") => this.After(() => sounds = (lift, drop));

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
        (record.id, record.objectAddress, record.animationSet) = (id, address, uses is null ? null : usesAddress);
        record.objectCategoryIds.AddRange(categories.Distinct().Select(category => (int)category));

        // Following the bone would spill a cup whenever the arm bends; the animations tilt the item themselves.
        record.followBoneRotation = false;
        record.handRotation = (int)(heldAt * CharacterHandContainer.HandRotationScale);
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
}
