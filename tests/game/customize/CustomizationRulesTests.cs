/*
 * Checks the rules of CustomizationHelper and UnlockedItemHelper on plain data, without dressing a
 * skeleton: which choices exclude each other, which parts a body allows, what a hat hides, when a
 * hair adjustment applies, and how colours and unlocks are resolved. Some tests alter the Dolls
 * configuration in place; this stays within the case because xUnit creates a new instance of the
 * class, and so a new Dolls, for each one.
 */
using static Tervanholt.Gameplay.CustomizationHelper;

namespace Tervanholt.Gameplay.Tests;

public sealed class CustomizationRulesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Dolls dolls = new();

    GameConfig config => dolls.config;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Day", CategoryDisplayType.Part, "Day", "Hat")]
    [InlineData("Clothes", CategoryDisplayType.Part, "Clothes", "Hat")]
    [InlineData("Day", CategoryDisplayType.Accessory, "Clothes", "Day", "Hat", "Night")]
    public void AChoiceClearsItsFamilyWhenTheParentIsOfItsType(
        string category, CategoryDisplayType type, params string[] left)
    {
        // Clothes is of type Part. Setting Day as Part clears Clothes and its other child Night,
        // setting Clothes clears its children, and setting Day as Accessory does not match the
        // parent's type, so the earlier choices stay.
        var choices = dolls.Choices(("Clothes", "suit"), ("Night", "pyjamas"), ("Hat", "cap"));

        SetTopCategoryValueFromId(config, choices, category, "dress", type);
        SetTopCategoryValueFromId(config, choices, "Shoes", "clogs", type);

        Assert.Equal(left, choices.Keys.Order());
        Assert.Equal("dress", choices[category].templateId);
        host.log.ExpectError("Invalid category ID 'Shoes'");
    }

    [Theory]
    [InlineData(null, "dress", "suit", "goatee", "lost")]
    [InlineData("old", "dress", "suit", "goatee")]
    [InlineData("baby", "dress")]
    public void ABodyRulesOutPartsByTheirOwnListAndByTheirTopCategorys(string? body, params string[] allowed)
    {
        var character = new CharacterTO { customizations = body is null ? [] : dolls.Choices(("Body", body)) };

        // Without a body even the unknown id lost passes. With one, lost is dropped, suit is
        // checked against its own list and goatee against that of its category Beard, so baby is
        // left with dress.
        Assert.Equal(allowed, RestrictPartTemplatesByBody(config, ["dress", "suit", "goatee", "lost"], character));
    }

    [Fact]
    public void HidingAndGroupsReachACategorysChildren()
    {
        config.characterParts["hood"].hideCategories.Add("Clothes");
        var group = new CustomizationGroupTemplate { categories = ["Unheard of", "Clothes"] };

        // Clothes brings Day and Night with it, while the hood's empty and unknown entries add
        // nothing.
        Assert.Equal(["Clothes", "Day", "Hair", "Night"],
            GetCategoriesToHide(config, dolls.Choices(("Hat", "hood"))).Order());
        Assert.Equal("Night", FindCategory(config, group, "Night")?.id);
        Assert.Null(FindCategory(config, group, "Hat"));
    }

    [Fact]
    public void AnAdjustmentNeedsAllItsRequiredPartsAndTheFirstPartOfACategoryWins()
    {
        var bun = config.characterParts["bun"];
        var info = new AdjustAnimationInfo { requiredPartIds = ["cap", "dress"] };

        // Cap and hood both belong to Hat, and cap comes first, so the requirement holds. In the
        // next call suit takes Day before dress, so dress counts as missing.
        Assert.True(Applies("cap", "hood", "dress"));
        Assert.False(Applies("cap", "suit", "dress"));

        bool Applies(params string[] parts) =>
            ShouldApplyAnimationAdjustment(config, bun, info, CharacterPartsToCustomizationSelection(config, parts));
    }

    [Fact]
    public void AnAdjustmentOfAPartWhoseCategoryIsUnknownIsRefusedLoudlyEvenWhenThatCategoryIsHidden()
    {
        // Hair now lists a child Wig that has no template of its own. The hood hides Hair, and Wig
        // with it, yet the call must throw and not quietly answer false.
        config.customizationCategories["Hair"].childCategoryIds = ["Wig"];
        var wig = new CharacterHatTemplate { id = "wig", categoryId = "Wig" };

        Assert.Throws<KeyNotFoundException>(() =>
            ShouldApplyAnimationAdjustment(config, wig, new AdjustAnimationInfo(), dolls.Choices(("Hat", "hood"))));
    }

    [Theory]
    [InlineData(true, "Dye", "Face", "Hair")]
    [InlineData(false, "Face")]
    public void AColourChoiceStaysOnlyWhileAChosenCategoryIsColouredByIt(bool withHair, params string[] left)
    {
        // Hair names Dye as its colour category and Face does not, so Dye goes when Hair is
        // removed.
        var choices = dolls.Choices(("Face", "face"), ("Hair", "bun"), ("Dye", "red"));
        if (!withHair)
            choices.Remove("Hair");
        // A colour filed under no category is coloured by no category either, however many name none.
        config.customizationCategories["Face"].colorCategoryId = "";
        choices[""] = CustomizationHelper.NewSelection("", "blue", CategoryDisplayType.Color);
        var look = new SkeletonCharacterCachedData { characterTO = new CharacterTO { customizations = choices } };

        RemoveUnusedSlotColors(config, look);

        Assert.Equal(left, choices.Keys.Order());
    }

    [Theory]
    [InlineData("red", true, 0)]
    [InlineData("smudge", false, 1)]
    [InlineData("lost", false, 1)]
    public void AColourIgnoresItsBrightnessAndIsWhiteWhenItCannotBeRead(string id, bool found, float greenAndBlue)
    {
        // For red, #f00 gives (1, 0, 0) even at brightness 10. The unreadable smudge and the
        // unknown lost both give white and a false success.
        var color = GetCharacterColorFromConfig(config, id, brightness: 10, out var success);

        Assert.Equal((new Color(1, greenAndBlue, greenAndBlue), found), (color, success));
    }

    [Fact]
    public void AnUnlockNeedsASourceAndARepeatedOneDoesNotMakeTheItemNewAgain()
    {
        const UnlockedItemType Part = UnlockedItemType.CharacterPart;
        var player = new PlayerTO { profile = new PlayerProfileTO() };
        // Marking an item as used before it is unlocked must not create an entry; the check for an
        // empty collection below covers this and the refused unlock.
        UnlockedItemHelper.SetItemAsUsed(Part, "cap", player);
        Assert.Throws<ArgumentException>(() => Unlock(1, UnlockItemSource.Unknown));
        Assert.Empty(player.profile.unlockedCharacterParts);

        Unlock(1, UnlockItemSource.Wheel);
        UnlockedItemHelper.SetItemAsUsed(Part, "cap", player);
        // The second unlock moves unlockTime from 1 to 2 but leaves used set.
        Unlock(2, UnlockItemSource.Wheel);

        Assert.True(UnlockedItemHelper.GetItem(Part, "cap", player) is { unlocked: true, used: true, unlockTime: 2 });
        Assert.False(UnlockedItemHelper.IsItemUnlocked(UnlockedItemType.RoomItem, "cap", player));

        void Unlock(long time, UnlockItemSource source) =>
            UnlockedItemHelper.SetItemAsUnlocked(Part, "cap", player, time, source);
    }
}
