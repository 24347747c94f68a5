namespace Tervanholt.Gameplay;

/// <summary>The way into a house scene: it points to the parts that the loader and the HUD need.</summary>
public sealed class HouseComponents : Component
{
    public HouseView houseView = null!;
    public CharacterBarDialog characterBarDialog = null!;
    public CostumeBarDialog costumeBarDialog = null!;
    public CharacterAnimationUIBridge characterAnimationUIBridge = null!;
}
