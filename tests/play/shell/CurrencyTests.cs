/*
 * Checks the currency counters of the top bar and the coin bursts that fly to them. The helpers at
 * the end build the display parts in code and place them on the running map, so the tests can
 * change amounts, let time pass and read labels, particles and sounds. Timing matters: a count
 * here lasts half a second once its delay is over, and the waits are chosen to look during it or
 * after it.
 */
namespace Tervanholt.Play.Tests;

public sealed class CurrencyTests : IDisposable
{
    readonly Player player = Player.OnMap();

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheTopBarCountsUpToTheSavedAmountWhileCoinsFlyToIt()
    {
        var bar = TopBar();
        bar.UpdateAll();
        // The saved amount changes without telling the bar, so the label stays at 0 until the next
        // update counts towards 100.
        PlayerSaveStore.GetCurrency("Standard")!.amount = 100;
        // A name that is no currency still starts the standard counter, with a gain of 100 - 0,
        // while the premium one ends the test at 0.
        bar.UpdateCurrency("no such currency", 100);
        Assert.Equal(("0", "+100"), (bar.playerMoney.currencyText.text, bar.playerMoney.gainText.text));

        // Late enough for the first coin to be within 40 units of the counter, and early enough
        // for the counting sound to be still playing.
        player.Wait(0.95);
        var coins = bar.coinParticles.particleSystem.particles;
        Assert.Equal(CurrencyParticleCloud.MaxParticles, coins.Length);
        Assert.InRange(Vector2.Distance(coins[0].position, bar.coinParticleTarget.sceneObject.position.XY()), 0, 40);
        Assert.Contains("CurrencyCounter", player.host.sound.playing);

        player.Wait(1);
        Assert.Equal(("100", "0"), (bar.playerMoney.currencyText.text, bar.premiumCurrencyDisplay.currencyText.text));
        Assert.DoesNotContain("CurrencyCounter", player.host.sound.playing);
    }

    [Fact]
    public void ACountThatIsCutShortJumpsToItsTarget()
    {
        var counter = TopBar().premiumCurrencyDisplay;
        counter.ShowCurrency(new CurrencyAmount("Premium", 10));
        counter.ShowCurrency(50, delay: 0);
        // A fifth of the half-second count from 10 to 50, so the label is somewhere between the
        // two when the next amount arrives.
        player.Wait(0.1);
        // The running count is finished at once: the label jumps to 50 and the gain becomes 45 -
        // 50 = -5. The delay of a second keeps the new count from starting, which is why no sound
        // plays.
        counter.ShowCurrency(45, delay: 1);

        Assert.Equal(("50", "-5"), (counter.currencyText.text, counter.gainText.text));
        Assert.Equal("currency/gem", counter.icon!.sprite!.name);
        Assert.DoesNotContain("CurrencyCounter", player.host.sound.playing);
    }

    [Fact]
    public void BurstsArePooledAndReportTheirArrival()
    {
        // The name is templatePath plus the template name. The suffix "_large" has no resource of
        // its own here, and the bursts still find this one.
        Resources.Add("Bursts/coins", () => Cloud(out _));
        var stage = Look.Sheet("stage").Place(player.rootUI.dialogHuds);
        var bursts = stage.Add<CoinBursts>();
        var arrivals = 0;
        // CoinBursts names no template for the premium currency, so the call is refused and
        // nothing is added to the stage.
        Assert.False(bursts.AddCurrency(null, stage.rect!, "Premium", 5));

        // Two bursts at the same time need two clouds. The second round begins after the first has
        // arrived and reuses them, which leaves 2 children on the stage but 4 arrivals.
        for (var round = 0; round < 2; round++)
        {
            bursts.AddCurrency(null, stage.rect!, "Standard", 5, () => arrivals++);
            bursts.AddCurrency(null, stage.rect!, "Standard", 5, () => arrivals++);
            player.Wait(1.5);
        }

        Assert.Equal((2, 4), (stage.children.Count, arrivals));
    }

    static SceneObject Counter(out AnimatedCurrencyDisplay counter) => Look.Group("counter",
            Look.Text(out var amount), Look.Text(out var gain), Look.Art("currency/coin").As(out var icon))
        .With(Sound.Loop("CurrencyCounter").As(out var sound), new AnimatedCurrencyDisplay
        {
            currencyText = amount,
            gainText = gain,
            icon = icon.Require<Image>(),
            soundSource = sound,
            duration = 0.5f,
        }.As(out counter));

    /// <summary>
    /// The order of the children counts: the particle system and the attractor are assigned to
    /// their variables first, because the cloud that comes last is built from both.
    /// </summary>
    static SceneObject Cloud(out CurrencyParticleCloud cloud) => new("cloud")
    {
        new SceneObject { new ParticleSystem { duration = 0.3f, sprites = ["currency/coin"] }.As(out var particles) },
        new SceneObject { new ParticleAttractor { affectedParticles = particles }.As(out var attractor) },
        new CurrencyParticleCloud { particleSystem = particles, particleAttractor = attractor }.As(out cloud),
    };

    TopBarDisplay TopBar()
    {
        var bar = Look.Sheet("top bar",
            Counter(out var coins).InCorner(Anchor.TopLeft), Counter(out var gems), Look.Text(out var level),
            Cloud(out var coinCloud), Cloud(out var gemCloud));
        // Both particle targets are the counters' own rectangles, so the coins fly to the number
        // they change.
        return bar.Place(player.rootUI.dialogHuds).Add(new TopBarDisplay
        {
            playerMoney = coins,
            premiumCurrencyDisplay = gems,
            playerLevelText = level,
            coinParticles = coinCloud,
            premiumParticles = gemCloud,
            coinParticleTarget = coins.sceneObject.rect!,
            premiumParticleTarget = gems.sceneObject.rect!,
        });
    }

    sealed class CoinBursts : AbstractParticleCurrencyAnimator
    {
        protected override string templatePath => "Bursts/";

        protected override string templateSuffix => "_large";

        protected override IReadOnlyDictionary<CurrencyType, string> GetAnimationTemplateNames() =>
            new Dictionary<CurrencyType, string> { [CurrencyType.Standard] = "coins" };
    }
}
