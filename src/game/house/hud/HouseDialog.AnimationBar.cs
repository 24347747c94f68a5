/*
 * Swaps the bottom buttons for the character animation bar, and back, by setting two animator
 * switches to opposite values. SetupAnimationBar connects the bar to its bridge, then routes both
 * the opening button and the bar's close request through SetCharacterAnimBarVisible, so the two
 * switches change together.
 */
namespace Tervanholt.Gameplay;

// The animation bar, which takes the place of the buttons along the bottom while it is open.
public sealed partial class HouseDialog
{
    public const string BottomVisibleBool = "BottomVisible";
    public const string CharacterBarVisibleBool = "CharacterBarVisible";

    public Animator animator = null!;
    public CharacterAnimationBarUI characterAnimationBarUI = null!;
    public CharacterAnimationUIButton characterAnimationUIButton = null!;

    /// <summary>Where characters put their reset buttons.</summary>
    public SceneObject resetButtonParent { get; init; } = null!;

    /// <summary>
    /// Also called alone by the character bar's button, which hides the bottom buttons while the
    /// animation bar stays closed.
    /// </summary>
    public void SetBottomBarVisible(bool visible) => animator.SetBool(BottomVisibleBool, visible);

    public void SetCharacterAnimBarVisible(bool visible)
    {
        animator.SetBool(CharacterBarVisibleBool, visible);
        SetBottomBarVisible(!visible);
        if (visible)
            characterAnimationBarUI.OnShow();
    }

    void SetupAnimationBar(CharacterAnimationUIBridge bridge)
    {
        characterAnimationBarUI.Init(bridge);
        bridge.SetUIReciever(characterAnimationBarUI);
        characterAnimationUIButton.OnClick += () => SetCharacterAnimBarVisible(true);
        characterAnimationBarUI.OnCloseRequested += () => SetCharacterAnimBarVisible(false);
    }
}
