namespace Tervanholt.Gameplay;

/// <summary>Gives the characters that are dropped into the seat on its object that seat's animations.</summary>
public class ContainerAnimationProvider()
    : CharacterAnimationProvider(CharacterAnimationCategory.Container, CharacterTracks.Container)
{
    /// <summary>The choice that a newly seated character starts with; negative for none.</summary>
    public int defaultAnimation;

    /// <summary>Characters stop holding their items out while they play one of these animations.</summary>
    public bool hideHandAnimations;

    public override int? defaultAnimationIndex => defaultAnimation < 0 ? null : defaultAnimation;

    /// <summary>The seat calls it once a new character has this provider.</summary>
    public virtual void InvokeInteractionEvent() => ReportInteraction();

    public override void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice)
    {
        if (choice >= 0 && hideHandAnimations)
            manager.characterItemView.ShowHandAnimations = false;
    }

    public override void OnProviderRemoved(CharacterAnimationManager manager)
    {
        if (hideHandAnimations)
            manager.characterItemView.ShowHandAnimations = true;
    }
}
