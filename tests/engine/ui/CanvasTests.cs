/*
 * Checks the UI canvas: its scaling to the screen, drawing order, masks, groups, pointer hits and
 * the rebuilding of graphics. The tests build boxes with the helpers of CanvasFixture, show them
 * on its canvas, and then ask HitTest what a pointer would meet or Picture what is drawn. Most
 * probe the point Middle, where a box is centred by default and reaches 100 pixels each way.
 * Taking a picture is itself a step with effects, as it loads sprites and rebuilds graphics that
 * are marked as changed.
 */
namespace Tervanholt.Engine.Tests;

public sealed class CanvasTests : CanvasFixture
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Vector2 Middle = new(500, 500);

    /// <summary>
    /// The canvas has 1.5, 1 and 2 units per pixel in these cases. A wide screen gains units across
    /// at a height of 1080, while a square one gets more height, 1440, instead of a narrower
    /// canvas.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(720, 720, 1440, 1440)]
    public void TheCanvasCoversAScreenOfAnyShape(int width, int height, float unitsAcross, float unitsUp)
    {
        // Its centre is 50 in from the corner and its half size is 50, so its outer corner must
        // meet the screen's corner exactly.
        var corner = Show(new SceneObject { UIRect.At(Anchor.TopRight, -50, -50, 100, 100) });

        Screen.Resize(width, height);
        host.Step();

        Assert.Equal(0, Vector2.Distance(new Vector2(unitsAcross, unitsUp), canvas.rect.size), 0.01);
        Assert.Equal(0, Vector2.Distance(Screen.size, corner.rect!.worldRect.max), 0.01);
    }

    [Fact]
    public void ACanvasInFrontOfACameraFollowsItsPanAndZoom()
    {
        new SceneObject { new Camera().As(out var camera) }.Place();
        canvas.camera = camera;
        var box = Show(Box("box"));

        (camera.sceneObject.position, camera.orthographicSize) = (new Vector3(7, 3, -10), 2);
        host.Step();

        Assert.Equal(0, Vector2.Distance(Middle, Aim.CenterOf(box)), 0.01);
        // The box still reaches 100 pixels from the middle after the pan and zoom: 95 hits and 105
        // misses.
        Assert.Equal(box, HitTest.At(Middle + new Vector2(95)).target);
        Assert.Null(HitTest.At(Middle + new Vector2(105)).target);
    }

    [Fact]
    public void WhatLiesBehindACoverIsDrawnOnlyWhileTheCoverFades()
    {
        Show(Tinted(Box("behind"), Red));
        var group = new CanvasGroup();
        Show(new SceneObject { UIRect.Fill(), new Canvas { sortingOrder = 1 }, group, new ScreenCover() });
        Assert.False(IsRed(Middle));

        group.alpha = 0.9f;
        // The red comes through at full strength, so the cover adds no colour of its own, and the
        // earlier false means that the box was not drawn at all.
        Assert.True(IsRed(Middle));
    }

    [Fact]
    public void LaterSiblingsAreInFrontUnlessAnInnerCanvasSortsOtherwise()
    {
        var first = Show(Tinted(Box("first"), Red));
        var second = Show(Box("second"));
        Assert.Equal((second, false), (HitTest.At(Middle).target, IsRed(Middle)));

        // The inner canvas lifts the first box above its later sibling, for drawing and for
        // pointers alike.
        first.Add(new Canvas { sortingOrder = 1 });
        Assert.Equal((first, true), (HitTest.At(Middle).target, IsRed(Middle)));

        // At scale zero the box has no area to hit, so its higher sorting order no longer counts.
        first.Scaled(0);
        Assert.Equal(second, HitTest.At(Middle).target);
    }

    // A dialog about to fade in has its pictures made while it is still out of sight, and shows none of them.
    [Fact]
    public void AGroupOutOfSightMakesItsPicturesOnlyWhenItPreparesThemUnseen()
    {
        var toy = new SpriteSheet("items").sprites.Values.First();
        // Unloading first gives a known start, so that isLoaded can only become true through the
        // pictures taken below.
        toy.Unload();
        var box = Box("toy");
        box.Require<Image>().sprite = toy;
        Show(Sheet("group").With(new CanvasGroup { alpha = 0 }.As(out var group)).With(box));
        var empty = Picture.Take();
        Assert.False(toy.isLoaded, "an unseen group made its pictures");

        group.preparesUnseen = true;
        // This picture must be taken before isLoaded is checked, because taking it is what
        // prepares the sprite.
        Assert.Equal(0, Picture.Take().DifferenceFrom(empty));
        Assert.True(toy.isLoaded, "the pictures were not made");
    }

    // A scrolled list or a zoomed preview leaves much outside its window: that is not drawn, nor its picture made.
    [Fact]
    public void WhatAMaskCutsOffHasNoPictureMadeWhetherItShowsOrIsPreparedUnseen()
    {
        // The window is 200 wide. The first toy spans 0 to 100 in it and the second 250 to 350,
        // wholly beyond its edge.
        var (inside, outside) = (Toy("inside", 50), Toy("outside", 300));
        var window = Box("window").With(new RectMask()).With(inside.box).With(outside.box);
        Show(Sheet("group").With(new CanvasGroup { alpha = 0, preparesUnseen = true }.As(out var group)).With(window));
        Picture.Take();
        Assert.Equal((true, false), (inside.sprite.isLoaded, outside.sprite.isLoaded));

        group.alpha = 1;
        Picture.Take();
        Assert.False(outside.sprite.isLoaded, "a picture was made for what the mask cuts off");
        window.Require<RectMask>().enabled = false;
        Picture.Take();
        Assert.True(outside.sprite.isLoaded);

        static (SceneObject box, Sprite sprite) Toy(string name, float x)
        {
            // The two toys need different sprites, or loading the inside one would make the
            // outside one count as loaded.
            var sprite = new SpriteSheet("items").sprites.Values.ElementAt(x > 100 ? 1 : 0);
            sprite.Unload();
            var box = Box(name, x, 50, 100, 100);
            box.Require<Image>().sprite = sprite;
            return (box, sprite);
        }
    }

    [Fact]
    public void GroupsMultiplyAlphaAndAnInvisibleOneStillBlocksAlsoWhenItAnswersNothing()
    {
        var behind = Show(Box("behind"));
        var front = Tinted(Box("front"), Color.Black).With(new CanvasGroup { alpha = 0.5f });
        Show(Sheet("group").With(new CanvasGroup { alpha = 0.5f }.As(out var group)).With(front));
        // The alphas multiply to 0.25, so black over white leaves 255 * 0.75, about 191.
        Assert.InRange(Picture.Take().At(Middle).g, 189, 193);

        group.alpha = 0;
        Assert.Equal(front, HitTest.At(Middle).target);
        group.answersPointers = false;
        // Null and not the box behind: a group that answers no pointers still stops them until
        // blocksPointers is off too.
        Assert.Null(HitTest.At(Middle).target);
        group.blocksPointers = false;
        Assert.Equal(behind, HitTest.At(Middle).target);
    }

    [Fact]
    public void AMaskClipsTheDrawingAndThePointersOfItsChildren()
    {
        // The window ends at 600 and the wide child at 800, so this point is on the child but
        // outside the mask.
        var outside = new Vector2(650, 500);
        var wide = Tinted(Box("wide", 100, 100, 600, 100), Red);
        var window = Show(Box("window").With(new RectMask()).With(wide));
        Assert.Equal((true, wide), (IsRed(Middle), HitTest.At(Middle).target));
        Assert.Equal((false, null), (IsRed(outside), HitTest.At(outside).target));

        window.Require<RectMask>().RemoveNow();
        window.With(new SpriteShapedMask()).Require<Image>().sprite = "ui/dot";
        // The child now covers the whole window, so a missing red near the corner can only come
        // from the shape of the mask's sprite.
        wide.rect!.height = 600;
        Assert.Equal((true, false), (IsRed(Middle), IsRed(Middle + new Vector2(90))));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, true, false, true, false)]
    [InlineData(FillMethod.Vertical, false, false, true, true)]
    [InlineData(FillMethod.Radial, false, true, false, true)]
    public void AHalfFilledImageShowsTheRightQuarters(
        FillMethod method, bool topLeft, bool topRight, bool bottomLeft, bool bottomRight)
    {
        var image = Show(Tinted(Box("bar"), Red)).Require<Image>();
        (image.fillMethod, image.fillAmount) = (method, 0.5f);

        // One point in each quarter, 50 from the middle, in the order of the parameters.
        // Horizontal fills from the left, vertical from the bottom, and half of a radial fill is
        // the right side.
        Vector2[] quarters = [new(450, 550), new(550, 550), new(450, 450), new(550, 450)];
        Assert.Equal([topLeft, topRight, bottomLeft, bottomRight], quarters.Select(IsRed));
    }

    [Fact]
    public void ALabelShrinksToFitAndFindsItsLinks()
    {
        var label = new Label { text = "Read <link=\"terms\">the terms</link>", fontSize = 200, autoSize = true };
        Show(new SceneObject { UIRect.At(Anchor.BottomLeft, 500, 500, 400, 70), label });

        // The requested 200 is far too tall for a height of 70, so the label has to choose a
        // smaller size.
        Assert.InRange(label.shownFontSize, 40, 60);
        Assert.Equal("terms", label.LinkAt(Middle + new Vector2(80, 0)));
        Assert.Null(label.LinkAt(Middle - new Vector2(130, 0)));
    }

    [Fact]
    public void AGraphicMarkedAsChangedRebuildsOnceBeforeDrawingAndOneNotRunningWaitsUntilItRuns()
    {
        var graphic = Show(new SceneObject { UIRect.Sized(10, 10), new CountedGraphic() }).Require<CountedGraphic>();
        host.Step();
        Assert.Equal(0, graphic.rebuilds);

        graphic.SetVerticesDirty();
        graphic.SetVerticesDirty();
        host.Step(2);
        // Two marks before a frame give one rebuild, and the second frame adds none.
        Assert.Equal((1, false), (graphic.rebuilds, graphic.verticesDirty));

        graphic.enabled = false;
        graphic.SetVerticesDirty();
        host.Step();
        // The mark is kept while the graphic is disabled, and the rebuild follows in the first
        // frame after it is enabled.
        Assert.Equal((1, true), (graphic.rebuilds, graphic.verticesDirty));
        graphic.enabled = true;
        host.Step();
        Assert.Equal(2, graphic.rebuilds);

        graphic.SetVerticesDirty();
        Picture.Take();
        // No frame has run since the mark, so it is the picture that brought the rebuild about.
        Assert.Equal(3, graphic.rebuilds);
    }

    [Fact]
    public void AComponentPutOnATemplateIsAskedForDefaultsAndItsCopiesAreNot()
    {
        var template = new SceneObject { new CountedGraphic() };
        var asked = template.Add(new CountedGraphic());
        var copy = template.Copy();

        Assert.Equal([1, 1], template.GetAll<CountedGraphic>().Select(graphic => graphic.defaultsAsked));
        // The copies carry over the count of 1 from their sources; being asked again would make it
        // 2.
        Assert.Equal([1, 1], copy.GetAll<CountedGraphic>().Select(graphic => graphic.defaultsAsked));
        Assert.Equal(0, SceneObject.Spawn("live").Add(new CountedGraphic()).defaultsAsked);
        Assert.Equal(1, asked.defaultsAsked);
    }

    static SceneObject Tinted(SceneObject box, Color color)
    {
        box.Require<Image>().color = color;
        return box;
    }

    /// <summary>
    /// Takes a new picture on each call, so it sees changes made since the last one without a host
    /// step. Red must be full and green absent, which rules out white and blends with it.
    /// </summary>
    static bool IsRed(Vector2 point) => Picture.Take().At(point) is { r: 255, g: 0 };

    /// <summary>A graphic that counts the times it builds its geometry and is asked for its defaults.</summary>
    sealed class CountedGraphic : Graphic
    {
        public int rebuilds;
        public int defaultsAsked;

        protected override void Draw(Painter painter, Color tint) => painter.DrawRect(rect.localRect, tint);

        protected override void RebuildMesh() => rebuilds++;

        protected override void OnAddedToTemplate() => defaultsAsked++;
    }
}
