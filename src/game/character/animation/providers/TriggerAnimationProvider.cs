namespace Tervanholt.Gameplay;

/// <summary>
/// A place in a room that gives its animations to one character at a time who comes close enough. A character gets
/// them once for each time that it enters the trigger.
/// </summary>
public sealed class TriggerAnimationProvider()
    : CharacterAnimationProvider(CharacterAnimationCategory.Trigger, CharacterTracks.Trigger), ITriggerHandler
{
    public float maxCharacterDistance = 0.35f;
    public Sprite? icon;
    public int defaultAnimation;

    /// <summary>Each is an <see cref="ICharacterAnimationProviderChild"/>.</summary>
    public List<Component> animationProviderChildren = [];

    // In order of entry, with one entry for each collider.
    readonly List<CharacterAnimationManager> inTriggerCharacters = [];
    readonly HashSet<CharacterAnimationManager> usedManagers = [];
    CharacterAnimationManager? currentCharacterAnim;

    public override int? defaultAnimationIndex => defaultAnimation;
    public bool providerInUse => currentCharacterAnim.Exists();

    IEnumerable<ICharacterAnimationProviderChild> children =>
        animationProviderChildren.Cast<ICharacterAnimationProviderChild>();

    public override Sprite? GetUISprite() => icon;

    public bool IsInRange(Component component) =>
        Vector2.Distance(component.sceneObject.position.XY(), sceneObject.position.XY()) <= maxCharacterDistance;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<CharacterAnimationManager>() is { } manager)
            inTriggerCharacters.Add(manager);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Get<CharacterAnimationManager>() is not { } manager)
            return;

        inTriggerCharacters.Remove(manager);
        usedManagers.Remove(manager);
        if (manager.ContainsProvider(this))
            manager.RemoveProvider(this);
    }

    public override void OnProviderAdded(CharacterAnimationManager manager)
    {
        currentCharacterAnim = manager;
        ReportInteraction();
        foreach (var child in children)
            child.OnProviderAdded(manager);
    }

    public override void OnProviderChoiceChanged(CharacterAnimationManager manager, int choice)
    {
        foreach (var child in children)
            child.OnProviderChoiceChanged(manager, choice);
    }

    public override void OnProviderRemoved(CharacterAnimationManager manager)
    {
        // One that was only waiting for this trigger leaves its present user alone.
        if (manager != currentCharacterAnim)
            return;

        currentCharacterAnim = null;
        foreach (var child in children)
            child.OnProviderRemoved(manager);
    }

    protected override void LateUpdate()
    {
        if (!providerInUse)
            FindUser();
        else if (!IsInRange(currentCharacterAnim!))
            currentCharacterAnim!.RemoveProvider(this);
    }

    void FindUser()
    {
        foreach (var manager in inTriggerCharacters)
        {
            if (!manager.Exists() || !manager.isReady || !IsInRange(manager) || !usedManagers.Add(manager))
                continue;

            manager.AddProvider(this);
            return;
        }
    }
}
