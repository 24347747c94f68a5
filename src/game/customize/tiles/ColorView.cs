/*
 * Looks up the tile's template id as a colour, paints the swatch with it and keeps it in
 * baseColor.
 */
namespace Tervanholt.Gameplay;

/// <summary>A swatch of one colour.</summary>
public sealed class ColorView : CustomizeView
{
    public Image colorImage = null!;

    public Color baseColor { get; private set; }

    public override void InitView(
        IConfigHandler configHandler, SkeletonCharacterUICustomizer customizer, string template, bool isSelected,
        string category, PlayerTO player)
    {
        base.InitView(configHandler, customizer, template, isSelected, category, player);
        var color = CustomizationHelper.GetColorFromConfig(config, templateId, out var exists);
        // An unknown id leaves the image and baseColor as they were.
        if (exists)
            colorImage.color = baseColor = color;
    }
}
