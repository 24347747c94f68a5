/*
 * Dresses skeletons from the Dolls configuration and checks which skins, colours and hair
 * animation result, and what is kept in the record behind them. NewView makes an undressed view,
 * Dress turns category and id pairs into a look through ApplyCharacterSkin, and NewEditor opens
 * the customizer on the loaded save, so PlayerSaveStore.LoadSave has to come first. The views of
 * one test share a single SkeletonData, so a colour leaking from one doll into another would show
 * up here.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class CharacterLookTests : IDisposable
{
    const string Base = SkeletonSkinDecorator.BaseSkinName;
    /// <summary>
    /// Matches the adjustmentAnimationTrack that Dolls gives the Hair category.
    /// </summary>
    const int HairTrack = 7;

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    readonly HeadlessHost host = new();
    readonly Dolls dolls = new();

    GameConfig config => dolls.config;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALookShowsItsPartsAndKeepsThemUnderTheirTopCategoriesInItsOwnCopyOfTheRecord()
    {
        var record = new CharacterTO { customizations = dolls.Choices(("Day", "dress"), ("Night", "pyjamas")) };
        // Added by hand because Dolls.Choices looks the category up in the configuration and would
        // throw for one it lacks.
        record.customizations["Odd"] = CustomizationHelper.NewSelection("Odd", "x", (CategoryDisplayType)5);
        record.customizations["Hat"] = CustomizationHelper.NewSelection("Hat", "lost", CategoryDisplayType.Accessory);
        var before = record.Clone();
        var view = NewView();

        var look = SkeletonSkinDecorator.ApplyCharacterSkin(config, record, view);

        // Day and Night are both children of Clothes, so dress and pyjamas compete for that one
        // top category, and pyjamas, chosen second, stays.
        Assert.Equal([Base, "pyjamas"], dolls.ShownOn(view.skeleton));
        Assert.Equal("pyjamas", look.characterTO.customizations["Clothes"].templateId);
        Assert.DoesNotContain("Day", look.characterTO.customizations.Keys);
        Assert.Equal(before, record);
        host.log.ExpectError("Customisation Id: Odd, Invalid type: 5");
        host.log.ExpectError("Could not find character part with id 'lost', cannot equip.");
    }

    [Fact]
    public void ANewBodyScalesTheParentSwapsForcedPartsAndReplacesWhatDoesNotFit()
    {
        var (view, look) = Dress(("Body", "old"), ("Day", "suit"), ("Beard", "goatee"), ("Dye", "red"));
        Assert.Equal(["old_face", "suit", "goatee"], dolls.ShownOn(view.skeleton));

        SkeletonSkinDecorator.SetBody(config, view, look, "baby");

        // The baby body forces its own face over old_face. Suit and goatee are limited to the old
        // body: the clothes fall back to baby's default pyjamas, while the beard has no default
        // and goes.
        Assert.Equal(["baby_face", "pyjamas"], dolls.ShownOn(view.skeleton));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), view.sceneObject.parent!.localScale);
        // The pyjamas chosen under Night are filed under Clothes, and Dye is absent because no
        // chosen category takes its colour from it.
        Assert.Equal(["Body", "Clothes", "Face"], look.characterTO.customizations.Keys.Order());
    }

    [Fact]
    public void EveryLookKeepsItsOwnColoursOrTheDefaultsWhoeverWasTintedLast()
    {
        var characters = new[]
        {
            (doll: Dress(("Hair", "bun"), ("Dye", "red")), color: Red),
            (doll: Dress(("Hair", "bun")), color: Dolls.Undyed),
            (doll: Dress(("Hair", "bun"), ("Dye", "blue")), color: Blue),
        };

        // The dolls are updated again after the blue one was dressed last, and the undyed doll in
        // the middle must come back to the slot's setup colour instead of a neighbour's.
        foreach (var ((view, look), _) in characters)
            SkeletonSkinDecorator.UpdateCharacterSkin(config, view.skeleton, look);

        Assert.All(characters, each => Assert.Equal(each.color, HairColorOf(each.doll.view)));
    }

    [Theory]
    [InlineData("cap", "flatten", Base, "bun", "cap")]
    [InlineData("hood", null, Base, "hood")]
    public void AHatAdjustsTheHairUnlessItHidesIt(string hat, string? adjustment, params string[] shown)
    {
        var (view, look) = Dress(("Hair", "bun"), ("Hat", hat));

        // The cap satisfies the bun's flatten adjustment, which asks for something in Hat. The
        // hood hides Hair, so neither bun nor animation is left on the view, yet the choice stays
        // in the look.
        Assert.Equal(shown, dolls.ShownOn(view.skeleton));
        Assert.Equal(adjustment, view.animationState.GetCurrent(HairTrack)?.animation?.name);
        Assert.Contains("Hair", look.characterTO.customizations.Keys);
    }

    [Fact]
    public void APreviewSwapsPartsAndAdjustsTheHairWithoutChangingTheLook()
    {
        var (_, look) = Dress(("Day", "dress"), ("Hair", "bun"), ("Dye", "red"));
        var before = look.characterTO.Clone();
        var tile = NewView();
        var overrides = new Dictionary<string, string> { ["Night"] = "pyjamas", ["Hat"] = "cap" };

        // The look holds dress under Clothes, yet an override for Night replaces it, because both
        // belong to the same top category.
        SkeletonSkinDecorator.UpdateCharacterSkinWithOverrideParts(config, tile, tile.skeleton, look, overrides);

        Assert.Equal([Base, "pyjamas", "bun", "cap"], dolls.ShownOn(tile.skeleton));
        Assert.Equal(Red, HairColorOf(tile));
        Assert.NotNull(tile.animationState.GetCurrent(HairTrack));
        Assert.Equal(before, look.characterTO);
    }

    [Fact]
    public void TheEditorChangesAWorkingCopyAndSavesOnlyItsChoicesAndTheTime()
    {
        PlayerSaveStore.LoadSave(config);
        var (editor, characters) = (NewEditor("doll1"), PlayerSaveStore.Save.profile.characters);
        editor.SaveColorSetting("Dye", "red", brightness: 0.5f);
        Assert.Empty(characters);
        host.Await(editor.SaveCharacterCustomization());
        var saved = characters["doll1"];
        Assert.Equal(128u, saved.customizations["Dye"].additionalValue);

        // Changed on the saved record outside the editor, to show that the next save writes into
        // this same object and leaves the position alone.
        saved.xPosition = 700;
        editor.SaveColorSetting("Dye", "blue", brightness: 1);
        editor.Equip("Hat", "cap");
        host.Await(editor.SaveCharacterCustomization());
        // Left unsaved, so the reopened editor shows the cap and not the hood; the bun comes from
        // the default choices of doll.
        editor.Equip("Hat", "hood");

        Assert.Same(saved, characters["doll1"]);
        Assert.Equal(700, saved.xPosition);
        Assert.Equal(new DateTimeOffset(host.utcNow).ToUnixTimeMilliseconds(), saved.lastModifyTime);
        var reopened = NewEditor("doll1").characterSkeletonView;
        Assert.Equal([Base, "bun", "cap"], dolls.ShownOn(reopened.skeleton));
        Assert.Equal(Blue, HairColorOf(reopened));
    }

    [Fact]
    public void TheHairSpringsBackWhenTheEditorTakesTheHatOffAndRepackingKeepsTheLook()
    {
        PlayerSaveStore.LoadSave(config);
        var editor = NewEditor("doll1");
        var view = editor.characterSkeletonView;
        editor.ApplyColourChange("Dye", Red);
        editor.Equip("Hat", "cap");
        Assert.NotNull(view.animationState.GetCurrent(HairTrack));

        editor.Remove("Hat");
        Assert.Null(view.animationState.GetCurrent(HairTrack));

        // Another doll is dyed blue on the shared skeleton data, so packing has to keep this
        // editor's red and not pick up the last colour used.
        Dress(("Hair", "bun"), ("Dye", "blue"));
        var worn = view.skeleton.skin!;
        editor.OptimizeSkin();
        // The two attachments are the base face and the bun, both drawn from the packed atlas now.
        Assert.Equal(2,
            view.skeleton.skin!.attachments.Values.Count(each => each.sprite.texture == editor.runtimeAtlas));
        Assert.Equal(Red, HairColorOf(view));
        Assert.Empty(worn.attachments);
        Assert.NotSame(view.material, editor.runtimeMaterial);
        Assert.Same(editor.runtimeAtlas!.sprite, editor.runtimeMaterial!.mainTexture);

        // Packed again from the packed skin, whose atlas is then let go.
        var firstAtlas = editor.runtimeAtlas;
        editor.OptimizeSkin();
        Assert.Equal(("Repacked skin", false), (view.skeleton.skin!.name, firstAtlas.sprite.isLoaded));
        Assert.Equal(2,
            view.skeleton.skin.attachments.Values.Count(each => each.sprite.texture == editor.runtimeAtlas));
        Assert.Equal(Red, HairColorOf(view));
    }

    [Fact]
    public void ADisplayColoursTheSkinsItFindsByPositionAndHoldsOneFrameWithThingsInHand()
    {
        var (view, cup) = (NewView(), SceneObject.Spawn("cup"));
        // There are two colours for three skins: lost matches no skin, bun at index 1 comes out
        // Red, and the hat slot takes its Blue from the section colours.
        view.sceneObject.Add(new CharacterDisplay
        {
            rendererComponent = view,
            skinsToApply = ["lost", "bun", "cap"],
            colorsToApply = [Red, Red],
            attachmentsToExludeColoring = { sectionColors = [new("hat", Blue)] },
            currentAnimation = dolls.data.FindAnimation("reach"),
            timeAlongAnimation = 0.5f,
            leftHand = cup,
            applyAtRuntime = true,
        });
        // Reach moves the left hand from 0 to 2 over one second, so 0.5 puts it at 1, and it must
        // still be there after a second has run. The cup follows the hand.
        host.Run(1);

        Assert.Equal((Red, Blue), (HairColorOf(view), view.skeleton.FindSlot("hat")!.color));
        Assert.Equal((1, 1), (cup.position.X, view.skeleton.FindBone(GrabBones.Left)!.position.X));
    }

    static Color HairColorOf(ISkeletonView view) => view.skeleton.FindSlot("locks")!.color;

    /// <summary>
    /// The view sits on rig under a parent named doll, because a body's scale is applied to the
    /// parent and not to the view's own object.
    /// </summary>
    SkeletonRenderer NewView() =>
        SceneObject.Spawn("rig", SceneObject.Spawn("doll")).Add(new SkeletonRenderer { data = dolls.data });

    (SkeletonRenderer view, SkeletonCharacterCachedData look) Dress(params (string, string)[] choices)
    {
        var (view, record) = (NewView(), new CharacterTO { customizations = dolls.Choices(choices) });
        return (view, SkeletonSkinDecorator.ApplyCharacterSkin(config, record, view));
    }

    SkeletonCharacterUICustomizer NewEditor(string characterId)
    {
        var editor = new SkeletonCharacterUICustomizer();
        new SceneObject { UIRect.Fill(), new SkeletonGraphic { data = dolls.data }, editor }.Place();
        editor.Init(dolls, PlayerSaveStore.Save, "doll", characterId);
        return editor;
    }
}
