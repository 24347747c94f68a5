/*
 * Moves templates between dictionaries and folders of JSON files, using the settings of
 * TemplateJson both ways. Saving turns a key into a file name, while loading ignores the name and
 * takes the key from the template itself through the caller's selector. Files are read through
 * ReadObject and written through DataFolder.
 */
using System.Text.Json;

namespace Tervanholt.Data;

/// <summary>Authoring aids that keep configuration templates as JSON, one template to a file.</summary>
public static class CMSHelper
{
    const string Extension = ".json";

    /// <summary>
    /// Decides when two names mean one file: "Chair.json" and "chair.json" are two on Linux, but
    /// count as one elsewhere.
    /// </summary>
    static readonly StringComparer fileNames =
        OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    public static GameConfig LoadLocalConfig() => new GameConfigRemoteFileLoader().GetLocalFile();

    public static void SaveTemplateInConfig(object obj, string configDirectory, string fileName)
    {
        if (!Directory.Exists(configDirectory))
            throw new DirectoryNotFoundException($"There is no folder '{configDirectory}'.");

        var path = Path.GetFullPath(Path.Combine(configDirectory, fileName + Extension));
        DataFolder.Write(path, ToJson(obj));
        Log.Info($"Saved {path}");
        Console.WriteLine($"wrote {path}");
    }

    /// <summary>Makes the folder hold these templates and nothing else. It deletes only once all are written.</summary>
    public static void SaveTemplates<T>(Dictionary<string, T> templateDictionary, string folderPath) where T : notnull
    {
        // Listed before anything is written, and every template is serialized before the first
        // write, so a bad key or template throws with the folder untouched.
        var oldFiles = Directory.GetFiles(folderPath);
        var texts = new Dictionary<string, string>(fileNames);
        foreach (var (key, template) in templateDictionary)
        {
            var name = FileNameOf(key);
            // Different keys can meet in one name: "a/b" and "a-b" both become "a-b.json".
            if (!texts.TryAdd(name, ToJson(template)))
                throw new ArgumentException($"'{key}' and another key would both be saved as '{name}'.");
        }

        foreach (var (name, text) in texts)
            DataFolder.Write(Path.Combine(folderPath, name), text);
        // The old list is not filtered by extension, so files of other kinds in the folder go too.
        foreach (var stale in oldFiles.Where(file => !texts.ContainsKey(Path.GetFileName(file))))
            File.Delete(stale);
    }

    public static void LoadAllTemplateInFolder<T>(
        Dictionary<string, T> targetDictionary, string path, Func<T, string> keySelector) where T : class
    {
        // Sorted because the first template with a key wins and later ones are only logged; the
        // order must not depend on the file system.
        foreach (var file in Directory.GetFiles(path, "*" + Extension).Order(StringComparer.Ordinal))
        {
            // A file that holds just the JSON literal null also gives null here.
            var template = ReadObject<T>(file, TemplateJson.settings)
                ?? throw new InvalidDataException($"'{file}' holds no template.");
            var key = keySelector(template);
            if (!targetDictionary.TryAdd(key, template))
                Log.Error($"Loaded template '{file}' has duplicate key '{key}'");
        }
    }

    /// <summary>Null when the file does not exist.</summary>
    public static T? ReadObject<T>(string filePath, JsonSerializerOptions settings) where T : class
    {
        if (!File.Exists(filePath))
            return null;

        var text = File.ReadAllText(filePath);
        try
        {
            return JsonSerializer.Deserialize<T>(text, settings);
        }
        catch (Exception)
        {
            var line = $"can't deserialize {filePath} for type {typeof(T).Name}: {text}";
            Log.Error(line);
            Console.WriteLine(line);
            throw;
        }
    }

    static string ToJson(object template) => JsonSerializer.Serialize(template, TemplateJson.settings);

    static string FileNameOf(string key)
    {
        var name = key.Replace('/', '-') + Extension;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            ? name
            : throw new ArgumentException($"'{key}' cannot be a file's name.");
    }
}
