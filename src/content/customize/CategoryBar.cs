/*
 * Builds the row of category buttons from the Groups table and connects it to a CustomizeDialog.
 * Create makes one Cluster for each group, and a Cluster makes a CategoryButton for each page.
 * Where a group has several pages, those after the first go into a Drawer that an expander can
 * open. Create then collects the finished buttons from the tree, so the clusters must be complete
 * before the navigation bar is filled.
 */
using static Tervanholt.Content.CharacterCategory;
using static Tervanholt.Content.Look;
using static Tervanholt.Gameplay.NewItemNotification.NotificationType;

namespace Tervanholt.Content;

/// <summary>
/// The dressing room's row of categories. Each group has the colour of its board; its first category is always there,
/// and the others slide out beside it.
/// </summary>
static class CategoryBar
{
    const float Height = 140;

    /// <summary>
    /// From back to front. Picture keeps this order and skips layers that a drawing lacks.
    /// </summary>
    static readonly string[] PictureLayers = ["back", "tint", "ink"];

    /// <summary>
    /// Order matters: the first page of a group becomes its permanent button and the rest go into
    /// its drawer. A group with one page, such as the recent items, gets no drawer.
    /// </summary>
    static readonly (Color color, (string pageId, string icon)[] pages)[] Groups =
    [
        (Palette.Orange, [(Body, "body"), (SkinColor, "skin_color"), (Marks, "marks")]),
        (Palette.Pink, [(Hair, "hair"), (HairColor, "hair_color"), (FacialHair, "facial_hair")]),
        (Palette.Blue, [(Eyes, "eyes"), (EyeColor, "eye_color"), (Nose, "nose"), (Mouth, "mouth")]),
        (Palette.Green, [(Everyday, "everyday"), (GrownUp, "grown_up"), (Play, "play"), (Party, "party")]),
        (Palette.Violet, [(Hat, "hat"), (Eyewear, "eyewear"), (Masks, "mask"), (Ears, "ears"), (Tail, "tail")]),
        (Palette.Yellow, [(CustomizeDialog.RecentPageId, "recent")]),
    ];

    public static SceneObject Create(CustomizeDialog dialog)
    {
        var bar = dialog.navBar = new CustomizationNavBar { customizeDialog = dialog };
        var toggles = new ToggleButtonGroup();
        var row = Row("categories", 10, Groups.Select(group => Cluster(group.color, group.pages)));
        row.Require<HorizontalLayout>().childWidths = ChildSizing.Preferred;
        // The rows inside the drawers start inactive. Without includeInactive their buttons would
        // be missed, and would get no toggle group below.
        bar.buttons = row.GetAllInChildren<CustomizationNavBarButton>(includeInactive: true);
        bar.defaultButtonOn = bar.buttons[0];
        // One toggle group spans all clusters, so that a choice in one of them also replaces a
        // choice in another.
        bar.buttons.ForEach(button => button.toggleButton.group = toggles);
        return row.With(bar, toggles, new ContentFitterRefresher());
    }

    static SceneObject Cluster(Color color, (string pageId, string icon)[] pages)
    {
        // The list fixes the buttons as single objects. A deferred query would build new ones each
        // time it was read, and the wiring below would reach the wrong copies.
        var buttons = pages.Select((page, place) => CategoryButton(page.pageId, page.icon, color, place == 0)).ToList();
        // The tray is a backdrop, so the cluster's layout must not give it a place in the row. Its
        // image stays off here and is handed to the toggle area as the background.
        var tray = Plate("tray", "customise/pill", color).With(new LayoutElement { ignoreLayout = true });
        tray.Require<Image>().enabled = false;
        var cluster = Group("group", tray, buttons[0].sceneObject).Sized(0, Height)
            .With(new HorizontalLayout { padding = new Padding(6, 0, 6, 0) });
        if (buttons is [_])
            return cluster;

        var expander = cluster.Add(new ToggleButtonGroupExpander());
        buttons.ForEach(button => button.groupExpander = expander);
        // The first button's badge knows the badges of the pages in the drawer: that of Hair gets
        // those of HairColor and FacialHair.
        buttons[0].newItemNotification!.subCategories = buttons[1..].ConvertAll(button => button.newItemNotification!);
        var drawer = Drawer(buttons[1..].Select(button => button.sceneObject), out var slide);
        expander.toggleButtonGroupAreas.Add(
            drawer.Add(new ToggleButtonGroupArea { layoutAnimator = slide, backgroundImage = tray.Require<Image>() }));
        return cluster.With(drawer);
    }

    /// <summary>
    /// The row hangs by its right edge in a drawer that starts with no width. As the drawer widens,
    /// that edge moves outwards and draws the buttons out from beside the first one, while the mask
    /// hides what is still outside.
    /// </summary>
    static SceneObject Drawer(IEnumerable<SceneObject> buttons, out ItemLayoutAnimator slide)
    {
        var row = Row("buttons", 8, buttons).Pinned(Anchor.Right).Inactive();
        row.rect!.pivot = Anchor.Right;
        var layout = row.Require<HorizontalLayout>();
        layout.padding = new Padding(10, 0, 12, 0);
        slide = new ItemLayoutAnimator
        {
            graphicsRoot = row,
            layoutGroup = layout,
            growEaseMode = InterpolationMode.EaseInOut,
            shrinkEaseMode = InterpolationMode.EaseInOut,
            resizeTime = 0.22f,
        };
        // The preferred width of 0 makes a closed drawer take no room in the cluster. The extra 30
        // in height leaves space within the mask for parts that rise above a button.
        return Group("drawer", row).Sized(0, Height + 30)
            .With(new RectMask(), new LayoutElement { preferredWidth = 0 }, slide);
    }

    static CustomizationNavBarButton CategoryButton(string pageId, string icon, Color color, bool isFirst)
    {
        var size = isFirst ? 128 : 112;
        var lit = Group("lit",
            Art("customise/pointer").At(0, 68),
            Art("ui/disc").Sized(130, 130),
            Art("ui/disc", Palette.Yellow).Sized(112, 112)).Inactive();
        // Pages in a drawer get the group's colour blended 55% towards white, which sets them
        // apart from the first button.
        var look = Group("look",
            Art("ui/round_button#rim", isFirst ? color : Color.Lerp(color, Color.White, 0.55f)),
            Art("ui/disc", Palette.Cream).Sized(100, 100),
            lit,
            Picture($"customise/icons/{icon}", out var tinted)).Scaled(size / ButtonSize);

        // Only the look inside is scaled; the button keeps its true size of 128 or 112 for the
        // layout.
        var button = Group(pageId, look).Sized(size, size).AsButton(new CustomButton(), "Select");
        button.WithNewBadge(out var badge, isFirst ? NewCategoryItem : NewSubCategoryItem);
        return button.Add(new CustomizationNavBarButton
        {
            customizationCategoryId = pageId,
            customizationCategoryDisplayType = CharacterConfig.DisplayTypeOf(pageId),
            toggleButton =
                button.Add(new ToggleButton { toggleButtonMode = ToggleButtonMode.Sprite, selectedView = button }),
            graphicChanger = button.Add(new GraphicChanger { objectsOnWhenActive = [lit] }),
            icon = tinted,
            newItemNotification = badge,
        });
    }

    // The picture of a colour category comes in layers, of which one takes the chosen colour.
    static SceneObject Picture(string drawing, out Image? tinted)
    {
        // A drawing without named layers is used whole. Tinted is null unless a "tint" layer is
        // found, so icon is set just for pictures that can take a colour.
        var layers = new SpriteSheet(drawing).sprites;
        var picture = layers.Count == 0
            ? Art(drawing)
            : Group("picture", PictureLayers.Where(layers.ContainsKey).Select(part => Art($"{drawing}#{part}")));
        tinted = picture.children.FirstOrDefault(layer => layer.name == "tint")?.Require<Image>();
        return picture;
    }
}
