using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>What a picture gives the painter to draw for one sprite.</summary>
/// <param name="image">The size asked for, which places and cuts what is drawn; null while there is none to show.</param>
/// <param name="standIn">
/// Another size of the same picture, which the page holds already, to draw in place of the image in the one frame
/// that the image arrives or comes back in; null when the image is drawn itself.
/// </param>
readonly record struct PictureChoice(SKImage? image, SKImage? standIn);
