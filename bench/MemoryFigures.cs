using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Bench;

/// <summary>
/// Where this process's resident bytes are: its own memory and the files that it maps, the collector's heap, what the
/// C library's heap holds in use and free, what the pictures count of themselves, and what is on the graphics card.
/// </summary>
readonly record struct MemoryFigures(
    double resident, double own, double files, string largestFiles, double compiledCode, double managedHeap,
    double managedCommitted, double nativeInUse, double nativeFree, double sprites, string card,
    double drawingCache, double glyphCache)
{
    const double Megabyte = 1 << 20;
    const int LargestFileCount = 3;
    // The runtime's name for the memory that it compiles methods into.
    const string CompiledCodeMapping = "memfd:doublemapper";

    /// <summary>After a full collection, as the table measures, so that only what is reachable counts as managed.</summary>
    public static MemoryFigures Read(GameWindow window)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var status = ReadStatus();
        var mappings = ResidentByMapping();
        var gc = GC.GetGCMemoryInfo();
        var heap = OperatingSystem.IsLinux() ? mallinfo2() : default;
        return new MemoryFigures(
            status.GetValueOrDefault("VmRSS") / Megabyte,
            (status.GetValueOrDefault("RssAnon") + status.GetValueOrDefault("RssShmem")) / Megabyte,
            status.GetValueOrDefault("RssFile") / Megabyte,
            string.Join(", ", mappings.Where(entry => entry.Key.Contains('.')).OrderByDescending(entry => entry.Value)
                .Take(LargestFileCount).Select(entry => $"{entry.Key} {entry.Value / Megabyte:0}")),
            mappings.GetValueOrDefault(CompiledCodeMapping) / Megabyte,
            gc.HeapSizeBytes / Megabyte,
            gc.TotalCommittedBytes / Megabyte,
            (heap.uordblks + heap.hblkhd) / Megabyte,
            heap.fordblks / Megabyte,
            SpriteLibrary.imageBytes / Megabyte,
            CardMemory.Describe(window),
            SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte,
            SKGraphics.GetFontCacheUsed() / Megabyte);
    }

    public override string ToString() =>
        $"resident {resident:0} MB: files {files:0} ({largestFiles}); own {own:0}, of which compiled code "
        + $"{compiledCode:0}, the collector's {managedCommitted:0} ({managedHeap:0} in use), the C heap's "
        + $"{nativeInUse:0} in use ({nativeFree:0} more free), sprites' pixels {sprites:0}; on the card "
        + $"{card}; the drawing's own cache {drawingCache:0} and glyphs {glyphCache:0} of that";

    // The kernel's own counts, which it gives in kB.
    static Dictionary<string, long> ReadStatus()
    {
        var figures = new Dictionary<string, long>();
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.Split(':', 2) is [var name, var value] && value.Trim().Split(' ') is [var number, "kB"])
                figures[name] = long.Parse(number, CultureInfo.InvariantCulture) * 1024;
        }

        return figures;
    }

    static Dictionary<string, long> ResidentByMapping()
    {
        var bytes = new Dictionary<string, long>();
        var mapping = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-'))
                mapping = fields.Length >= 6 && fields[5].StartsWith('/') ? Path.GetFileName(fields[5]) : "";
            else if (fields is ["Rss:", var kilobytes, "kB"] && mapping.Length > 0)
                bytes[mapping] = bytes.GetValueOrDefault(mapping) + long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
        }

        return bytes;
    }

    // The GNU C library's account of its heap, summed over all its arenas.
    [StructLayout(LayoutKind.Sequential)]
    struct HeapInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc.so.6")]
    static extern HeapInfo mallinfo2();
}
