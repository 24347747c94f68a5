namespace Tervanholt.Gameplay;

/// <summary>Makes the character on its object answer a tap, and offers its expressions.</summary>
public sealed class EmojiAnimationProvider()
    : CharacterAnimationProvider(CharacterAnimationCategory.Emoji, CharacterTracks.Emoji)
{
    public SkeletonAnimation interactionAnimation = null!;

    protected override void OnCreated() => Require<CharacterItemView>().OnClicked += AnswerTap;

    void AnswerTap(CharacterItemView character)
    {
        character.PlayReaction(interactionAnimation);
        ReportInteraction();
    }
}
