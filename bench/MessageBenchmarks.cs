/*
 * Times MessageWriter and MessageReader against the protobuf library, which is the baseline of
 * each category. The constructor prepares every input before anything is timed, and throws unless
 * both encoders turn the same save into identical bytes.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using LibrarySave = Tervanholt.Gamemodel.PlayerTO;

namespace Tervanholt.Bench;

/// <summary>Encoding and decoding a big save, beside the protobuf library's own code for that schema.</summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class MessageBenchmarks
{
    readonly PlayerTO save = BigSave.Create();
    readonly LibrarySave librarySave;
    readonly byte[] bytes;

    public MessageBenchmarks()
    {
        // The order matters: LibraryDecode reads bytes and LibraryEncode reads librarySave, so
        // each field must be set before the call that uses it.
        bytes = Encode();
        librarySave = LibraryDecode();
        if (!LibraryEncode().SequenceEqual(bytes))
            throw new InvalidOperationException("The two encoders must write the same bytes to be comparable.");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("encode")]
    public byte[] LibraryEncode() => Google.Protobuf.MessageExtensions.ToByteArray(librarySave);

    [Benchmark, BenchmarkCategory("encode")]
    public byte[] Encode() => MessageWriter.ToBytes(save);

    [Benchmark(Baseline = true), BenchmarkCategory("decode")]
    public LibrarySave LibraryDecode() => LibrarySave.Parser.ParseFrom(bytes);

    [Benchmark, BenchmarkCategory("decode")]
    public PlayerTO Decode() => MessageReader.MergeFrom(new PlayerTO(), bytes);
}
