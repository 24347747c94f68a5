using SkiaSharp;

namespace Tervanholt.Engine.Tests;

/// <summary>
/// Pictures that a frame has no time left to draw, which other cores draw while the frame goes on; and pictures that
/// are let go once nothing shows them.
/// </summary>
public sealed class FirstDrawingTests : IDisposable
{
    readonly HeadlessHost host = new(width: 400, height: 300);

    // Drawing that a test hands to other cores only when it says, where it must not depend on how fast they are.
    readonly List<Action> heldDrawing = [];

    // Earlier tests leave the same toys drawn at other sizes, which would stand in for the right ones: an empty frame
    // lets them all go first.
    public FirstDrawingTests()
    {
        new SceneObject { new Camera { orthographicSize = 3 } }.Place();
        SpriteLibrary.ReleaseUnused();
        Picture.Take();
    }

    public void Dispose()
    {
        SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        host.Dispose();
    }

    // With all the time in the world, a frame still leaves out more new pixels than it can show at once.
    [Theory]
    [InlineData(0)]
    [InlineData(3600)]
    public void WhatIsDrawnElsewhereIsLeftOutAndThenFillsInAsItWouldHaveBeen(int secondsPerFrame)
    {
        var (toys, whole) = PlaceToysNotYetDrawn();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.FromSeconds(secondsPerFrame);
        DrawingThreads.executor = heldDrawing.Add;
        Assert.True(Picture.Take().DifferenceFrom(whole) > 0, "nothing was left out of the first frame");
        DrawHeldPictures();
        for (var frame = 0; frame < 10 && Picture.Take().DifferenceFrom(whole) > 0; frame++)
            DrawHeldPictures();
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
    }

    // A window's first frame is prepared unseen while the window opens, and must then be whole, however many pixels.
    [Fact]
    public void AFramePreparedUnseenIsWholeOnceItsDrawingIsAwaitedWithNoTimeLeftToDraw()
    {
        var (toys, whole) = PlaceToysNotYetDrawn();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        host.painter.Prepare();
        Assert.Equal(TimeSpan.Zero, SpriteLibrary.drawingTimePerFrame);
        SpriteLibrary.AwaitDrawing();
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));

        // Only the frame after the wait shows more new pixels than a frame can.
        toys.ForEach(toy => toy.Unload());
        host.painter.Prepare();
        SpriteLibrary.AwaitDrawing();
        Picture.Take();
        toys.ForEach(toy => toy.Unload());
        host.painter.Prepare();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.True(Picture.Take().DifferenceFrom(whole) > 0, "a frame that did not wait showed every new picture");
    }

    // Forty toys keep the other cores busy, so that the frame after the one that left them out finds them unfinished.
    [Fact]
    public void AFrameWithAllTheTimeInTheWorldWaitsForWhatAnEarlierFrameLeftToOtherCores()
    {
        var (_, whole) = PlaceToysNotYetDrawn();
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        Picture.Take();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
    }

    [Fact]
    public void ACopyOfAnotherSizeStandsInWhileTheRightOneIsDrawn()
    {
        var toy = new SpriteSheet("items").sprites.Values.First();
        var shown = new SceneObject { new SpriteRenderer { sprite = toy } }.Place();
        Picture.Take();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        shown.Scaled(4);
        Assert.True(Picture.Take().CountColors() > 1, "the toy was left out");
    }

    // A picture that grows, as a dialog springs up, would otherwise draw all its parts anew in each frame that it
    // passes a size, however much time those frames have.
    [Fact]
    public void APictureShownAtAnotherSizeIsRedrawnElsewhereWhileTheShownOneStandsIn()
    {
        var toy = new SpriteSheet("items").sprites.Values.First();
        var shown = new SceneObject { new SpriteRenderer { sprite = toy } }.Scaled(4).Place();
        var whole = Picture.Take();
        toy.Unload();
        shown.Scaled(1);
        Picture.Take();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.FromHours(1);
        DrawingThreads.executor = heldDrawing.Add;
        shown.Scaled(4);
        var first = Picture.Take();
        Assert.True(first.CountColors() > 1, "the toy was left out");
        Assert.True(first.DifferenceFrom(whole) > 0, "the frame drew the toy at its new size itself");
        DrawHeldPictures();
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
    }

    // Other new pictures may have used up what a frame can show, and then a size that is drawn but not shown yet cannot
    // stand in for the one asked for: the size already shown does.
    [Fact]
    public void ASizeAlreadyShownStandsInWhenTheFrameHasShownAllTheNewPixelsItMay()
    {
        var toys = new SpriteSheet("items").sprites.Values.Take(13).Select(toy => (VectorArt)toy.images).ToList();
        var (grown, others) = (toys[0], toys[1..]);
        SpriteLibrary.drawingTimePerFrame = TimeSpan.FromHours(1);
        DrawingThreads.executor = heldDrawing.Add;
        var shown = grown.ImageFor(1, card: null, PictureTiming.WithinBudget, page: default).image;
        EndFrame();
        Assert.Same(shown, grown.ImageFor(2, card: null, PictureTiming.WithinBudget, page: default).image);
        DrawHeldPictures();
        EndFrame();

        others.ForEach(other => other.ImageFor(3, card: null, PictureTiming.WithinBudget, page: default));
        Assert.Same(shown, grown.ImageFor(2, card: null, PictureTiming.WithinBudget, page: default).image);
        EndFrame();
        Assert.NotSame(shown, grown.ImageFor(2, card: null, PictureTiming.WithinBudget, page: default).image);
    }

    // The size before stands in for an arriving one only from a copy on the page that draws it the same way: the copy of
    // a picture shown level repeats its edge, where a turned one needs a clear rim.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSizeBeforeStandsInOnlyWhereThePageHoldsItForTheWayItIsDrawn(bool turnedOnArrival)
    {
        using var batch = new SpriteBatch(SKSurface.Create(new SKImageInfo(4096, 4096)));
        var toy = (VectorArt)new SpriteSheet("items").sprites.Values.First().images;
        toy.Release();
        var whole = new Rect(0, 0, 1, 1);
        var level = new PageQuery(batch, smooth: false, whole);
        SpriteLibrary.drawingTimePerFrame = TimeSpan.FromHours(1);
        DrawingThreads.executor = heldDrawing.Add;
        var before = toy.ImageFor(1, card: null, PictureTiming.WithinBudget, level).image;
        batch.EndFrame();
        EndFrame();
        Assert.Same(before, toy.ImageFor(2, card: null, PictureTiming.WithinBudget, level).image);
        batch.EndFrame();
        EndFrame();
        DrawHeldPictures();

        var arrival = new PageQuery(batch, smooth: turnedOnArrival, whole);
        var (arriving, standIn) = toy.ImageFor(2, card: null, PictureTiming.WithinBudget, arrival);
        Assert.NotNull(arriving);
        Assert.NotSame(before, arriving);
        Assert.Same(turnedOnArrival ? null : before, standIn);
    }

    // A board that takes another's place must not be missing from the first frame that shows it.
    [Fact]
    public void APicturePreparedLikeAShownOneIsWholeInItsFirstFrameWithNoTimeLeftToDraw()
    {
        var toys = new SpriteSheet("items").sprites.Values;
        var (shown, next) = (toys.First(), toys.ElementAt(1));
        var renderer = new SceneObject { new SpriteRenderer { sprite = next } }.Scaled(3).Place()
            .Require<SpriteRenderer>();
        var whole = Picture.Take();
        next.Unload();
        renderer.sprite = shown;
        Picture.Take();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        DrawingThreads.executor = heldDrawing.Add;
        Assert.True(ShowNext() > 0, "an unprepared picture was drawn in the frame");
        DrawHeldPictures();
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
        next.Unload();
        renderer.sprite = shown;
        Picture.Take();

        next.PrepareLike(shown);
        DrawHeldPictures();
        Assert.Equal(0, ShowNext());

        double ShowNext()
        {
            renderer.sprite = next;
            return Picture.Take().DifferenceFrom(whole);
        }
    }

    // A dialog stays out of sight for as long as frames that prepare it unseen find pictures still being drawn, however
    // many, and is ready in the first frame that finds them all drawn; the room a frame has for new pixels then fills it
    // in at once.
    [Fact]
    public void AGroupPreparedUnseenIsReadyOnceAFrameFindsAllItsPicturesDrawnAndThenShowsWhole()
    {
        var toys = new SpriteSheet("items").sprites.Values.Take(40).ToList();
        var group = new CanvasGroup();
        var sheet = new SceneObject("group") { UIRect.Fill(), group };
        foreach (var (index, toy) in toys.Index())
        {
            var place = UIRect.At(Anchor.BottomLeft, 180 * (index % 8) + 90, 216 * (index / 8) + 108, 150, 150);
            new SceneObject(toy.name) { place, new Image { sprite = toy } }.Place(sheet);
        }

        sheet.Place(new SceneObject("canvas") { new Canvas() }.Place());
        var whole = Picture.Take();
        toys.ForEach(toy => toy.Unload());
        (group.alpha, group.preparesUnseen) = (0, true);

        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        DrawingThreads.executor = heldDrawing.Add;
        for (var frame = 0; frame < 3; frame++)
        {
            Picture.Take();
            Assert.False(group.picturesReady, $"pictures still being drawn were counted as ready in frame {frame}");
        }

        DrawHeldPictures();
        Picture.Take();
        Assert.True(group.picturesReady, "pictures that were all drawn were not counted as ready");
        group.alpha = 1;
        for (var frame = 0; frame < 3 && Picture.Take().DifferenceFrom(whole) > 0; frame++)
            DrawHeldPictures();
        Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
    }

    [Fact]
    public void PicturesLetGoAreFreedAfterTheNextFrameUnlessItDrawsThem()
    {
        var (shown, hidden) = (Place(0), Place(1));
        Picture.Take();
        hidden.sceneObject.SetActive(false);

        SpriteLibrary.ReleaseUnused();
        Assert.True(hidden.sprite!.isLoaded, "nothing waits for the next frame");
        Picture.Take();

        Assert.Equal((true, false), (shown.sprite!.isLoaded, hidden.sprite.isLoaded));
        hidden.sceneObject.SetActive(true);
        Picture.Take();
        Assert.True(hidden.sprite.isLoaded);

        static SpriteRenderer Place(int index) => new SceneObject
        {
            new SpriteRenderer { sprite = new SpriteSheet("items").sprites.Values.ElementAt(index) },
        }.At(index * 2 - 1, 0).Place().Require<SpriteRenderer>();
    }

    [Fact]
    public void ARepackedSkinHasEveryPictureHoweverLittleTimeTheFrameHasLeft()
    {
        var skin = new Skin("toys");
        foreach (var (slot, toy) in new SpriteSheet("items").sprites.Values.Take(6).Index())
            skin.SetAttachment(slot, toy.name, new Attachment(toy, Matrix3x2.Identity));
        var whole = SkinPacker.Repack(skin, "packed", size: 512, border: 2).atlas.GetPixels();
        foreach (var attachment in skin.attachments.Values)
            attachment.sprite.Unload();

        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        Assert.Equal(whole, SkinPacker.Repack(skin, "packed", size: 512, border: 2).atlas.GetPixels());
    }

    // A picture whose drawing cannot be read, before another one on the same canvas: drawn in the frame, or on another
    // core and found failed in a later frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureThatCannotBeDrawnIsLeftOutAndLoggedOnceWhileTheRestOfItsCanvasIsDrawn(bool drawnElsewhere)
    {
        var good = new SpriteSheet("items").sprites.Values.First();
        var pack = Path.Combine(host.dataFolder, SpritePack.FileName);
        // A sprite is kept for the whole run, and one that failed stays left out.
        var name = $"unreadable {drawnElsewhere}";
        var unreadable = SpriteLibrary.pack.Read(good.name) with { name = name, drawing = [1, 2, 3] };
        File.WriteAllBytes(pack, SpritePack.Encode([SpriteLibrary.pack.Read(good.name), unreadable]));
        SpriteLibrary.Open(pack);
        try
        {
            var broken = Place(new Image { sprite = name }, x: 100);
            Place(new Image { sprite = good }, x: 300);
            broken.SetActive(false);
            host.Step();
            var whole = Picture.Take();

            broken.SetActive(true);
            SpriteLibrary.drawingTimePerFrame = drawnElsewhere ? TimeSpan.Zero : TimeSpan.MaxValue;
            DrawingThreads.executor = heldDrawing.Add;
            for (var frame = 0; frame < 5; frame++)
            {
                Assert.Equal(0, Picture.Take().DifferenceFrom(whole));
                DrawHeldPictures();
            }

            Assert.Equal(1, host.log.ExpectError(name));
        }
        finally
        {
            SpriteLibrary.Open(Path.Combine(App.contentFolder, SpritePack.FileName));
        }

        static SceneObject Place(Image image, float x) =>
            new SceneObject { UIRect.At(Anchor.BottomLeft, x, 150, 100, 100), image }.Place(Canvas());
    }

    // The frame's recording still holds the size drawn before the other failed, and plays it back once the frame is
    // painted: that size is shown then, and freed only after.
    [Fact]
    public void AnotherSizeOfAPictureDrawnEarlierInTheFrameIsShownWhenItsGrownSizeFailsElsewhere()
    {
        const string Name = "failing when grown";
        var toy = SpriteLibrary.pack.Read(new SpriteSheet("items").sprites.Values.First().name) with { name = Name };
        using var kept = new SKBitmap(Screen.width, Screen.height);
        using var surface = SKSurface.Create(kept.Info, kept.GetPixels(), kept.RowBytes);
        OpenPack("drawable", toy);
        try
        {
            var small = new SpriteRenderer { sprite = Name };
            new SceneObject { small }.Place();
            host.painter.Repaint(surface);
            var smallAlone = kept.Bytes;

            SpriteLibrary.drawingTimePerFrame = TimeSpan.FromHours(1);
            DrawingThreads.executor = heldDrawing.Add;
            new SceneObject { new SpriteRenderer { sprite = Name, sortingOrder = 1 } }.Scaled(4).Place();
            host.painter.Repaint(surface);
            Assert.Single(heldDrawing);
            Assert.False(kept.Bytes.AsSpan().SequenceEqual(smallAlone), "the grown toy was left out while drawn");

            OpenPack("unreadable", toy with { drawing = [1, 2, 3] });
            DrawHeldPictures();
            host.painter.Repaint(surface);
            Assert.True(kept.Bytes.AsSpan().SequenceEqual(smallAlone), "the frame did not show the small toy alone");
            Assert.Equal(1, host.log.ExpectError(Name));
            Assert.False(small.sprite!.isLoaded, "the sizes of a picture left out were kept");
        }
        finally
        {
            SpriteLibrary.Open(Path.Combine(App.contentFolder, SpritePack.FileName));
        }

        void OpenPack(string name, PackedSprite sprite)
        {
            var pack = Path.Combine(host.dataFolder, $"{name}.pack");
            File.WriteAllBytes(pack, SpritePack.Encode([sprite]));
            SpriteLibrary.Open(pack);
        }
    }

    // Letting go of a picture must not wait for its drawing, which may be behind many others.
    [Fact]
    public void APictureLetGoWhileItIsDrawnElsewhereIsNotWaitedFor()
    {
        var toy = new SpriteSheet("items").sprites.Values.First();
        new SceneObject { new SpriteRenderer { sprite = toy } }.Place();
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        DrawingThreads.executor = heldDrawing.Add;
        Picture.Take();
        Assert.True(((VectorArt)toy.images).isBeingDrawn);

        var letGo = new Thread(toy.Unload) { IsBackground = true };
        letGo.Start();
        var returned = letGo.Join(TimeSpan.FromSeconds(10));
        DrawHeldPictures();
        Assert.True(returned, "letting go waited for the drawing");
        Assert.Equal(0, SpriteLibrary.imageBytes);
    }

    // The drawing threads finish pictures while the frame lets them go, at every moment of their drawing.
    [Fact]
    public void PicturesLetGoWhileTheDrawingThreadsDrawThemLeaveNothingBehind()
    {
        var toys = new SpriteSheet("items").sprites.Values.Take(8).ToList();
        foreach (var (index, toy) in toys.Index())
            new SceneObject { new SpriteRenderer { sprite = toy } }.At(index - 3.5f, 0).Place();
        SpriteLibrary.drawingTimePerFrame = TimeSpan.Zero;
        for (var round = 0; round < 300; round++)
        {
            Picture.Take();
            toys[round % toys.Count].Unload();
        }

        toys.ForEach(toy => toy.Unload());
        WaitWhile(() => toys.Exists(toy => ((VectorArt)toy.images).isBeingDrawn));
        Assert.Equal(0, SpriteLibrary.imageBytes);
        SpriteLibrary.drawingTimePerFrame = TimeSpan.MaxValue;
        Assert.True(Picture.Take().CountColors() > 1, "the toys were not drawn again");
    }

    static void EndFrame()
    {
        DrawingBudget.EndFrame();
        RasterCache.EndFrame();
    }

    void DrawHeldPictures()
    {
        foreach (var work in heldDrawing)
            work();
        heldDrawing.Clear();
    }

    static SceneObject Canvas() => Scenes.FindAll<Canvas>().FirstOrDefault()?.sceneObject
        ?? new SceneObject("canvas") { new Canvas() }.Place();

    // Forty toys over the screen, with the picture that shows them whole; then their pictures are let go, so that the
    // next frame must draw them again.
    static (List<Sprite> toys, Picture whole) PlaceToysNotYetDrawn()
    {
        var toys = new SpriteSheet("items").sprites.Values.Take(40).ToList();
        foreach (var (index, toy) in toys.Index())
        {
            new SceneObject { new SpriteRenderer { sprite = toy } }.At(index % 8 - 3.5f, index / 8 - 2f).Scaled(3)
                .Place();
        }

        var whole = Picture.Take();
        toys.ForEach(toy => toy.Unload());
        return (toys, whole);
    }

    static void WaitWhile(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (condition() && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
    }
}
