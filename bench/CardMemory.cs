using System.Reflection;
using SkiaSharp;

namespace Tervanholt.Bench;

/// <summary>
/// What the drawing context keeps on the graphics card, which with software OpenGL is in this process's C heap: every
/// texture and buffer, those that the card's cache does not count against its budget too, summed by what made them.
/// </summary>
sealed class CardMemory() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    const double Megabyte = 1 << 20;
    const string Other = "other";

    // The drawing library's own labels for what made a resource, in plain words.
    static readonly Dictionary<string, string> Makers = new()
    {
        ["ProxyProvider_CreateNonMippedProxyFromBitmap"] = "pictures",
        ["MakeDevice"] = "the atlas page",
        ["MakeWrappedRenderBuffer"] = "the window's frame",
        ["GLGpu_WrapBackendRenderTarget"] = "the window's frame",
        ["TextAtlas"] = "glyphs",
    };

    readonly Dictionary<string, long> sizes = [];
    readonly Dictionary<string, string> labels = [];

    /// <summary>The megabytes on the card in all, and of each kind, largest first; nothing without a card.</summary>
    public static string Describe(GameWindow window)
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var surface = typeof(GameWindow).GetField("surface", Private)!.GetValue(window)!;
        if (surface.GetType().GetField("graphics", Private)?.GetValue(surface) is not GRContext graphics)
            return "nothing";

        using var dump = new CardMemory();
        graphics.DumpMemoryStatistics(dump);
        var kinds = dump.sizes
            .GroupBy(entry => Makers.GetValueOrDefault(dump.labels.GetValueOrDefault(entry.Key, ""), Other))
            .Select(kind => (name: kind.Key, bytes: kind.Sum(entry => entry.Value), count: kind.Count()))
            .OrderByDescending(kind => kind.bytes);
        return $"{dump.sizes.Values.Sum() / Megabyte:0} ("
            + string.Join(", ", kinds.Select(kind => $"{kind.name} {kind.bytes / Megabyte:0} in {kind.count}")) + ")";
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        if (valueName == "size")
            sizes[dumpName] = (long)value;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName == "label")
            labels[dumpName] = value;
    }
}
