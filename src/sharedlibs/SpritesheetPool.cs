namespace Tervanholt.Toolkit;

/// <summary>
/// Sprite sheets by name, and their sprites by name. The tables are the pool's; the sprites are shared.
/// </summary>
public sealed class SpritesheetPool
{
    Dictionary<string, Dictionary<string, Sprite>> spritesheets = [];

    /// <summary>The sprites of the built-in sheet at a resource path; empty where there is none.</summary>
    public static Dictionary<string, Sprite> LoadSheet(string path) =>
        Resources.Load<SpriteSheet>(path)?.sprites.ToDictionary() ?? [];

    /// <summary>Never loads: null when the pool lacks the sheet or the sprite.</summary>
    public Sprite? GetSprite(string sheetName, string spriteName) =>
        spritesheets.GetValueOrDefault(sheetName)?.GetValueOrDefault(spriteName);

    public bool HasLoadedSheet(string sheetName) => spritesheets.ContainsKey(sheetName);

    /// <summary>A sheet of that name that is already held stays.</summary>
    public void AddSprites(string sheetName, Dictionary<string, Sprite> sprites) =>
        spritesheets.TryAdd(sheetName, sprites);

    public void LoadSpritesheet(string? sheetName)
    {
        if (!string.IsNullOrEmpty(sheetName) && !HasLoadedSheet(sheetName))
            spritesheets[sheetName] = LoadSheet(sheetName);
    }

    public void ReloadSpriteSheet(string sheetName)
    {
        UnloadSpritesheet(sheetName);
        spritesheets[sheetName] = LoadSheet(sheetName);
    }

    public void UnloadSpritesheet(string sheetName)
    {
        if (!spritesheets.Remove(sheetName, out var sheet))
            return;

        foreach (var sprite in sheet.Values)
            sprite.Unload();
        sheet.Clear();
    }

    public void ClearSpritesheetPool() => spritesheets.Clear();

    /// <summary>Replaces the pool's sheets by the named ones, and by one for each sprite found at the paths.</summary>
    public void RefreshCache(IEnumerable<string> sheetNames, IEnumerable<string>? paths)
    {
        var fresh = sheetNames.Distinct().ToDictionary(sheetName => sheetName, LoadSheet);
        foreach (var path in paths ?? [])
        {
            Log.Info(path);
            foreach (var spriteName in LoadSheet(path).Keys)
                fresh[spriteName] = LoadSheet($"{path}/{spriteName}");
        }

        spritesheets = fresh;
    }
}
