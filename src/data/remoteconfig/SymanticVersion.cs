/*
 * Holds a three-part version and orders it by number, so that 1.10.0 comes after 1.9.5, which
 * comparing the texts would get wrong. Both operators go through CompareTo.
 */
using System.Globalization;

namespace Tervanholt.Data;

/// <summary>An app version of the form major.minor.patch.</summary>
public sealed class SymanticVersion : IComparable<SymanticVersion>
{
    public readonly int Major;
    public readonly int Minor;
    public readonly int Patch;

    public SymanticVersion(int major, int minor, int patch) => (Major, Minor, Patch) = (major, minor, patch);

    /// <summary>Fewer than three pieces read as 0.0.0, and pieces after the third are ignored.</summary>
    public SymanticVersion(string? version)
    {
        ArgumentNullException.ThrowIfNull(version);
        if (version.Split('.') is [var major, var minor, var patch, ..])
            (Major, Minor, Patch) = (Parse(major), Parse(minor), Parse(patch));

        int Parse(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{version}' is not a version number.");
    }

    public static bool operator >(SymanticVersion a, SymanticVersion b) => a.CompareTo(b) > 0;

    public static bool operator <(SymanticVersion a, SymanticVersion b) => a.CompareTo(b) < 0;

    /// <summary>
    /// The tuples compare Major first, and a later field only decides when those before it are
    /// equal. Null sorts before every version.
    /// </summary>
    public int CompareTo(SymanticVersion? other) =>
        other is null ? 1 : (Major, Minor, Patch).CompareTo((other.Major, other.Minor, other.Patch));

    public override string ToString() => FormattableString.Invariant($"{Major}.{Minor}.{Patch}");
}
