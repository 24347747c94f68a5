/*
 * Builds the two bars along the bottom edge of a house and hands their dialogs back through
 * HouseComponents. Create calls Characters and Costumes; both make a list of slots, lay it out as
 * a page template, wrap that with Pages and set the result on a Shelf with its buttons. Out
 * parameters and assignments along the way fill in the dialog and its tab handler, so the order of
 * calls matters: Pages gives the handler its scroller before a button can be bound to it. The
 * house view and its characterItemParent must exist before Create runs, since they are read at
 * once.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>
/// The character bar and the costume bar of a house. Their canvases stand in the world, because their slots hold world
/// objects: these are drawn over the shelf and under the buttons, and whatever is being carried goes over all three.
/// </summary>
static class Bars
{
    const float Height = 300;
    /// <summary>
    /// The part of the screen's height that the bar covers. Shelf uses it as an anchor, so the bar
    /// keeps this proportion on a screen of another size.
    /// </summary>
    const float ScreenShare = Height / HouseDescription.Height;
    const float SlideTime = 0.3f;

    /// <summary>The room for the buttons at either end of a page.</summary>
    const float EndWidth = 160;

    /// <summary>
    /// From a side edge to the middle of a button. That leaves 74 of the 160 units of EndWidth
    /// between this middle and the first slot, so the two numbers have to change together.
    /// </summary>
    const float ButtonInset = 86;
    /// <summary>
    /// The three orders rise from back to front within one sorting layer. They are negative, so
    /// that anything in that layer with the default order of 0 covers the bars.
    /// </summary>
    const int ShelfOrder = -4;
    const int ContentsOrder = -3;
    const int ButtonsOrder = -2;

    /// <summary>In front of every seat and container, which the bar may cover.</summary>
    const float Depth = -5;

    /// <summary>
    /// The buttons stand in this order between the arrows of the costume bar. The last part of an
    /// icon's path becomes the name of its button: "customise/icons/party" gives "party".
    /// </summary>
    static readonly (string categoryId, string icon)[] CostumeFilters =
    [
        (CharacterCategory.Clothing, "customise/hanger"),
        (CharacterCategory.Everyday, "customise/icons/everyday"),
        (CharacterCategory.GrownUp, "customise/icons/grown_up"),
        (CharacterCategory.Play, "customise/icons/play"),
        (CharacterCategory.Party, "customise/icons/party"),
    ];

    /// <summary>
    /// This canvas carries ShelfOrder for both bars; slot contents and buttons rise above it
    /// through a sorting group and a canvas of their own.
    /// </summary>
    public static SceneObject Create(HouseComponents house, Camera camera) => new SceneObject("bars")
    {
        UIRect.Fill(),
        new Canvas { usesMainCamera = true, sortingLayer = SortingLayer.TopLevel, sortingOrder = ShelfOrder },
        Characters(house.houseView, camera).As(out house.characterBarDialog).sceneObject,
        Costumes(house.houseView, camera).As(out house.costumeBarDialog).sceneObject,
    }.At(0, 0, Depth);

    static CharacterBarDialog Characters(HouseView house, Camera camera)
    {
        var bar = new CharacterBarDialog
        {
            tabHandler = new CharacterBarTabHandler { characterParentTransform = house.characterItemParent! },
        };
        // The list is needed because the slots are gone through twice, for the page and for the
        // tab. A lazy sequence would build a second set of figures, and the tab would hold views
        // that are not on the page.
        var slots = Enumerable.Range(0, CharacterTab.CharacterViewAmount).Select(_ => CharacterSlot()).ToList();
        // The view sits on the slot, but the layout has to place the cell around it, which also
        // holds the mat; hence the step up to the parent.
        var page =
            Page(slots.Select(slot => slot.sceneObject.parent!)).Add(new CharacterTab { characterViews = slots });
        // The left end has the friends button above the back arrow, and the right end has the
        // close button from Shelf above the next arrow. In a bar 300 high their middles are 208
        // and 78 from the bottom, 130 apart.
        var shelf = Shelf(bar, camera, "customise/character_bar", Pages(bar.tabHandler, page, house),
            RoundButton("friends", "friends", Palette.Teal, out bar.selectionDialogButton)
                .WithNewBadge(out bar.newItemNotification).Pinned(Anchor.TopLeft, ButtonInset, -92),
            Arrow("previous", "back", out bar.prevPageButton).Pinned(Anchor.BottomLeft, ButtonInset, 78),
            Arrow("next", "next", out bar.nextPageButton).Pinned(Anchor.BottomRight, -ButtonInset, 78));

        shelf.Add(new CharacterBarClickOut { characterBarDialog = bar, characterBarTransform = shelf.rect! });
        // It reaches far below the screen, since a character that is carried by its head is dropped by its feet.
        shelf.Add(DropArea(Sheet("drop area").Filling(0, 0, 0, -2 * Height), PhysicsLayers.Seat).With(bar.tabHandler));
        return shelf.Named("character bar").Add(bar);
    }

    static CostumeBarDialog Costumes(HouseView house, Camera camera)
    {
        // The filter buttons are spread into a collection here, so the row below shows the same
        // objects that the dialog listens to.
        var bar = new CostumeBarDialog
        {
            tabHandler = new CostumeBarTabHandler { roomItemParentTransform = house.roomItemParent },
            filterButtons =
                [.. CostumeFilters.Select(filter => new FilterButtonSetup(Filter(filter.icon), filter.categoryId))],
        };
        // One template serves all the slots, whereas a character slot gets a figure of its own.
        var costume = CostumeItem.Create();
        var slots = Enumerable.Range(0, CostumeTab.CostumeViewAmount).Select(_ => CostumeSlot(costume)).ToList();
        var page = Page(slots.Select(slot => slot.sceneObject)).Add(new CostumeTab { costumeViews = slots });
        var shelf = Shelf(bar, camera, "customise/costume_bar", Pages(bar.tabHandler, page, house),
            // Above the shelf, since the house's own buttons stay in the bottom corners while this bar is open.
            Row("filters", 14,
            [
                Arrow("previous", "back", out var previous),
                .. bar.filterButtons.Select(setup => setup.costumeFilter.sceneObject),
                Arrow("next", "next", out var next),
            ]).Pinned(Anchor.Top, 0, 34));
        // Pages has set pageScrollHandler by now, while the shelf was being made; bound any
        // earlier, the arrows would get no scroller.
        previous.onClick.Bind(bar.tabHandler.pageScrollHandler, static pages => pages.ScrollToPrevious(instant: false));
        next.onClick.Bind(bar.tabHandler.pageScrollHandler, static pages => pages.ScrollToNext(instant: false));

        shelf.Add(Group("list").With(bar.tabHandler));
        // The shelf itself is the drop area here, on the container layer, and reaches no further
        // than its own rectangle.
        return DropArea(shelf.Named("costume bar"), PhysicsLayers.Container).Add(bar);
    }

    /// <summary>
    /// Puts together what both bars share and fills in the base fields of the dialog. The anchors
    /// run from -ScreenShare up to 0, so the shelf starts out just below the bottom edge, and
    /// revealing it means moving it up by its own height.
    /// </summary>
    static SceneObject Shelf(
        CustomizationBarDialog bar, Camera camera, string art, SceneObject pages,
        params IEnumerable<SceneObject> buttons)
    {
        var close = RoundButton("close", "down", Palette.Red, out var closeButton, "Close")
            .Pinned(Anchor.TopRight, -ButtonInset, -92);
        var shelf = Sheet("shelf",
                FullScreen.Pattern(art),
                pages,
                Sheet("buttons", [close, .. buttons])
                    .With(new Canvas { sortingLayer = SortingLayer.TopLevel, sortingOrder = ButtonsOrder }))
            .Between(new(0, -ScreenShare), Anchor.BottomRight);
        (bar.mainCamera, bar.barRectTransform, bar.revealDuration) = (camera, shelf.rect!, SlideTime);
        (bar.closeBarButton, bar.canvasGroup) = (closeButton, shelf.Add(new CanvasGroup()));
        return shelf;
    }

    static SceneObject Arrow(string name, string icon, out CustomButton button) =>
        RoundButton(name, icon, Palette.Orange, out button, "Swipe");

    /// <summary>
    /// The marker starts without a size and relies on the fitter to match the collider to the
    /// area's rectangle.
    /// </summary>
    static SceneObject DropArea(SceneObject area, int layer) =>
        area.OnLayer(layer).With(Zones.Marker(new Rect(Vector2.Zero, Vector2.Zero)), new UICollider2DFitter());

    /// <summary>
    /// Wires a handler to its pages and returns the area in which they scroll. The page is not
    /// added to the content: the handler receives it as a template, along with the content as the
    /// parent to fill. The scroller and the handler share one pager, so swipes and arrows move the
    /// same pages.
    /// </summary>
    static SceneObject Pages<TTab, TEntry>(BarTabHandler<TTab, TEntry> handler, TTab page, HouseView house)
        where TTab : UIComponent
    {
        var content = Sheet("content").With(new HorizontalLayout { childHeights = ChildSizing.Fill });
        var pager = new PageScrollHandler { panelParent = content.rect! };
        (handler.filterGroupParent, handler.tabTemplate, handler.pageScrollHandler) = (content, page, pager);
        (handler.dragCounter, handler.itemBounds) = (house.dragCounter, house.itemBounds);
        return Sheet("pages", content).With(new HitArea(), pager, new PageScroller { pageChangeHandler = pager });
    }

    /// <summary>
    /// The cells share the width that is left between the two ends.
    /// </summary>
    static SceneObject Page(IEnumerable<SceneObject> cells) => Sheet("page", cells).With(new HorizontalLayout
    {
        padding = new Padding(EndWidth, 0, EndWidth, 0),
        childWidths = ChildSizing.Fill,
        childHeights = ChildSizing.Fill,
    });

    /// <summary>The parent of a slot's world object, whose units it turns into the canvas's.</summary>
    static SceneObject Holder(float scale, float y) => Group("holder").Pinned(Anchor.Bottom, 0, y)
        .Scaled(scale * Sprite.PixelsPerUnit)
        .With(new SortingGroup { sortingLayer = SortingLayer.TopLevel, sortingOrder = ContentsOrder });

    /// <summary>
    /// Lets a touch on the flat slot reach the world object in it. The hit area is what makes the
    /// slot touchable, and the event trigger has to be on that same object. A costume slot passes
    /// no dragger, since it has only a template at this point.
    /// </summary>
    static GraphicToPhysicsRaycasting ForwardDrags(SceneObject slot, SpriteDragger? first = null) =>
        slot.With(new HitArea())
            .Add(new GraphicToPhysicsRaycasting { eventTrigger = slot.Add<EventTrigger>(), spriteDragger = first });

    /// <summary>
    /// Returns the view on the slot, with the cell as the slot's parent. Mat, shadow and holder
    /// share FloorY, so that the feet, the shadow and the mat stay on one level.
    /// </summary>
    static CharacterBarView CharacterSlot()
    {
        const float FloorY = 34;
        var character = CharacterFigure.Create();
        var holder = Holder(0.52f, FloorY).With(character.sceneObject).Inactive();
        var slot = Sheet(
            "slot", Art("customise/shadow").Pinned(Anchor.Bottom, 0, FloorY).Inactive().As(out var shadow), holder);
        // The result is not kept, because Characters finds the cell again as the slot's parent.
        Sheet("cell", Art("customise/mat").Pinned(Anchor.Bottom, 0, FloorY), slot);

        // The curve ends at the angle at which it begins, so the loop has no jump. It turns the
        // holder, which leaves shadow and mat still.
        var waddle = new AnimationClip(0.36f, loops: true).Turn(holder, Curve.Eased(-7, 7, -7));
        // The animator below starts disabled, so the parameter has no visible effect until the
        // animator is enabled.
        var walk = new StateLayer().State("rest").State("walk", waddle)
            .When(CharacterBarView.WalkAnimBool, true, "walk").When(CharacterBarView.WalkAnimBool, false, "rest");
        return slot.Add(new CharacterBarView
        {
            characterViewParent = holder,
            itemView = character,
            itemDragger = character.Require<CharacterItemDragger>(),
            characterShadowObject = shadow,
            physicsRaycasting = ForwardDrags(slot, character.spriteDragger),
            emptyGraphicsChanger = slot.Add(new GraphicChanger { objectsOnWhenActive = [holder] }),
            animator = slot.Add(new Animator { layers = [walk], enabled = false }),
        });
    }

    /// <summary>
    /// The smoke has a holder of its own, outside the one that is switched with the item, so it can
    /// be seen while the slot is empty.
    /// </summary>
    static CostumeBarView CostumeSlot(HouseCostumeView costume)
    {
        var holder = Holder(0.8f, 22).Inactive();
        var smoke = CharacterEffects.Smoke();
        var slot = Sheet("slot",
            Art("customise/hanger").Pinned(Anchor.Bottom, 0, 200), holder, Holder(0.6f, 110).With(smoke.sceneObject));
        return slot.Add(new CostumeBarView
        {
            costumeRoomItemTemplate = costume,
            viewParent = holder,
            costumeParticlesAnimator = smoke,
            graphicToPhysicsRaycaster = ForwardDrags(slot),
            emptyGraphicsChanger = slot.Add(new GraphicChanger { objectsOnWhenActive = [holder] }),
        });
    }

    /// <summary>
    /// The dialog's component comes first because AsButton needs its CustomButton, and the changer
    /// can follow only once the lit disc exists.
    /// </summary>
    static CostumeFilterButton Filter(string icon)
    {
        var filter = new CostumeFilterButton { filterButton = new CustomButton() };
        // Icons wider than 84 are shrunk to that width and smaller ones keep their size: 168 wide
        // gives a scale of 0.5, 60 wide stays at 1.
        var button = Group(HouseKit.NameOf(icon),
                Art("ui/round_button#rim"),
                Art("ui/disc", Palette.Yellow).Sized(102, 102).As(out var lit),
                Art(icon).Scaled(MathF.Min(1, 84 / Sprite.Named(icon).size.X)))
            .Sized(ButtonSize, ButtonSize).AsButton(filter.filterButton, "Select");
        filter.selectedChanger = button.Add(new GraphicChanger { objectsOnWhenActive = [lit] });
        return button.Add(filter);
    }
}
