/*
 * Builds a test configuration in its constructor: slots and animations first, then categories with
 * their parts and skins, then colours, bodies and one character. The order matters, since AddSkin
 * looks up slots, Choices looks up categories, and the later changes to a part need AddCategory to
 * have made it. Tests reach the result through config and data, pick parts with Choices, and read
 * back what a skeleton wears with ShownOn, which turns attachments into skin names through owners.
 */
using static tervanholt.gameconfig.character.CategoryDisplayType;

namespace Tervanholt.Gameplay.Tests;

/// <summary>A small configuration and skeleton for characters. Every part is a skin of its id, in one slot.</summary>
sealed class Dolls : IConfigHandler
{
    public static readonly Color Undyed = new(0.5f, 0.5f, 0.5f);

    readonly Sprite sprite = new Texture(1, 1).sprite;
    /// <summary>
    /// Keyed by instance, as the attachments share one sprite and transform and could not be told
    /// apart by their contents. ShownOn throws for an attachment that AddSkin did not make.
    /// </summary>
    readonly Dictionary<Attachment, string> owners = new(ReferenceEqualityComparer.Instance);

    public Dolls()
    {
        var root = data.AddBone("root", null, Vector2.Zero);
        var hand = data.AddBone(GrabBones.Left, root, Vector2.Zero);
        // The order of the slots is also the order in which ShownOn lists skins.
        foreach (var slot in (string[])["face", "clothes", "locks", "hat", "beard"])
            data.AddSlot(slot, root, slot);
        data.FindSlot("locks")!.color = Undyed;
        data.Add(new SkeletonAnimation("flatten", 0));
        data.Add(new SkeletonAnimation("reach", 1, new BoneTimeline(hand, BoneProperty.X, Curve.Linear(0, 2))));
        // The base skin fills the face slot, so a chosen Face part takes its place in what ShownOn
        // returns.
        AddSkin(SkeletonSkinDecorator.BaseSkinName, "face");

        AddCategory("Body", Body);
        AddCategory("Face", Part, "face", "baby_face", "old_face");
        AddCategory("Clothes", Part).childCategoryIds = ["Day", "Night"];
        AddCategory("Day", Part, "clothes", "dress", "suit").parentCategoryId = "Clothes";
        AddCategory("Night", Part, "clothes", "pyjamas").parentCategoryId = "Clothes";
        AddCategory("Hat", Accessory, "hat", "cap", "hood");
        AddCategory("Beard", Part, "beard", "goatee").supportedBodyIds = ["old"];
        // The second slot does not exist on the skeleton, so colouring has to pass over a name it
        // cannot find.
        AddCategory("Dye", CategoryDisplayType.Color).slotNames = ["locks", "no_such_slot"];
        var hair = AddCategory("Hair", Part, "locks", "bun");
        (hair.colorCategoryId, hair.adjustmentAnimationTrack) = ("Dye", 7);
        config.characterParts["bun"].adjustAnimationInfos =
            [new() { animationName = "flatten", requiredCategories = ["Hat"] }];
        // The empty and unknown names are there so that hiding meets entries without a category.
        config.characterParts["hood"].hideCategories = ["Hair", "", "Unheard of"];
        config.characterParts["suit"].supportedBodyIds = ["old"];
        // Smudge has a template whose hex text cannot be read, which is a different case from an
        // id with no template.
        foreach (var (id, hex) in new[] { ("red", "#f00"), ("blue", "#00f"), ("smudge", "red") })
            config.colors[id] = new ColorTemplate { id = id, colorHex = hex };
        AddBody("baby", 0.5f).defaultBodyCustomizations = Choices(("Night", "pyjamas"));
        AddBody("old", 2);
        config.characters["doll"] = new() { id = "doll", defaultCustomizations = Choices(("Hair", "bun")) };
    }

    public GameConfig config { get; } = new() { root = new RootConfig() };
    public SkeletonData data { get; } = new();
    public bool loadingComplete => true;

    public Dictionary<string, CustomizationSelection> Choices(params (string category, string id)[] choices) =>
        choices.ToDictionary(choice => choice.category, choice => CustomizationHelper.NewSelection(
            choice.category, choice.id, config.customizationCategories[choice.category].displayType));

    /// <summary>The skins that show on a skeleton, from back to front.</summary>
    public IEnumerable<string> ShownOn(Skeleton skeleton) =>
        skeleton.slots.Select(skeleton.AttachmentOf).OfType<Attachment>().Select(attachment => owners[attachment]);

    /// <summary>
    /// A category without parts never looks up its slot, so slot may then stay empty.
    /// </summary>
    CustomizationCategoryTemplate AddCategory(string id, CategoryDisplayType type, string slot = "",
        params string[] parts)
    {
        foreach (var part in parts)
        {
            config.characterParts[part] = new CharacterHatTemplate { id = part, skinPath = part, categoryId = id };
            AddSkin(part, slot);
        }
        return config.customizationCategories[id] = new() { id = id, displayType = type, templateIds = [.. parts] };
    }

    /// <summary>
    /// The forced face is named after the body, so a new body also needs a matching part in Face,
    /// as old has old_face.
    /// </summary>
    CharacterBodyTemplate AddBody(string id, float scale) => config.characterBodyTemplates[id] =
        new() { id = id, scaleX = scale, scaleY = scale, forcedCustomizations = Choices(("Face", $"{id}_face")) };

    void AddSkin(string name, string slot)
    {
        var (skin, attachment) = (new Skin(name), new Attachment(sprite, Matrix3x2.Identity));
        skin.SetAttachment(data.FindSlot(slot)!.index, slot, attachment);
        owners[attachment] = name;
        data.Add(skin);
    }
}
