/*
 * Holds a colour as four floats and makes it from bytes or from hexadecimal text. Parse wraps
 * TryParse and throws where that returns false, and TryParse builds its result through FromBytes.
 * Blending, multiplying and WithAlpha return new values.
 */
using System.Globalization;

namespace Tervanholt.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");

    /// <summary>Reads a hash sign followed by 3, 4, 6 or 8 hexadecimal digits.</summary>
    public static bool TryParse(string? hex, out Color color)
    {
        color = default;
        // Null fails the pattern too. Checking every digit here means that byte.Parse below cannot
        // throw.
        if (hex is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits] || !digits.All(char.IsAsciiHexDigit))
            return false;

        var width = digits.Length <= 4 ? 1 : 2;
        // Alpha is read only from 4 or 8 digits, which make four channels; with 3 or 6 the colour
        // is opaque.
        color = FromBytes(Channel(0), Channel(1), Channel(2), digits.Length == 4 * width ? Channel(3) : byte.MaxValue);
        return true;

        byte Channel(int index)
        {
            var value = byte.Parse(digits.AsSpan(index * width, width), NumberStyles.HexNumber);
            // Multiplying by 0x11 repeats the digit, so 8 becomes 0x88 and F becomes 0xFF, the
            // full range.
            return width == 1 ? (byte)(value * 0x11) : value;
        }
    }

    /// <summary>Blends two colours; <paramref name="t"/> is limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.r, to.r, t), Maths.Lerp(from.g, to.g, t), Maths.Lerp(from.b, to.b, t),
        Maths.Lerp(from.a, to.a, t));

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public Color WithAlpha(float alpha) => this with { a = alpha };
}
