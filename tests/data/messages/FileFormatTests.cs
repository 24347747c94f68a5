/*
 * Pins the protobuf encoding in two ways. Small records are compared with exact hex strings, and
 * larger ones are decoded by protoc with the schemas, so a reader independent of MessageWriter has
 * to agree. A further test fixes how positions become stored integers. DecodeWithProtoc finds the
 * tool and the repository through metadata attributes of this assembly, feeds the message to
 * protoc and returns its text on one line. A changed expectation here means that existing files
 * would be read differently.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using sharedlibs.cps;
using sharedlibs.cps.save;

namespace Tervanholt.Data.Tests;

/// <summary>Pins the bytes of the game's files, which saves on players' disks and the content server rely on.</summary>
public sealed class FileFormatTests
{
    /// <summary>
    /// Members left alone take no bytes, while a false or zero that was set is written: musicOn =
    /// false gives "08 00", yet new settings are empty. List items each repeat their tag, and a
    /// false among them is kept. For a subclass, the type number and the subclass's own fields come
    /// before those of the base class, as in the hair row, where the id "0A 01 68" is last.
    /// </summary>
    public static readonly TheoryData<IMessage, string> Encodings = new()
    {
        { new PlayerTO { version = 2, profile = new() { settings = new() } }, "12 03 F2 01 00 18 02" },
        { new SettingsTO { musicOn = false, language = Language.German }, "08 00 18 01" },
        { new SettingsTO { sfxOn = false, vibrateOn = false }, "10 00 20 00" },
        { new RoomItemTO { id = 1 }, "08 01" },
        { new CustomizationSelection { categoryId = "c" }, "0A 01 63" },
        { new CustomizationCategoryTemplate { canBeFolded = false, adjustmentAnimationTrack = 0 }, "70 00 78 00" },
        { new FoodRoomItemTemplate { followBoneRotation = false }, "78 00" },
        { new RoomTemplate { roomType = RoomType.Garden }, "18 01" },
        { new CharacterTemplate { usePartialBodies = [true, false] }, "F0 01 01 F0 01 00" },
        { new GameConfig { root = new() }, "0A 00" },
        {
            new GameConfig { characterParts = { ["h"] = new CharacterHairTemplate { id = "h" } } },
            "52 0D F8 A3 E8 03 66 F2 A3 E8 03 00 0A 01 68"
        },
        {
            new GameConfig { characterParts = { [""] = new CharacterClothingTemplate { foldedSpriteName = "s" } } },
            "52 0E F8 A3 E8 03 6A F2 A3 E8 03 04 AA 06 01 73"
        },
        {
            new HouseTemplate { requirements = [new PlayerLevelRequirement { playerLevel = 5 }] },
            "1A 0C F8 A3 E8 03 66 F2 A3 E8 03 02 50 05"
        },
        {
            new LocalNotificationTO
            {
                // Map keys are not written, only the values. "0A 02 08 01" is the first record
                // with its own type, and "0A 00" is the empty second one, whose key leaves no
                // trace. A record must therefore carry its key itself to be found again.
                sentNotificationsByType =
                {
                    [NotificationType.FreeSpin] = new() { notificationType = NotificationType.FreeSpin },
                    [NotificationType.PeriodicReminder] = new(),
                },
            },
            "0A 02 08 01 0A 00"
        },
        { new CpsRootConfig { version = "7", maxRequestsPerHour = 3 }, "0A 01 37 30 03" },
        { new CpsPlayerSave { lastRequestTimesMs = [1, 2, 3] }, "08 01 08 02 08 03" },
    };

    /// <summary>
    /// The instance is dropped, so only the effect of its constructor counts. xUnit creates this
    /// class anew for each test case, so it runs before any message is written.
    /// </summary>
    public FileFormatTests() => _ = new QelvorinPolyRegistry();

    /// <summary>
    /// The rows are enumerated when the test runs, not during discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void ARecordHasItsKnownBytes(IMessage message, string hex) =>
        Assert.Equal(hex, BitConverter.ToString(MessageWriter.ToBytes(message)).Replace('-', ' '));

    /// <summary>
    /// In single precision 0.7f * 1000 rounds to 700; in double precision it would be 699.99999 and
    /// truncate to 699. Truncation goes towards zero, so -1.5 becomes -1 and not -2.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 700)]
    [InlineData(1.2345f, 1234)]
    [InlineData(-0.0015f, -1)]
    public void PositionsAreScaledInSinglePrecisionAndTruncated(float position, long stored) =>
        Assert.Equal(stored, SavedPlacement.ToStored(position));

    [Fact]
    public void ProtocDecodesASave()
    {
        // The keys 7 and 1 do not appear as such in the decoded text; the ids there come from the
        // records.
        var apple = new RoomItemTO { id = 7, x = -250, connections = { [1] = new() { id = 1 } } };
        var profile = new PlayerProfileTO { roomItems = { [7] = apple }, settings = new() { musicOn = false } };

        Assert.Equal(
            "profile { roomItems { id: 7 x: -250 connections { id: 1 } } settings { musicOn: false } } version: 2",
            DecodeWithProtoc(new PlayerTO { profile = profile, version = 2 }, "player.proto"));
    }

    [Fact]
    public void ProtocDecodesAConfiguration()
    {
        var prize = new HouseTrialUnlockWheelItem { id = "p", rarity = UnlockWheelRarity.Rare, houseId = "club" };
        var config = new GameConfig { root = new() { version = "3" }, unlockWheelItems = { ["p"] = prize } };

        // The schema knows the subclass's fields only as bytes, so protoc prints them escaped:
        // \242\006 is the tag of field 100, \004 the length, and then comes "club".
        Assert.Equal(
            """root { version: "3" } unlockWheelItems { id: "p" rarity: Rare """
            + """_inheritanceBytes: "\242\006\004club" _inheritanceType: 101 }""",
            DecodeWithProtoc(config, "game_config.proto"));
    }

    /// <summary>
    /// The .NET full name is passed as the protobuf type name, so namespace and class name must
    /// match the schema's package and message.
    /// </summary>
    static string DecodeWithProtoc(IMessage message, string schema)
    {
        var package = Metadata("ProtocPackage");
        string[] arguments =
        [
            "-Idata", "-Iproto", $"-I{Path.Combine(package, "build", "native", "include")}",
            $"--decode={message.GetType().FullName}", $"schemas/{schema}",
        ];
        // The relative include paths and the schema path are resolved from src, whatever directory
        // the tests run in.
        using var protoc = Process.Start(new ProcessStartInfo(ProtocIn(package), arguments)
        {
            WorkingDirectory = Path.Combine(Metadata("RepositoryRoot"), "src"),
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        protoc.StandardInput.BaseStream.Write(MessageWriter.ToBytes(message));
        // protoc reads until its input ends; left open, it would wait and ReadToEnd would never
        // return.
        protoc.StandardInput.Close();

        var text = protoc.StandardOutput.ReadToEnd();
        // Comparing with an empty text makes a failure show protoc's own message.
        Assert.Equal("", protoc.StandardError.ReadToEnd());
        // Line breaks and indents become single spaces, so expectations fit on one line.
        return Regex.Replace(text, @"\s+", " ").Trim();
    }

    static string ProtocIn(string package)
    {
        // Only Linux distinguishes architectures. Any system other than Windows and macOS is taken
        // for Linux, and any architecture other than Arm64 for x64.
        var platform = OperatingSystem.IsWindows() ? "windows_x64"
            : OperatingSystem.IsMacOS() ? "macosx_universal"
            : RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "linux_arm64" : "linux_x64";
        return Path.Combine(package, "tools", platform, OperatingSystem.IsWindows() ? "protoc.exe" : "protoc");
    }

    /// <summary>
    /// Single throws unless the key occurs exactly once among the assembly's metadata.
    /// </summary>
    static string Metadata(string key) => Assembly.GetExecutingAssembly()
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == key).Value!;
}
