using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tervanholt.Engine;

/// <summary>Where a sprite lies in its drawing, in the drawing's pixels with y pointing down.</summary>
public readonly record struct SpriteFrame(SKRect area, SKPoint pivot, SpriteBorder border);

/// <summary>One sprite as the content build compiled it: its frame and a recorded vector drawing.</summary>
public sealed record PackedSprite(string name, SpriteFrame frame, byte[] drawing);

/// <summary>
/// A file of compiled sprites. Opening it reads only the index; a drawing is read when it is needed. Drawings are
/// stored deflated, each on its own, which takes the file to less than half its size.
/// </summary>
public sealed class SpritePack
{
    public const string FileName = "sprites.pack";

    readonly string path;
    readonly long drawingsStart;
    readonly Dictionary<string, Entry> index = [];

    public SpritePack(string path)
    {
        this.path = path;
        using var reader = new BinaryReader(File.OpenRead(path));
        var offset = 0L;
        for (var remaining = reader.ReadInt32(); remaining > 0; remaining--)
        {
            var name = reader.ReadString();
            var frame = default(SpriteFrame);
            reader.ReadExactly(MemoryMarshal.AsBytes(new Span<SpriteFrame>(ref frame)));
            var (stored, length) = (reader.ReadInt32(), reader.ReadInt32());
            index.Add(name, new Entry(frame, offset, stored, length));
            offset += stored;
        }

        drawingsStart = reader.BaseStream.Position;
    }

    public IReadOnlyCollection<string> names => index.Keys;

    public static byte[] Encode(IReadOnlyCollection<PackedSprite> sprites)
    {
        var stored = sprites.Select(sprite => Deflate(sprite.drawing)).ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(sprites.Count);
        foreach (var ((name, frame, drawing), deflated) in sprites.Zip(stored))
        {
            writer.Write(name);
            writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<SpriteFrame>(in frame)));
            writer.Write(deflated.Length);
            writer.Write(drawing.Length);
        }

        foreach (var deflated in stored)
            writer.Write(deflated);
        return stream.ToArray();
    }

    public SpriteFrame? FindFrame(string name) => index.TryGetValue(name, out var entry) ? entry.frame : null;

    public PackedSprite Read(string name)
    {
        var entry = index[name];
        var stored = new byte[entry.stored];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
        {
            file.Position = drawingsStart + entry.offset;
            file.ReadExactly(stored);
        }

        var drawing = new byte[entry.length];
        using var inflater = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
        inflater.ReadExactly(drawing);
        return new PackedSprite(name, entry.frame, drawing);
    }

    static byte[] Deflate(byte[] drawing)
    {
        using var stream = new MemoryStream();
        using (var deflater = new DeflateStream(stream, CompressionLevel.SmallestSize))
            deflater.Write(drawing);
        return stream.ToArray();
    }

    readonly record struct Entry(SpriteFrame frame, long offset, int stored, int length);
}
