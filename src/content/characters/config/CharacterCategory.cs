namespace Tervanholt.Content;

/// <summary>The ids of the customisation categories. Saves hold them, so they must never change.</summary>
public static class CharacterCategory
{
    public const string Body = CustomizationHelper.BodyCategoryId;
    public const string SkinColor = "Skin_Color";

    /// <summary>The shape of the face, which comes with the body and has no page.</summary>
    public const string Face = "Face";

    public const string Marks = "Skin_Marks";
    public const string Hair = "Hair";
    public const string HairColor = "Hair_Color";
    public const string FacialHair = "Hair_Facial";
    public const string Eyes = "Eyes";
    public const string EyeColor = "Eye_Color";
    public const string Nose = "Nose";
    public const string Mouth = "Mouth";

    /// <summary>
    /// The parent of the four kinds of outfit. Every outfit belongs to one of those, so it has no page.
    /// </summary>
    public const string Clothing = "Clothing";

    public const string Everyday = "Clothing_Everyday";
    public const string GrownUp = "Clothing_GrownUp";
    public const string Play = "Clothing_Play";
    public const string Party = "Clothing_Party";
    public const string Hat = "Hat";
    public const string Eyewear = "Eyewear";
    public const string Masks = "Mask";
    public const string Ears = "Ears";
    public const string Tail = "Tail";
}
