/*
 * Assembles the map screen from back to front: sky, land, woods, farm and lake, then the four
 * houses with their buttons. Place makes each house a named object carrying a
 * HouseSelectionButton, and Create gathers those buttons from the finished tree for the one
 * HouseSelectionManager on the stage. Later children cover earlier ones, so the order of the list
 * matters.
 */
using static Tervanholt.Content.Look;
using static Tervanholt.Content.Scenery;

namespace Tervanholt.Content;

/// <summary>The village of Tervanholt. Its houses fit the narrowest screen; wider ones see more land.</summary>
static class WorldMapScene
{
    /// <summary>
    /// Goes to both Sky and Land, which have to meet at the same height.
    /// </summary>
    const float Horizon = 280;

    public static SceneObject Create()
    {
        var map = Stage("map", StageOrder.Scene,
            Sky(Horizon),
            Sun().Put(-110, 462, 0.58f),
            Cloud(-700, 476, 0.6f), Cloud(-340, 492, 0.5f), Cloud(300, 484, 0.6f), Cloud(980, 470, 0.45f),
            Balloon(730, 430, 0.5f),
            Land(Horizon, hillScale: 0.8f),
            Art("map/roads").At(0, -90),
            Woods(),
            Farm(),
            Lake(),
            Windmill().Put(30, 225, 0.85f),
            Group("fountain", Art("map/fountain#basin"), Art("map/fountain#water").Breathes(0.07f, 0.9f)).At(0, -100),
            Place("home", Buildings.Home()).At(-380, 10),
            Place("bakery", Buildings.Bakery()).At(365, 10),
            Place("park", Buildings.Park()).At(-325, -455),
            Place("club", Buildings.Club()).Put(335, -450, 0.95f),
            Prop("flowers", 0, -500), Butterfly(0, -400, 7));
        // Searched for only once the whole tree stands, so a house added to the list above reaches
        // the manager without further wiring.
        var buttons = map.GetAllInChildren<HouseSelectionButton>();
        return map.With(new HouseSelectionManager { houseSelectionButtons = buttons });
    }

    /// <summary>
    /// The id names the object and is also the button's houseTemplateId. A place is 440 wide about
    /// its middle, so home at -380 reaches -600 and the bakery at 365 reaches 585; moving them
    /// outwards costs room on narrow screens.
    /// </summary>
    static SceneObject Place(string houseId, SceneObject building)
    {
        var icon = Sheet("building",
            building.Pinned(Anchor.Bottom, 0, 20),
            Art("ui/sparkle", Palette.Cream).Pinned(Anchor.Left, 0, -50).Pulses(0.4f, 1.7f).As(out var sparkle));
        // The pivot lies 0.05 of 400, or 20 units, above the bottom, level with the building's own
        // offset of 20. Change both together, or the houses shift against their map positions.
        var place = new SceneObject(houseId)
        {
            new UIRect { sizeDelta = new Vector2(440, 400), pivot = new Vector2(0.5f, 0.05f) },
            icon.AsButton(new CustomButton(), "EnterHouse").Inactive(),
        };
        return place.With(new HouseSelectionButton
        {
            houseTemplateId = houseId,
            iconObject = icon,
            pointerClickDetector = place.Add<PointerClickDetector>(),
            unlockedGraphicChanger = place.Add(new GraphicChanger { objectsOnWhenActive = [sparkle] }),
        });
    }

    static SceneObject Woods() => Group("woods",
        Prop("pine", -1210, 200), Prop("pine", -980, 210), Prop("pine", -740, 190), Prop("tree", -1090, 170),
        Prop("blossom", -860, 150), Prop("tree", -665, 100, 0.9f), Prop("tree", -100, 130, 0.6f),
        Prop("bush", 128, 196, 0.7f), Prop("pine", 690, 180), Prop("pine", 930, 200, 0.9f), Prop("tree", 1070, 170),
        Prop("pine", 1200, 150), Prop("blossom", 800, 120), Prop("toadstools", 900, 90, 0.8f),
        Prop("tree", -1190, -230), Prop("pine", -1080, -330), Prop("blossom", -1190, -480),
        Prop("bush", -720, -370), Prop("tree", -990, -510), Prop("flowers", -660, -470, 0.9f),
        Prop("bush", 700, -400), Prop("pine", 1180, -420), Prop("blossom", 1030, -490), Prop("toadstools", 660, -490));

    static SceneObject Farm() => Group("farm",
        Sheep(2.4f).Put(-830, 30), Sheep(3.1f).Put(-1060, -40, -0.9f), Prop("toadstools", -1160, 20),
        Art("map/garden").At(-790, -130), Prop("flowers", -620, -210, 0.8f), Butterfly(-800, -250, 9));

    /// <summary>
    /// Positions inside are relative to the lake's middle: the first duck, at (-120, -50), floats
    /// at (760, -180) on the map.
    /// </summary>
    static SceneObject Lake() => Group("lake",
        Art("map/lake"),
        Art("map/boat").At(0, 20).Sways(4, 3.3f).Wanders(70, 17),
        Prop("duck", -120, -50, 0.9f).Bobs(2, 1.3f).Wanders(24, 8),
        Prop("duck", -180, -24, 0.6f).Bobs(2, 1.1f).Wanders(24, 8.5f)).At(880, -130);
}
