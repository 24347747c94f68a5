namespace Tervanholt.Engine;

/// <summary>A set of groups whose volumes are exposed as named parameters, in decibels.</summary>
public sealed class AudioMixer(params string[] parameters)
{
    readonly Dictionary<string, AudioGroup> groups = parameters.ToDictionary(name => name, _ => new AudioGroup());

    /// <summary>The group whose volume a parameter sets.</summary>
    public AudioGroup GroupOf(string parameter) => groups.GetValueOrDefault(parameter)
        ?? throw new ArgumentException($"The mixer has no parameter '{parameter}'.", nameof(parameter));

    public void SetParameter(string parameter, float decibels) => GroupOf(parameter).decibels = decibels;
}
