namespace Tervanholt.Gameplay;

/// <summary>Shows a picture file.</summary>
public sealed class LocalImageDisplay : LocalMediaDisplay
{
    public RawImage image = null!;

    /// <summary>False, with an error and nothing changed, when the file is missing or is no picture.</summary>
    public bool SetImage(string path)
    {
        if (!File.Exists(path))
        {
            CpsService.Log("Image trying to be displayed cannot be found. Path: " + path, error: true);
            return false;
        }

        if (Texture.Decode(File.ReadAllBytes(path)) is not { } texture)
        {
            CpsService.Log("Image trying to be displayed cannot be decoded. Path: " + path, error: true);
            return false;
        }

        Display(texture, image);
        return true;
    }
}
