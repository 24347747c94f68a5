namespace Tervanholt.Gameplay;

/// <summary>Shows a picture file.</summary>
public sealed class LocalImageDisplay : LocalMediaDisplay
{
    public RawImage image = null!;

    /// <summary>False, with an error and nothing changed, when the file is missing, unreadable or no picture.</summary>
    public bool SetImage(string path)
    {
        if (Read(path) is not { } bytes)
            return false;

        if (Texture.Decode(bytes) is not { } texture)
        {
            CpsService.Log("Image trying to be displayed cannot be decoded. Path: " + path, error: true);
            return false;
        }

        Display(texture, image);
        return true;
    }

    // A downloaded file is read only when it is a plain file: something else in its place could stall the game.
    static byte[]? Read(string path)
    {
        try
        {
            if (RegularFile.ReadAllBytes(path) is { } bytes)
                return bytes;

            CpsService.Log("Image trying to be displayed cannot be found. Path: " + path, error: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var reason = exception.Message;
            CpsService.Log($"Image trying to be displayed cannot be read: {reason} Path: {path}", error: true);
        }

        return null;
    }
}
