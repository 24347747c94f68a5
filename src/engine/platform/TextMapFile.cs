using System.Text.Json;

namespace Tervanholt.Engine;

/// <summary>A file that holds one JSON object of texts.</summary>
static class TextMapFile
{
    /// <summary>
    /// A missing file is empty; a damaged or unreadable one, or one over <paramref name="maxBytes"/>, costs one warning
    /// and counts as empty.
    /// </summary>
    public static Dictionary<string, string> Read(string file, long maxBytes)
    {
        try
        {
            if (RegularFile.ReadAllText(file, maxBytes) is not { } text)
                return [];

            using var document = JsonDocument.Parse(text);
            return document.RootElement.EnumerateObject()
                .ToDictionary(member => member.Name, member => member.Value.GetString() ?? "");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException
            or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring {file}: {exception.Message}");
            return [];
        }
    }

    public static byte[] Encode(Dictionary<string, string> texts)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, text) in texts)
                writer.WriteString(key, text);
            writer.WriteEndObject();
        }

        return bytes.ToArray();
    }
}
