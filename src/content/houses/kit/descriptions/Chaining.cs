namespace Tervanholt.Content;

/// <summary>Lets the words of a description follow one another.</summary>
static class Chaining
{
    public static T After<T>(this T description, Action change)
    {
        change();
        return description;
    }
}
