namespace Tervanholt.Gameplay;

/// <summary>Launches bursts of currency particles, from a pool of them for each currency.</summary>
public abstract class AbstractParticleCurrencyAnimator : Component
{
    public bool overrideVolume = true;
    public float volumeOverride = 1;

    readonly Dictionary<CurrencyType, List<CurrencyParticleCloud>> burstPools = [];

    /// <summary>The resource folder of the bursts' templates.</summary>
    protected abstract string templatePath { get; }

    /// <summary>A template whose name ends in this is preferred, where there is one.</summary>
    protected virtual string templateSuffix => "";

    public bool AddCurrency(UIRect? source, UIRect target, CurrencyAmount currencyToAdd, Action? onReached = null) =>
        AddCurrency(source, target, currencyToAdd.currencyTemplateId, currencyToAdd.amount, onReached);

    /// <summary>Without a source the burst starts in mid-screen. False when the currency has none.</summary>
    public bool AddCurrency(
        UIRect? source, UIRect target, string currencyTemplateId, int amountToAdd, Action? onReached = null)
    {
        var type = CurrencyTypes.Parse(currencyTemplateId);
        if (GetNextBurst(type) is not { } burst)
            return false;

        var start = source.OrNull()?.sceneObject.position.XY() ?? Screen.size / 2;
        burst.particleSystem.sceneObject.position = start.WithZ(sceneObject.position.Z);
        if (overrideVolume)
            burst.volume = volumeOverride;
        burst.PlayParticles(amountToAdd, target, onReached);
        OnParticlesTriggered(source, target, type);
        return true;
    }

    public float GetDuration(CurrencyType type) => GetNextBurst(type)?.duration ?? 0;

    public float GetTimeToReachTarget(CurrencyType type) => GetNextBurst(type)?.timeToReachTarget ?? 0;

    public void Stop()
    {
        foreach (var burst in burstPools.Values.SelectMany(static pool => pool))
            burst.Stop();
    }

    protected abstract IReadOnlyDictionary<CurrencyType, string> GetAnimationTemplateNames();

    /// <summary>For an animator that does more when a burst sets off.</summary>
    protected virtual void OnParticlesTriggered(UIRect? source, UIRect target, CurrencyType type) { }

    CurrencyParticleCloud? GetNextBurst(CurrencyType type)
    {
        if (!GetAnimationTemplateNames().TryGetValue(type, out var templateName))
            return null;

        if (!burstPools.TryGetValue(type, out var pool))
            burstPools[type] = pool = [];
        if (pool.Find(static burst => burst.isIdle) is { } idle)
            return idle;

        var path = templatePath + templateName;
        var template = Resources.Load<SceneObject>(path + templateSuffix) ?? Resources.Load<SceneObject>(path);
        var newBurst = template?.Instantiate(sceneObject).Require<CurrencyParticleCloud>();
        if (newBurst is not null)
            pool.Add(newBurst);
        return newBurst;
    }
}
