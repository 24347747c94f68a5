/*
 * Tests popups together with the frame that carries them: opening, replacing, stacking, locking
 * and closing, and the warnings about a save that cannot be written. The constructor registers two
 * small templates, and TestPopup uses its object name as both ID and title, so a test can tell by
 * "first" or "second" which one it sees. Popups open either through the frame's animation or
 * immediately, and many tests depend on looking before or after the player has settled. The save
 * tests provoke real write errors through the file system and read the warning from the popup.
 */
namespace Tervanholt.Play.Tests;

public sealed class PopupTests : IDisposable
{
    readonly Player player = Player.OnMap();

    /// <summary>
    /// The player field is initialised before this body runs, so the templates are added to a game
    /// that is already on the map.
    /// </summary>
    public PopupTests()
    {
        Resources.Add("first", () => Template("first"));
        Resources.Add("second", () => Template("second"));
    }

    /// <summary>
    /// Read from the player at each use, because a change of language replaces the root.
    /// </summary>
    RootUI root => player.rootUI;

    public void Dispose() => player.Dispose();

    [Fact]
    public void APopupWaitsForItsNewFrameAndALaterOneTakesItsPlace()
    {
        var opened = new List<string>();
        var frame = root.ShowPopup<TestPopup>("first", popup => opened.Add(popup.name));
        // Asked for while the frame is still opening, so the second popup takes the place of the
        // first before that has opened. The first callback is not called, and the list begins with
        // "second".
        frame.OpenPopup<TestPopup>("second", popup => opened.Add(popup.name));
        frame.GetPopupWhenOpened(_ => opened.Add("waiter"));
        player.Wait(0.25);
        // The cross is tapped while the frame is still on its way in, and must not close it.
        player.Tap("PopupDialog/close");
        Assert.False(frame.isClosing);

        player.Settle();
        Assert.Equal(["second", "waiter"], opened);
        Assert.Equal("second", frame.titleText.text);
        // The popup is 0.4 high: it begins at 0.24 and ends at 0.24 + 0.4 = 0.64, where the area
        // above it begins.
        Assert.Equal(0.24f, frame.popupFrame.anchorMin.Y, precision: 4);
        Assert.Equal(0.64f, frame.abovePopupAreaRoot!.anchorMin.Y, precision: 4);
    }

    [Fact]
    public void AReplacedPopupRunsItsCloseActionsAndTakesItsDecorationsAlong()
    {
        var first = root.ShowPopupImmediate<TestPopup>("first")!;
        var frame = first.GetInParents<PopUpDialog>()!;
        var closes = 0;
        // One action that throws must be logged and must not keep the later ones from running.
        first.AddCloseAction(() => throw new InvalidOperationException("oops"));
        // An action added while the actions run is not called any more. It would add 100, so a
        // count of exactly 1 proves that just the last one counted.
        first.AddCloseAction(() => first.AddCloseAction(() => closes += 100));
        first.AddCloseAction(() => closes++);

        frame.OpenPopupImmediate("second");
        player.Settle().host.log.ExpectError("Popup close error: oops");
        Assert.Equal((1, "second"), (closes, frame.currentPopupId));
        Assert.Equal((false, false), (player.Sees("first masked"), player.Sees("first below")));
        // The decorations of the new popup have moved out of it into the areas of the frame, where
        // those of the first must be gone.
        Assert.True(player.Sees("picture/second masked") && player.Sees("below objects/second below"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCrossAndATapBehindCloseAPopupOnlyWhenItAllows(bool byCross)
    {
        var popup = root.ShowPopupImmediate<TestPopup>("first")!;
        // Either the middle of the cross or a point near the left edge of the screen, beside the
        // popup.
        var point = byCross ? Aim.CenterOf(player.Settle().Find("PopupDialog/close")) : new Vector2(5, 300);
        // The same tap is made twice, locked and unlocked, so CanBeClosed is all that differs.
        popup.isLocked = true;
        player.Tap(point);
        Assert.True(popup.Exists());

        popup.isLocked = false;
        player.Tap(point);
        // The dialog counts as closed at once, while its objects remain until the closing has
        // played.
        Assert.False(root.IsDialogOpen(PopUpDialog.PopupDialogID));
        player.Settle();
        Assert.False(popup.Exists());
    }

    [Fact]
    public void AChildOpensAboveItsParentOrElseAlone()
    {
        var parent = root.ShowPopupImmediate<TestPopup>("first")!;
        // The first name is the ID of the parent that must be open, the second the popup to load
        // above it.
        var child = root.ShowPopupAsChildImmediate<TestPopup>("first", "second")!;
        player.Settle().Choose("child/close");
        Assert.Equal((true, false), (parent.Exists(), child.Exists()));

        // No popup is called "nobody", so the second one opens alone and the parent from before is
        // closed.
        root.ShowPopupAsChild<TestPopup>("nobody", "second");
        player.Settle();
        Assert.Equal((false, true), (parent.Exists(), player.Sees("second")));
    }

    [Fact]
    public void TheRootAndItsFramesLoadFromOnePoolThatAReloadKeepsAndARestartMakesAnew()
    {
        var (pool, firstRoot) = (root.GetTemplatePool(), root);
        var parent = root.ShowPopupImmediate<TestPopup>("first")!.GetInParents<PopUpDialog>()!;
        var child = root.ShowPopupAsChildImmediate<TestPopup>("first", "second")!.GetInParents<PopUpDialog>()!;
        Assert.NotSame(parent, child);
        Assert.Same(pool, parent.templatePool);
        Assert.Same(pool, child.templatePool);

        // Changing the language reloads the game within the same run: the root is new, but the
        // templates already loaded are kept in the pool.
        PlayerService.ChangeLanguage(Language.German);
        player.Settle().WaitForTitle();
        Assert.NotSame(firstRoot, root);
        Assert.Same(pool, root.GetTemplatePool());

        player.Relaunch();
        Assert.NotSame(pool, root.GetTemplatePool());
    }

    [Fact]
    public void AFrameWithoutDecorationAreasStillFadesItsPopupIn()
    {
        var frame = root.ShowPopup<TestPopup>("first");
        (frame.abovePopupObjectParent, frame.belowPopupObjectParent) = (null, null);
        // The areas were taken away after the frame had been set up, so it is set up again to work
        // without them.
        frame.InitDependencies();
        frame.OpenPopup<TestPopup>("second", onPopupOpened: null);
        // One frame in, the popup must be there but still at alpha 0; 0.7 seconds later the fade
        // is complete.
        player.host.Step();
        Assert.Equal(0, CanvasGroup.AlphaOf(frame.popupParent.sceneObject));

        player.Wait(0.7);
        Assert.Equal(1, CanvasGroup.AlphaOf(frame.popupParent.sceneObject));
        Assert.False(player.Sees("second below"));
    }

    [FullDeviceFact]
    public void AFullDiskShowsOneWarningHoweverOftenItFailsAndPlayGoesOn()
    {
        player.Choose("MapDialog/settings");
        FillDisk();
        player.Choose("SettingsDialog/close");
        // Creating a link fails if the path is taken, so this line also shows that the failed save
        // has removed its draft.
        FillDisk();
        // Pausing makes the game save again, which gives the second failure while the first
        // warning is still open.
        Runtime.SetPaused(true);
        // The tap beside the popup must not close the warning, which can be left only by its
        // confirm button.
        player.Settle().Tap(new Vector2(5, 300));

        Assert.Single(player.FindAll(PopUpDialog.PopupDialogID));
        Assert.Contains("storage is full", player.TextOf("PopupDialog/question"));
        Assert.False(player.Sees("cancel") || player.Sees("close"));
        Assert.True(player.Choose("PopupDialog/confirm").Choose("MapDialog/settings").Sees(nameof(SettingsDialog)));

        // The save is first written to a draft beside it. Linking the draft to the full device
        // makes that write fail for want of space.
        static void FillDisk() => File.CreateSymbolicLink(PlayerSaveStore.SavePath + ".tmp", FullDeviceFact.Device);
    }

    [FullDeviceFact]
    public void TheFullDiskWarningGoesByItselfOnceTheSaveIsWrittenAgain()
    {
        var draft = PlayerSaveStore.SavePath + ".tmp";
        player.Choose("MapDialog/settings");
        File.CreateSymbolicLink(draft, FullDeviceFact.Device);
        player.Choose("SettingsDialog/close");
        // The save is written in the background, so its result has to be in before the warning can
        // be looked for.
        PlayerSaveStore.FinishWrites();
        Assert.Contains("storage is full", player.Settle().TextOf("PopupDialog/question"));

        // The draft is blocked once more, so the attempt made during the next 3.5 seconds fails as
        // well and the warning has to stay.
        File.CreateSymbolicLink(draft, FullDeviceFact.Device);
        player.Wait(3.5);
        PlayerSaveStore.FinishWrites();
        Assert.True(player.Settle().Sees(PopUpDialog.PopupDialogID));

        // This time no link is in the way: the next attempt succeeds and the warning closes
        // without a tap.
        player.Wait(3.5);
        PlayerSaveStore.FinishWrites();
        Assert.False(player.Settle().Sees(PopUpDialog.PopupDialogID));
        Assert.True(player.Choose("MapDialog/settings").Sees(nameof(SettingsDialog)));
    }

    [Fact]
    public void TheSaveWarningsAreInThePlayersLanguageAndKeepTheFileForAGrownUpsDetail()
    {
        PlayerService.ChangeLanguage(Language.German);
        player.Settle().WaitForTitle().Play();
        var save = PlayerSaveStore.SavePath;

        // The warning is raised through the callback that the save store uses, so no real write
        // has to fail.
        PlayerSaveStore.showSaveWarning!(new SaveNotice(SaveWarning.StorageFull, SaveFault.StorageFull, save));
        Assert.StartsWith("Der Spielstand kann nicht gespeichert werden", player.Settle().TextOf("PopupDialog/question"));
        player.Choose("PopupDialog/confirm");

        PlayerSaveStore.showSaveWarning!(new SaveNotice(SaveWarning.Unreadable, SaveFault.OtherAccount, save));
        var text = player.Settle().TextOf("PopupDialog/question");
        Assert.StartsWith("Die gespeicherte Welt kann nicht gelesen werden", text);
        // The first text is for the child and does not mention the folder; the path appears only
        // behind the details button.
        Assert.DoesNotContain(player.host.dataFolder, text);
        Assert.Equal(
            $"Das Spiel darf diese Datei nicht benutzen. Vielleicht gehört sie einem anderen Konto auf diesem " +
            $"Computer.\nDatei: {save}",
            player.Choose("PopupDialog/details").TextOf("PopupDialog/question"));
    }

    [Fact]
    public void AWriteIntoADataFolderThatAFileHasReplacedSaysSoToAGrownUp()
    {
        PlayerService.ChangeLanguage(Language.German);
        player.Settle().WaitForTitle().Play();
        var folder = player.host.dataFolder;
        Directory.Delete(folder, recursive: true);
        // A file now has the name of the folder, so nothing can be created below it. The details
        // therefore name the folder and not the save.
        File.WriteAllText(folder, "");

        player.Choose("MapDialog/settings").Choose("SettingsDialog/close");
        Assert.StartsWith("Der Spielstand kann nicht gespeichert werden", player.TextOf("PopupDialog/question"));
        Assert.Equal(
            $"Der Ordner des Spiels wurde durch eine Datei mit demselben Namen ersetzt.\nDatei: {folder}",
            player.Choose("PopupDialog/details").TextOf("PopupDialog/question"));
        player.host.log.ExpectError("The save could not be written");

        // The host gets a real folder back before the test class disposes the player.
        File.Delete(folder);
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void ATutorialPopupInAnAnimatedFrameStaysUntilItIsReleasedAndThenAnimatesOut()
    {
        Resources.Add("animated", AnimatedFrame);
        var frame = root.ShowPopupWithPopupDialog<TestPopup>("animated", Template("first").Require<UIPopup>());
        player.Settle();

        // A tutorial popup takes the cross away from the player until RestoreUserClose is called,
        // although TestPopup itself allows closing.
        frame.OpenTutorialPopup<TestPopup>("second", onPopupOpened: null);
        player.Choose("PopupDialog/close");
        Assert.Equal(("second", false), (frame.currentPopupId, frame.isClosing));

        frame.RestoreUserClose();
        player.Tap("PopupDialog/close");
        // Looked at directly after the tap: the frame is closing but still there, because its
        // animation has to play out first.
        Assert.True(frame.isClosing && frame.Exists());
        Assert.False(player.Settle().rootUI.IsDialogOpen(PopUpDialog.PopupDialogID));
    }

    [Fact]
    public void APlainRootShowsAQuestionWithoutButtonsOrShade()
    {
        // A root with nothing but a place for dialogs and a pool of templates, to show that a
        // popup needs no more than that.
        var plainRoot = root.dialogHuds.Add(
            new GameShared { dialogHuds = root.dialogHuds, templatePool = root.GetTemplatePool() });

        var popup = plainRoot.ShowPopupImmediate<ConfirmationPopup>(
            DialogPaths.ConfirmationPopup, withoutBackground: true)!;
        popup.InitNoButton("Wait", onConfirmed: null);

        Assert.Equal("Wait", player.Settle().TextOf("PopupDialog/question"));
        Assert.False(player.Sees("confirm") || player.Sees("cancel") || player.Sees("PopupDialog/shade"));
    }

    static SceneObject AnimatedFrame()
    {
        var template = Look.PopupFrame();
        var frame = template.Require<PopUpDialog>();
        var opening = new SwitchLayer(PopUpDialog.OpenCloseAnimKey, new AnimationClip(0.3f));
        // With an animator the closing ends in the animation: when the layer has been switched
        // off, this call removes the frame. Without it the frame would stay after the clip.
        opening.onSwitchedOff.Bind(frame, static closed => closed.CloseImmediate());
        frame.animator = template.Add(new Animator { layers = [opening] });
        return template;
    }

    /// <summary>
    /// The name also goes into the two decorations, as in "first below" and "first masked", so a
    /// test can find out whose decorations are on the screen.
    /// </summary>
    static SceneObject Template(string name) => Look.Sheet(name,
            Look.Sheet($"{name} below").As(out var below),
            Look.Art("ui/dot").Named($"{name} masked").As(out var masked))
        .With(new TestPopup
        {
            belowPopupObjects = below.rect,
            backgroundImage = "scenery/grass",
            maskedBackgroundGraphics = [masked.Require<Image>()],
        });

    sealed class TestPopup : UIPopup
    {
        /// <summary>
        /// False unless a test sets it, so a popup can be closed by default.
        /// </summary>
        public bool isLocked;

        public override float width => 0.8f;

        /// <summary>
        /// A share of the screen's height, not a size in units; the frame turns it into anchors.
        /// </summary>
        public override float height => 0.4f;

        public override string GetPopupID() => name;

        public override string GetTitleText() => name;

        public override bool CanBeClosed() => !isLocked;
    }
}
