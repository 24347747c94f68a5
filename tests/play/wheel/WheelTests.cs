/*
 * Plays the prize wheel through the user interface and checks prizes, badges, daily limits,
 * cooldowns, reminders and failures. A typical run opens the wheel, watches the cartoon, spins and
 * accepts the prize, then compares the player's profile with what is on screen. The prize is
 * already chosen once the wheel is open, so tests that need certain prizes call Offer before
 * opening it. Time comes from the host's clock, which tests move forward to reach the end of a
 * cooldown or a day, and which also runs on a little while the game is played.
 */
namespace Tervanholt.Play.Tests;

public sealed class WheelTests
{
    /// <summary>
    /// This and the service are looked up on each use, because a restart may put other objects
    /// behind Game.instance.
    /// </summary>
    static GameConfig config => Game.instance.configHandler.config!;
    static UnlockWheelService service => Game.instance.unlockWheelService;

    [Fact]
    public void APrizeOutlivesACrashIsFoundByItsBadgeAndStaysWorn()
    {
        using var player = Player.OnMap();
        Offer(new ClothingUnlockWheelItem { id = "crown", clothingId = "hats/crown" });
        // Stops while the prize is on show and has not been accepted. The restart that follows
        // acts as the crash, so the prize must have been saved before the player presses the
        // button.
        player.OpenWheel().WatchAndSpin().WaitFor("reward/ok");
        Assert.Equal("Golden crown", player.TextOf("reward/name"));
        Assert.False(player.Sees("reward/visit"));

        player.Restart();
        Assert.Equal(1, player.profile.dayUnlockWheelSpins);
        Assert.True(player.Sees("MapDialog/new_badge"));
        // Follows the badge from the map to the page of hats, where it must still be showing
        // before the prize is picked.
        player.Choose("MapDialog/customise").Choose("SelectionDialog/customise").OpenPage(CharacterCategory.Hat);
        Assert.True(player.Sees("pickers/new_badge"));
        player.Pick("hats/crown").Choose("CustomizeDialog/done").Restart();
        Assert.Contains(player.profile.characters.Keys, id => player.LookOf(id).Contains("hats/crown"));
    }

    /// <summary>
    /// The same result must hold for short and long frames, as the wheel must not stop beside its
    /// prize when a frame covers more of the turn.
    /// </summary>
    [Theory]
    [InlineData(1 / 144.0)]
    [InlineData(1 / 60.0)]
    [InlineData(1 / 9.0)]
    public void TheSegmentAtThePointerIsThePrizeGranted(double frameTime)
    {
        using var player = Player.OnMap();
        for (var day = 0; day < 4; day++)
        {
            // Going on by a day keeps the cooldown and the day's limit from blocking the spin;
            // clearing the parts leaves this round's prize as the only one to be found below.
            player.host.utcNow += TimeSpan.FromDays(1);
            player.profile.unlockedCharacterParts.Clear();
            player.OpenWheel().Tap("hub/spin");
            for (var seconds = 0.0; !player.Sees("wheel/winner"); seconds += frameTime)
            {
                // This limits game time, not frames: 16 seconds are 144 steps at the longest frame
                // time and 2304 at the shortest.
                Assert.True(seconds < 16, "The wheel does not stop.");
                player.host.Step(frameTime: frameTime);
            }

            var pointer = player.Find("UnlockWheelDialog/pointer").position;
            // The winner is found by position alone, without asking the wheel, so that picture and
            // prize are compared independently.
            var nearest = player.FindAll("ring/segment").MinBy(segment => Vector3.Distance(segment.position, pointer))!;
            var doll = nearest.GetInChildren<CharacterDisplay>()!;
            Assert.Equal(pointer.X, nearest.position.X, tolerance: 0.5f);

            player.WaitFor("reward/ok");
            var won = Assert.Single(player.profile.unlockedCharacterParts.Keys);
            // The doll wears more than the prize. Keeping only skins that are also ids of wheel
            // items leaves the prize itself.
            Assert.Equal([won], doll.skinsToApply.Intersect(config.unlockWheelItems.Keys));
            // The figure on the wheel is itself moved into the reward rather than built a second
            // time.
            Assert.Same(doll, player.Find("reward/prize").GetInChildren<CharacterDisplay>());
            player.AcceptPrize();
        }
    }

    [Fact]
    public void ACartoonClosedEarlyCostsNothingAndTheSamePrizeCanStillBeWon()
    {
        using var player = Player.InHouse("home").OpenWheel();
        // Noted before the cartoon is closed, so the later win shows that closing it did not draw
        // another prize.
        var prize = player.wheel.chosenItem.id;
        player.Tap("hub/spin");
        player.Wait(4.5);
        player.Tap("cartoon/close");
        player.Wait(10);
        Assert.Equal(0, player.profile.dayUnlockWheelSpins);
        Assert.Empty(player.profile.unlockedCharacterParts);
        // The music of the house must be all that plays, with nothing left over from the cartoon
        // or the wheel.
        Assert.Equal(["Home"], player.host.sound.playing);

        player.WatchAndSpin().AcceptPrize();
        Assert.Equal([prize], player.profile.unlockedCharacterParts.Keys);
        Assert.True(player.OpenCharacterBar().Sees("new_badge"));
        Assert.DoesNotContain(player.host.log.lines, line => line.Contains("ad_impression"));
    }

    [Fact]
    public void MashingTheButtonPlaysOneCartoonAndCountsOneSpin()
    {
        using var player = Player.OnMap().OpenWheel();
        // The point is worked out once, so later taps land on the same place whatever has come to
        // lie over the button.
        var button = Aim.CenterOf(player.Find("hub/spin"));
        for (var taps = 0; !player.Sees("reward/ok"); taps++)
        {
            Assert.True(taps < 600, "No prize appears.");
            player.Tap(button);
        }

        player.AcceptPrize().Wait(10);
        Assert.Single(player.host.log.lines, line => line.Contains("RewardedVideoAdOpenedEvent"));
        Assert.Equal(1, player.profile.dayUnlockWheelSpins);
        Assert.Single(player.profile.unlockedCharacterParts);
        Assert.True(player.Sees("MapDialog/new_badge"));
    }

    [Fact]
    public void TwoSpinsStartACooldownAndFiveEndTheDay()
    {
        using var player = Player.OnMap();
        for (var pair = 0; pair < 2; pair++)
        {
            // Two spins use up one round, and the restart shows that the cooldown they start is
            // kept. Two passes of the loop make four spins, which leaves one for the day.
            player.OpenWheel().WatchAndSpin().AcceptPrize().OpenWheel().WatchAndSpin().AcceptPrize().Restart();
            // Five minutes before the end the indicator is half full, as the cooldown lasts ten
            // minutes. The text says 4m 58s because the clock runs on while the wheel opens.
            player.host.utcNow = DateUtils.UnixMsToDateTime(service.CooldownEndTime).AddMinutes(-5);
            player.OpenWheel().Choose("hub/spin");
            Assert.Equal(0.5f, player.Find<UnlockWheelButton>("wheel button").progressIndicator.fillAmount, 0.01f);
            Assert.Equal("4m 58s", player.TextOf("hub/spin"));
            Assert.False(player.Sees("cartoon"));

            player.host.utcNow += TimeSpan.FromMinutes(5);
            Assert.Equal("Watch & spin", player.Settle().TextOf("hub/spin"));
            player.Choose("UnlockWheelDialog/close");
        }

        player.OpenWheel().WatchAndSpin().AcceptPrize();
        // The fifth spin ends the day, so the wait now runs to midnight: at 18:00 three quarters
        // of the day have passed, hence 0.75, and just under six hours are left.
        player.host.utcNow = player.host.utcNow.Date.AddHours(18);
        Assert.Equal("5h 59m", player.OpenWheel().TextOf("hub/spin"));
        Assert.Equal(0.75f, service.GetCurrentCooldownProgress(), 0.001f);
        Assert.Equal("Spins left today: 0", player.TextOf("counter/spins"));

        player.host.utcNow += TimeSpan.FromHours(6);
        Assert.Equal("Spins left today: 5", player.Settle().TextOf("counter/spins"));
    }

    [Fact]
    public void ASpinOverMidnightCountsForTheNewDayAndALongCooldownDoesNotOverflow()
    {
        using var player = Player.OnMap().OpenWheel();
        (service.wheelConfig.maxUsesPerCooldown, service.wheelConfig.cooldownDurationM) = (1, 40_000);
        // Three spins belong to the day that is about to end. If the new spin were added to them
        // the count would be 4 instead of 1.
        player.profile.dayUnlockWheelSpins = 3;
        // Five seconds before midnight, so that the day changes while the cartoon plays or the
        // wheel turns.
        player.host.utcNow = player.host.utcNow.Date.AddDays(1).AddSeconds(-5);
        player.WatchAndSpin().AcceptPrize();
        service.UpdateCooldowns();
        Assert.Equal(1, player.profile.dayUnlockWheelSpins);
        // A cooldown of 40,000 minutes is 2,400,000,000 milliseconds, more than an int can hold.
        // Had it wrapped round to a negative number, the cooldown would be over and spinning
        // allowed.
        Assert.False(service.CanSpin);
    }

    [Fact]
    public void TheReminderComesOnceADayFromTheSecondMapOnAndLeadsToTheWheel()
    {
        using var player = Player.OnMap();
        // Reaching the map for the first time must not count as a reminder, so no time has been
        // stored yet.
        Assert.Equal(0, player.profile.lastUnlockWheelReminderMS);
        Assert.True(IsRemindedOnReturn(player));
        player.Choose("UnlockWheelInfoDialog/answer").Settle().WatchAndSpin().AcceptPrize();
        Assert.True(player.Sees("MapDialog/new_badge"));

        player.Restart().host.utcNow += TimeSpan.FromHours(23);
        // After 23 hours it is too early; the further hour below completes the day and brings the
        // reminder back.
        Assert.False(IsRemindedOnReturn(player));
        player.host.utcNow += TimeSpan.FromHours(1);
        Assert.True(IsRemindedOnReturn(player));

        // Two days have passed, so a reminder would be due again and only the switched-off wheel
        // can be what holds it back.
        player.DismissWheelReminder().host.utcNow += TimeSpan.FromDays(2);
        service.wheelConfig.enabled = false;
        Assert.False(IsRemindedOnReturn(player));
        Assert.False(player.Sees("wheel button"));
    }

    [Fact]
    public void WithNothingLeftToWinTheReminderLeadsNowhereAndTheWheelStillSpins()
    {
        using var player = Player.OnMap();
        // The wheel must offer exactly the parts that are prizes, or owning every item below would
        // not mean that nothing is left to win.
        Assert.Equal(CharacterParts.prizes.Select(part => part.id).Order(), config.unlockWheelItems.Keys.Order());
        // The parts are marked as used as well as owned, since an unused one would show the badge
        // that must be missing at the end.
        foreach (var id in config.unlockWheelItems.Keys)
            player.Own(id).profile.unlockedCharacterParts[id].used = true;

        // A newer configuration may offer a kind of prize that this game cannot give, and that is nothing to win.
        var unknown = UnlockWheelItem.UnknownInstance(7, []);
        unknown.id = "unknown";
        config.unlockWheelItems[unknown.id] = unknown;

        Assert.True(IsRemindedOnReturn(player));
        // The answer closes the way to the wheel when nothing can be won, whereas the wheel's own
        // button still opens it and allows a spin.
        Assert.False(player.Choose("UnlockWheelInfoDialog/answer").Sees(nameof(UnlockWheelDialog)));
        player.DismissWheelReminder().OpenWheel().WatchAndSpin().AcceptPrize();
        Assert.False(player.Sees("MapDialog/new_badge"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHouseThatIsWonCanBeVisitedAndAPrizeOfUnknownKindIsNeverDrawn(bool startsInHouse)
    {
        using var player = startsInHouse ? Player.InHouse("home") : Player.OnMap();
        // Its chance of 1,000,000 would make this item win nearly every draw if it took part, so
        // reaching the visit button shows that it was left out.
        var unknown = UnlockWheelItem.UnknownInstance(7, []);
        (unknown.id, unknown.chance) = ("unknown", 1_000_000);
        Offer(unknown, new HouseTrialUnlockWheelItem { id = "trip", houseId = "bakery", icon = "map/bakery" });
        player.OpenWheel().WatchAndSpin().WaitFor("reward/visit");
        Assert.Equal("map/bakery", player.Find<Image>("prize/icon").sprite!.name);

        // The visit sets off before the wheel closes.
        var housesAtClose = new List<string?>();
        // Notes where the player is heading at the very moment the wheel closes, which could not
        // be told from the state afterwards.
        player.wheel.Closed += _ => housesAtClose.Add(Game.instance.levelLoadService.houseTemplateId);
        player.Settle().Choose("reward/visit").Wait(3);
        Assert.Equal("bakery", housesAtClose[0]);
        Assert.Equal("bakery", Game.instance.levelLoadService.houseTemplateId);
        // Neither the map nor the wheel may stay open behind the house, whichever of them the
        // visit began from.
        Assert.Equal([nameof(HouseDialog)], player.rootUI.Dialogs.Keys.Where(player.rootUI.IsDialogOpen));
        Assert.True(player.Leave().Sees(nameof(MapDialog)));
    }

    [Fact]
    public void AFailureBeforeOrDuringTheSpinLeavesAWayOut()
    {
        using var player = Player.OnMap();
        // With no prizes at all there is nothing to choose, so the spin fails before a cartoon is
        // shown, and the wheel must still close.
        Offer();
        player.OpenWheel().Choose("hub/spin");
        player.host.log.ExpectError(nameof(ArgumentOutOfRangeException));
        Assert.False(player.Sees("cartoon"));
        player.Choose("UnlockWheelDialog/close");

        var prize = new ClothingUnlockWheelItem { id = "crown", clothingId = "hats/crown" };
        Offer(prize);
        player.OpenWheel().WatchAndSpin();
        // The wheel holds this same object, so emptying it after the spin has begun makes granting
        // the prize fail halfway.
        prize.clothingId = null;
        player.Wait(1);
        player.host.log.ExpectError(nameof(ArgumentNullException));
        Assert.False(player.Choose("UnlockWheelDialog/close").Sees(nameof(UnlockWheelDialog)));
    }

    // A downloaded configuration is refused for naming what this build cannot show; the built-in one is not checked.
    [Fact]
    public void APrizeThatCannotBeShownLeavesItsSegmentPlainAndTheWheelStillSpins()
    {
        using var player = Player.OnMap();
        // Without settings for its rarity the red prize cannot be shown, and the lost one names a
        // picture that does not exist.
        service.wheelConfig.unlockWheelRarityConfigs.Remove(nameof(UnlockWheelRarity.Red));
        var lost = new HouseTrialUnlockWheelItem { id = "lost", houseId = "bakery", icon = "map/lost", chance = 1 };
        var red = new ClothingUnlockWheelItem
        {
            id = "red",
            clothingId = "outfits/astronaut",
            rarity = UnlockWheelRarity.Red,
            chance = 1,
        };
        // The crown's chance of 1,000,000 against 1 for each of the others makes it the prize in
        // practice, so the spin itself has something to give.
        Offer(new ClothingUnlockWheelItem { id = "crown", clothingId = "hats/crown", chance = 1_000_000 }, lost, red);

        player.OpenWheel();
        var plain = Scenes.FindAll<UnlockWheelSegment>().Where(segment => !segment.characterDisplayChanger.isActive);
        Assert.NotEmpty(plain);
        // A segment without a figure must hide its icon too, or an empty or outdated picture would
        // remain on it.
        Assert.All(plain, segment => Assert.False(segment.icon!.enabled));

        player.WatchAndSpin().AcceptPrize();
        Assert.Equal(["hats/crown"], player.profile.unlockedCharacterParts.Keys);
        // A prize can fill several of the wheel's segments, yet it is to be reported once and not
        // for each of them.
        Assert.Single(player.host.log.warnings, line => line.Contains("'lost'") && line.Contains("map/lost"));
        Assert.Single(player.host.log.warnings, line => line.Contains("'red'") && line.Contains("Red"));
    }

    // The bare body has a vest and leggings of its own, which must not be drawn over a prize.
    [Fact]
    public void EverySegmentShowsItsPrizeOverTheBareBody()
    {
        using var player = Player.OnMap().OpenWheel();
        var body = CharacterSkeleton.data.FindSkin(SkeletonSkinDecorator.BaseSkinName)!;
        var segments = Scenes.FindAll<UnlockWheelSegment>().Where(segment => segment.characterDisplayChanger.isActive);

        foreach (var skeleton in segments.Select(segment => segment.characterDisplay.animationStateComp!.skeleton))
        {
            var torso = skeleton.FindSlot("torso")!;
            // The torso slot is compared with what the bare body alone would put there; the same
            // attachment would mean that the body's vest covers the prize.
            Assert.NotSame(body.GetAttachment(torso.data.index, torso.attachmentName!), skeleton.AttachmentOf(torso));
        }
        // The loop above passes without checking anything if no figure is found, so that case has
        // to fail here.
        Assert.NotEmpty(segments);
    }

    // A figure is dressed in a frame of its own, and none in a frame in which the wheel is seen.
    [Fact]
    public void EveryFigureIsDressedBeforeTheWheelSpringsUp()
    {
        using var player = Player.OnMap();
        // A bare tap, so that the test itself steps through the frames in which the wheel is
        // prepared.
        player.Tap("wheel button/wheel");
        var wheel = player.Find("booth/wheel");
        // Ends at the first frame in which the wheel is both opaque enough and large enough to be
        // seen; whatever is missing then would be missing before the player's eyes.
        for (var frame = 0; CanvasGroup.AlphaOf(wheel) <= 0 || wheel.localScale.X <= 0; frame++)
        {
            Assert.True(frame < 60, "The wheel does not appear.");
            player.host.Step();
        }

        var segments = Scenes.FindAll<UnlockWheelSegment>().ToList();
        Assert.Equal(10, segments.Count);
        Assert.All(segments, segment => Assert.NotNull(segment.bgImage.sprite));
    }

    // Where pictures are drawn on other cores over frames of their own, the wheel springs up once a frame has found all
    // of its pictures ready, the prize dressed last among them, rather than a frame after that prize was dressed.
    [Fact]
    public void TheWheelSpringsUpOnceAFrameFindsItsPicturesReady()
    {
        const double ShortFrame = 1 / 1000.0;
        using var player = Player.OnMap();
        // Drops unused pictures, so that opening the wheel has pictures to prepare rather than
        // finding them all ready.
        SpriteLibrary.ReleaseUnused();
        Picture.Take();
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        try
        {
            player.Tap("wheel button/wheel");
            var presence = player.Find("booth/wheel").Require<CanvasGroup>();
            for (var frame = 0; presence.alpha <= 0; frame++)
            {
                // At a thousandth of a second each, 400 frames allow the wheel 0.4 seconds of game
                // time.
                Assert.True(frame < 400, "The wheel does not appear.");
                player.host.Step(frameTime: ShortFrame);
                Picture.Take();
            }

            Assert.True(presence.picturesReady, "It sprang up before its pictures were ready.");
        }
        finally
        {
            // The setting is static and would slow or change later tests if it were left at zero,
            // even when this one fails.
            SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        }
    }

    [Fact]
    public void AnIconThatArrivesLateDoesNotCoverANewerPrize()
    {
        using var player = Player.OnMap().OpenWheel();
        var strip = player.wheel.wheelAnimation;
        strip.PopulateWheelItems(10, [new HouseTrialUnlockWheelItem { icon = "map/home" }]);
        strip.ShowWheelItemsOnWheel();
        // No frame is stepped between the two prizes, so an icon still on its way for the first
        // must not be shown once the second has taken its place.
        strip.PopulateWheelItems(10, [config.unlockWheelItems["hats/crown"]]);
        strip.ShowWheelItemsOnWheel();
        Assert.False(player.Settle().Sees("ring/icon"));
    }

    /// <summary>
    /// Replaces everything on offer; without arguments the wheel has no prizes. Two prizes with the
    /// same id make ToDictionary throw.
    /// </summary>
    static void Offer(params UnlockWheelItem[] prizes) =>
        config.unlockWheelItems = prizes.ToDictionary(prize => prize.id);

    /// <summary>
    /// Must be called on the map. A reminder that appears is left open, so the caller has to answer
    /// or dismiss it before going on.
    /// </summary>
    static bool IsRemindedOnReturn(Player player)
    {
        player.Enter("home").Tap("HouseDialog/back");
        player.WaitFor(nameof(MapDialog));
        return player.Settle().Sees(nameof(UnlockWheelInfoDialog));
    }
}
