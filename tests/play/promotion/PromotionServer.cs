using sharedlibs.cps.rpc;

namespace Tervanholt.Play.Tests;

/// <summary>A cross-promotion server on loopback, with version 2 of the configuration and the ads put on it.</summary>
sealed class PromotionServer : IDisposable
{
    public const string VersionPath = "/prod/version.txt";
    public const string ConfigPath = "/prod/2.bytes";
    public const string SyncPath = "/sync";

    public PromotionServer()
    {
        http.Serve(VersionPath, "2");
        Publish();
    }

    public LoopbackServer http { get; } = new();
    public CpsConfig config { get; } = BuiltInCpsConfig.Create();

    public List<ReqSync> syncs =>
        [.. http.posted.Select(body => MessageReader.MergeFrom(new ReqSync(), Convert.FromBase64String(body)))];

    /// <summary>Adds another game with one ad. A file whose name ends in ".avi" is a video.</summary>
    public AdAsset Offer(string game, string file, byte[]? bytes, AdType type = AdType.Banner)
    {
        var gameId = config.cpsGameItems.Count + 1;
        config.cpsGameItems.Add(gameId, new CpsGameItem { id = gameId, name = game });
        config.adAssets.Add(file, new AdAsset
        {
            id = file,
            gameId = gameId,
            subPath = file,
            adType = type,
            assetFormat = file.EndsWith(".avi") ? AssetFormat.Video : AssetFormat.Image,
            targetUrlAndroid = $"https://store.example/{gameId}",
        });
        if (bytes is not null)
            http.Serve("/assets/" + file, bytes);
        Publish();
        return config.adAssets[file];
    }

    public void Publish() => http.Serve(ConfigPath, MessageWriter.ToBytes(config));

    public void AnswerSync(CpsPlayerTO player, SyncRespCode code = SyncRespCode.NoError)
    {
        var answer = new RespSync { syncRespCode = code, cpsPlayerTO = player };
        http.Serve(SyncPath, Convert.ToBase64String(MessageWriter.ToBytes(answer)));
    }

    public int RequestsFor(string path) => http.requests.Count(request => request == path);

    /// <summary>The set-up of a desktop that knows this server.</summary>
    public void Name(HeadlessHost host) => Servers.Name(host, CpsServer.AddressSetting, http.url);

    /// <summary>The set-up of a phone that knows this server and has a player signed in.</summary>
    public void NameOnPhone(HeadlessHost host)
    {
        Name(host);
        host.services.AddRange([new ScriptedAndroid(), new ScriptedAccounts()]);
    }

    public void Dispose() => http.Dispose();
}
