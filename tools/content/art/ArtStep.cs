/*
 * Compiles each SVG into a cached pack of its own, so a change to one drawing remakes just that
 * pack, then merges them into the one that ships and opens it.
 */
using System.Collections.Concurrent;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Compiles every SVG under assets/art into the sprite pack, where the later steps find their sprites.
/// </summary>
public sealed class ArtStep : IContentStep
{
    const string Folder = "assets/art";

    public void Run(Build build)
    {
        string[] code = [.. build.Sources("tools/content/art", "Svg*.cs"), .. build.Sources("src", "SpritePack.cs")];
        var compiled = new ConcurrentBag<string>();
        build.ForEach(build.Sources(Folder, "*.svg"), file =>
        {
            var name = build.NameOf(file, Folder);
            compiled.Add(build.Cache($"art/{name}.pack", [file, .. code], () => Compile(name, file)));
        });
        // A drawing that failed is absent from the bag, so going on would produce a pack without
        // its sprites.
        if (build.errors.Count > 0)
            return;

        // The bag has no fixed order, while the stamp of the merged pack depends on the order of
        // its inputs.
        var packs = compiled.Order(StringComparer.Ordinal).ToArray();
        SpriteLibrary.Open(build.Produce(SpritePack.FileName, packs, () => Merge(packs)));
    }

    static byte[] Compile(string name, string file) =>
        SpritePack.Encode(new SvgSource(File.ReadAllText(file)).Compile(name));

    static byte[] Merge(string[] paths) => SpritePack.Encode(
        [.. paths.Select(path => new SpritePack(path)).SelectMany(pack => pack.names.Select(pack.Read))]);
}
