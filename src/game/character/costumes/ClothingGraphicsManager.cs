namespace Tervanholt.Gameplay;

/// <summary>Shows a costume item: folded where it lies, spread out on a skeleton while carried or hung.</summary>
public sealed class ClothingGraphicsManager : Component
{
    public SpriteDragger spriteDragger = null!;

    /// <summary>Its active look is the folded one.</summary>
    public GraphicChanger foldedChanger = null!;

    public SpriteRenderer foldedSpriteRenderer = null!;
    public RoomItemView itemView = null!;
    public RoomItemDragger roomItemDragger = null!;

    /// <summary>On the unfolded view, or on a child at that view's origin.</summary>
    public SkeletonRenderer skeletonRig = null!;

    public SceneObject unfoldedView = null!;

    bool canFold = true;

    bool shouldFold => canFold && (itemView.itemContainer as IClothingViewReceiver)?.isClothingFolded != false;

    /// <summary>May be called again, also before the last call has finished.</summary>
    public async Task Init(IConfigHandler configHandler)
    {
        spriteDragger.onDraggingBegan.AddListenerOnce(OnClothingDragged);
        spriteDragger.onDraggingPreEnd.AddListenerOnce(OnClothingDragEnded);

        var config = configHandler.config!;
        if (config.GetCharacterPartTemplate(itemView.characterPartId) is { } part
            && CustomizationHelper.FindCategory(config, part.categoryId) is { } category)
        {
            canFold = category.canBeFolded;
            SetSkeletonRig(config, part);
            SetupCollider();
            await ShowFoldedSprite(part);
        }

        RefreshFolded();
    }

    public void RefreshFolded() => foldedChanger.SetActive(shouldFold && !spriteDragger.beingDragged);

    public void OnClothingDragged(DragInfo drag) => foldedChanger.SetActive(false);

    /// <summary>
    /// Takes back the drag offset, which puts the origin where the middle of the costume was. It must come before the
    /// drop, whose glide would give way to it.
    /// </summary>
    public void OnClothingDragEnded(DragInfo drag)
    {
        if (canFold)
            sceneObject.position -= Vector3.UnitY * (spriteDragger.draggingOffset?.value.Y ?? 0);
    }

    // The receiver is settled only after the drag has ended, and also changes when a house loads.
    protected override void LateUpdate()
    {
        if (!spriteDragger.beingDragged && foldedChanger.isActive != shouldFold)
            RefreshFolded();
    }

    void SetSkeletonRig(GameConfig config, CharacterPartTemplate part)
    {
        SkeletonSkinDecorator.ApplySkinSeparately(config, skeletonRig.skeleton, part.id);
        skeletonRig.skeleton.SetSlotsToSetupPose();
    }

    // A skeleton's origin is at the feet, but a costume is carried, and dropped, by its middle.
    void SetupCollider()
    {
        var (box, area) = (skeletonRig.sceneObject.GetOrAdd<BoxCollider>(), skeletonRig.localBounds);
        (box.offset, box.size, box.isTrigger) = (area.center, area.size, true);
        (roomItemDragger.itemCollider, roomItemDragger.useColliderCenter) = (box, !canFold);
        spriteDragger.draggingOffset = new Vector2Parameter(canFold ? -area.center : Vector2.Zero);
        unfoldedView.localPosition = unfoldedView.localPosition with { Y = canFold ? 0 : -area.center.Y };
    }

    async Task ShowFoldedSprite(CharacterPartTemplate part)
    {
        if (part is not CharacterClothingTemplate clothing
            || string.IsNullOrEmpty(clothing.foldedSpritesheetName) || string.IsNullOrEmpty(clothing.foldedSpriteName))
            return;

        var pool = Game.instance.spritesheetPool;
        await Game.LoadSpritesheetViaCatalogue(clothing.foldedSpritesheetName, pool);
        destroyToken.ThrowIfCancellationRequested();
        foldedSpriteRenderer.sprite = pool.GetSprite(clothing.foldedSpritesheetName, clothing.foldedSpriteName);
        if (foldedSpriteRenderer.sprite is null)
        {
            Log.Error($"Unable to load clothing folded sprite '{clothing.foldedSpriteName}' "
                + $"from sheet '{clothing.foldedSpritesheetName}'. Clothing Id: '{part.id}'");
        }
    }
}
