namespace Tervanholt.Gameplay;

/// <summary>Lines pocketed balls up in a rack, and sets up a new game when all are down. Nothing is saved.</summary>
public sealed class PoolTable : Component, IRoomItemBehaviour
{
    public List<PoolBall> poolBalls = [];

    /// <summary>Those that come straight back, such as the cue ball.</summary>
    public List<PoolBall> instantRespawnBalls = [];

    /// <summary>The rack, in the order in which it fills.</summary>
    public List<PoolBallPocketIndicator> pocketedBallIndicators = [];

    /// <summary>The seconds between emptying the rack and bringing the balls back.</summary>
    public float resetSpawnDelayTime = 1;

    public IConfigHandler? configHandler { get; private set; }
    public PlayerTO? playerTO { get; private set; }

    public void Init(IConfigHandler configHandler, PlayerTO playerTO, RoomItemTO roomItemTO) =>
        (this.configHandler, this.playerTO) = (configHandler, playerTO);

    public void BallEnteredPocket(PoolBall ball)
    {
        if (instantRespawnBalls.Contains(ball))
            ball.Spawn();
        else
            GetNextBallIndicator()?.Show(ball.GetSprite());

        if (AreAllBallsInPocket())
            ResetTable().Forget();
    }

    public bool AreAllBallsInPocket() =>
        poolBalls.TrueForAll(ball => ball.isInPocket || instantRespawnBalls.Contains(ball));

    public PoolBallPocketIndicator? GetNextBallIndicator() => pocketedBallIndicators.Find(slot => !slot.visible);

    public async Task ResetTable()
    {
        pocketedBallIndicators.ForEach(slot => slot.Exit());
        await Wait.Seconds(resetSpawnDelayTime, destroyToken);
        poolBalls.ForEach(ball => ball.Spawn());
    }

    protected override void Start()
    {
        poolBalls.ForEach(ball => ball.onEnteredPocket.AddListener(BallEnteredPocket));
        pocketedBallIndicators.ForEach(slot => slot.Hide());
    }
}
