namespace Tervanholt.Gameplay;

/// <summary>A pitch. At each of its events the characters on it celebrate, and all others in the house cheer.</summary>
public sealed class SportsArea : CharacterItemContainer, IHouseEventListener
{
    public HouseView houseView = null!;
    public SkeletonAnimation? playerCelebrateAnim;
    public SkeletonAnimation? spectatorCelebrateAnim;
    public List<string> pitchEventNames = [];

    readonly List<CharacterItemView> charactersOnPitch = [];

    public void ReceiveHouseEvent(string eventName, SceneObject reporter)
    {
        if (!pitchEventNames.Contains(eventName))
            return;

        foreach (var view in houseView.GetAllCharacterViews())
            Cheer(view, charactersOnPitch.Contains(view) ? playerCelebrateAnim : spectatorCelebrateAnim);
    }

    public override void ReleaseCharacterItem(CharacterItemView characterItemView)
    {
        base.ReleaseCharacterItem(characterItemView);
        charactersOnPitch.Remove(characterItemView);
    }

    protected override void CharacterReceived(CharacterItemView view)
    {
        base.CharacterReceived(view);
        charactersOnPitch.Add(view);
    }

    protected override void OnEnabled()
    {
        foreach (var eventName in pitchEventNames)
            houseView.eventReporter.RegisterListener(eventName, this);
    }

    protected override void OnDisabled()
    {
        foreach (var eventName in pitchEventNames)
            houseView.eventReporter.RemoveListener(eventName, this);
    }

    // Whoever sits somewhere else cheers on top of its pose, or it would be left standing on the cushion.
    void Cheer(CharacterItemView view, SkeletonAnimation? cheer)
    {
        if (cheer is not null && view.GetInParents<CharacterItemContainer>() is not (null or SportsArea))
            view.PlayReaction(cheer);
        else
            view.PlayAnimation(cheer, applyHoldingAnims: false, loop: false, queueIdle: true);
    }
}
