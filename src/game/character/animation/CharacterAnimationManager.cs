namespace Tervanholt.Gameplay;

/// <summary>
/// Plays what a character does on top of its body animation. It keeps one active provider and one choice for each
/// category; further providers wait their turn.
/// </summary>
public sealed partial class CharacterAnimationManager : Component
{
    /// <summary>For one-shots that answer the player's touch.</summary>
    public const int InteractIndicateTrack = 10;

    public const int EmptyAnimationChoice = -1;
    public const int RemoveAnimationChoice = int.MinValue;

    /// <summary>Providers that the character has from the start.</summary>
    public List<Component> defaultProviders = [];

    readonly Dictionary<CharacterAnimationCategory, ICharacterAnimationProvider> providers = [];
    readonly Dictionary<CharacterAnimationCategory, int> animationChoices = [];
    readonly List<ICharacterAnimationProvider> providerOverflowList = [];
    SkeletonRenderer? skeletonRig;
    IConfigHandler configHandler = null!;

    /// <summary>Also raised, with the empty choice, when an active provider is removed.</summary>
    public event Action<ICharacterAnimationProvider, int>? OnAnimationChoiceChanged;

    public event Action<CharacterAnimationManager, ICharacterAnimationProvider>? OnProviderInteraction;
    public event Action<ICharacterAnimationProvider>? OnProviderAdded;
    public event Action<CharacterAnimationManager, ICharacterAnimationProvider>? OnProviderRemoved;

    public CharacterItemView characterItemView { get; private set; } = null!;
    public int ProvidersCount => providers.Count;

    /// <summary>False until <see cref="Init"/>, which waits for the items that the character holds.</summary>
    public bool isReady => skeletonRig is not null;

    public static bool ShouldPlayAnimation(int choice) => choice is not (EmptyAnimationChoice or RemoveAnimationChoice);

    /// <summary>A second call adds nothing twice.</summary>
    public void Init(CharacterItemView characterView, SkeletonRenderer skeletonAnimation, IConfigHandler configHandler)
    {
        ArgumentNullException.ThrowIfNull(skeletonAnimation);
        ArgumentNullException.ThrowIfNull(characterView);
        var isFirstCall = !isReady;
        (characterItemView, skeletonRig, this.configHandler) = (characterView, skeletonAnimation, configHandler);
        if (!isFirstCall)
            return;

        foreach (var hand in characterView.GetCharacterHandContainers())
            Follow(hand);
        foreach (var provider in defaultProviders)
            AddProvider((ICharacterAnimationProvider)provider);
    }

    public List<ICharacterAnimationProvider> GetAllProviders() => [.. providers.Values];

    public bool IsActive(ICharacterAnimationProvider provider) =>
        providers.GetValueOrDefault(provider.category) == provider;

    public bool ContainsProvider(ICharacterAnimationProvider provider) =>
        IsActive(provider) || providerOverflowList.Contains(provider);

    public void AddProvider(ICharacterAnimationProvider provider)
    {
        if (providers.TryGetValue(provider.category, out var previous))
        {
            RemoveProvider(previous);
            providerOverflowList.Add(previous);
        }

        // One that was waiting may just have taken the place.
        if (providers.TryAdd(provider.category, provider))
            Activate(provider);
        else
            providerOverflowList.Add(provider);
    }

    /// <summary>Forgets the choice of its category, even when the character does not have the provider.</summary>
    public void RemoveProvider(ICharacterAnimationProvider provider)
    {
        animationChoices[provider.category] = EmptyAnimationChoice;
        if (IsActive(provider))
            Deactivate(provider);
        else if (providerOverflowList.Remove(provider))
            AnnounceRemoval(provider);
    }

    public int GetChoice(CharacterAnimationCategory category) =>
        animationChoices.GetValueOrDefault(category, EmptyAnimationChoice);

    /// <summary>A negative choice plays nothing. Without a provider it is stored for the next one.</summary>
    public void SetChoice(CharacterAnimationCategory category, int choice)
    {
        animationChoices[category] = choice;
        if (!providers.TryGetValue(category, out var provider))
        {
            Log.Error($"Failed to set choice '{choice}' for category '{category}', unable to get provider");
            return;
        }

        provider.OnProviderChoiceChanged(this, choice);
        OnAnimationChoiceChanged?.Invoke(provider, choice);
        DestroyParticles();
        if (choice >= 0 && provider.GetAnimation(choice) is { } info)
            PlayEffects(info);
        UpdateAnimation(provider, isFirstApplication: true);
    }

    public void ClearChoice(CharacterAnimationCategory category) => SetChoice(category, EmptyAnimationChoice);

    protected override void OnDestroyed()
    {
        // A seat outlives those who sat in it.
        foreach (var provider in providers.Values)
            StopListeningTo(provider);
        (OnAnimationChoiceChanged, OnProviderInteraction) = (null, null);
        (OnProviderAdded, OnProviderRemoved) = (null, null);
    }

    void Follow(CharacterHandContainer hand)
    {
        // An item that is back in the hand from the save came without an event, and offers nothing until it is
        // given again, as a seat does for whoever sits on it from the save.
        hand.OnReceiveItem += AddProviderOf;
        hand.OnRemoveItem += RemoveProviderOf;
    }

    void AddProviderOf(RoomItemView item)
    {
        if (item.itemAnimationProvider is { } provider)
            AddProvider(provider);
    }

    void RemoveProviderOf(RoomItemView item)
    {
        if (item.itemAnimationProvider is { } provider && ContainsProvider(provider))
            RemoveProvider(provider);
    }

    void Activate(ICharacterAnimationProvider provider)
    {
        provider.OnProviderInteract += ReportInteraction;
        provider.OnProviderRequestRemove += RemoveProvider;
        OnProviderAdded?.Invoke(provider);
        if (provider.defaultAnimationIndex is int choice and >= 0)
            SetChoice(provider.category, choice);
        else
            UpdateAnimation(provider, isFirstApplication: true);
        provider.OnProviderAdded(this);
    }

    void Deactivate(ICharacterAnimationProvider provider)
    {
        OnAnimationChoiceChanged?.Invoke(provider, EmptyAnimationChoice);
        var next = providerOverflowList.Find(waiting => waiting.category == provider.category);
        if (next is not null)
            providerOverflowList.Remove(next);

        AnnounceRemoval(provider);
        UpdateAnimation(provider, isFirstApplication: false);
        DestroyParticles();
        providers.Remove(provider.category);
        StopListeningTo(provider);
        if (next is not null)
            AddProvider(next);
    }

    void StopListeningTo(ICharacterAnimationProvider provider)
    {
        provider.OnProviderInteract -= ReportInteraction;
        provider.OnProviderRequestRemove -= RemoveProvider;
    }

    void AnnounceRemoval(ICharacterAnimationProvider provider)
    {
        provider.OnProviderRemoved(this);
        OnProviderRemoved?.Invoke(this, provider);
    }

    void ReportInteraction(ICharacterAnimationProvider provider) => OnProviderInteraction?.Invoke(this, provider);
}
