namespace Tervanholt.Data;

/// <summary>Gives the game its one configuration.</summary>
public interface IConfigHandler
{
    /// <summary>Once start-up has passed <see cref="ConfigHandlers.RequireConfig"/>, this is never null.</summary>
    GameConfig? config { get; }

    bool loadingComplete { get; }
}

/// <summary>The check with which start-up stops when no configuration could be loaded.</summary>
public static class ConfigHandlers
{
    public const string NoConfigMessage = "The game's configuration is missing or damaged. Please reinstall the game.";

    /// <summary>The loaded configuration, or an exception whose message is fit to show to the player.</summary>
    public static GameConfig RequireConfig(this IConfigHandler handler) => Require(handler.config);

    internal static GameConfig Require(GameConfig? config) =>
        config is { root: not null } ? config : throw new InvalidOperationException(NoConfigMessage);
}
