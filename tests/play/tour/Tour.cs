namespace Tervanholt.Play.Tests;

/// <summary>
/// Visits every screen and writes a picture of it to artifacts/tour. Each screen or house has a file of its own here.
/// </summary>
public sealed partial class Tour
{
    const int Height = 720;

    /// <summary>A finished screen has far more; a blank or shaded-out one has a handful.</summary>
    const int LeastColors = 200;

    static readonly (string folder, int width)[] Shapes = [("4x3/", 960), ("21x9/", 1680), ("", 1280)];

    /// <summary>Pictures the screen as it is now, a translation in its own folder, and checks its labels.</summary>
    static void Shoot(string name)
    {
        if (shownLanguage == Language.English)
            Save(name);
        else if (PicturedTranslations.Contains(shownLanguage))
            Save($"{shownLanguage}/{name}");
        CheckLabels(name);
    }

    static void Save(string name)
    {
        var picture = Picture.Take();
        picture.Save($"tour/{name}.png");
        Assert.True(picture.CountColors() > LeastColors, $"'{name}' is nearly blank.");
    }

    /// <summary>Resizes the window to 4:3, 21:9 and back to 16:9, and pictures each.</summary>
    static void ShootInEveryShape(Player player, string name)
    {
        foreach (var (folder, width) in Shapes)
        {
            Screen.Resize(width, Height);
            player.host.Step(frameTime: 0);
            if (folder == "" || shownLanguage == Language.English)
                Shoot(folder + name);
            else
                CheckLabels(folder + name);
        }
    }

    static void ShootAfter(Player player, double seconds, string name)
    {
        player.Wait(seconds);
        Shoot(name);
    }
}
