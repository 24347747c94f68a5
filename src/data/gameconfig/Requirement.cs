namespace tervanholt.gameconfig.requirements;

/// <summary>A condition on the player that a template can carry.</summary>
public abstract partial class Requirement
{
    public abstract bool IsValid(GameConfig config, PlayerTO playerTO);
}

/// <summary>Met from a player level upwards.</summary>
public sealed partial class PlayerLevelRequirement
{
    public override bool IsValid(GameConfig config, PlayerTO playerTO) =>
        playerLevel <= 0 || playerTO.profile.level >= playerLevel;
}

/// <summary>A requirement from a newer configuration, which this build cannot test and so never meets.</summary>
public sealed partial class _UnknownRequirement
{
    public override bool IsValid(GameConfig config, PlayerTO playerTO) => false;
}
