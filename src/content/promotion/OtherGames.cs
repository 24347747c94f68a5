/*
 * Builds the UI that advertises other games: a banner with a "more games" button for the title
 * screen, a scrolling popup of banners, and a floating window with a play button. Banner and
 * FloatingWindow share one path: Media creates the ad component with its picture and video, Name
 * adds a label to that component, and AsAd makes the card a button and attaches the component
 * around it. Media has to come first because it creates the ad that the others fill, and the
 * argument lists rely on being evaluated left to right.
 */
using static Tervanholt.Content.Look;

namespace Tervanholt.Content;

/// <summary>The places where the maker's other games are shown. Banners are made for pictures of 4 by 1.</summary>
static class OtherGames
{
    const float BannerAspect = 4;

    /// <summary>A banner and the button for more, both well away from the title screen's play button.</summary>
    public static SceneObject OnTitle(out CPSPopupOpener opener)
    {
        // Pinning after the pop-up clip has been added does no harm, since that clip writes only
        // the scale.
        var banner = Banner(width: 800, height: 120, out var ad).Pinned(Anchor.Top, 0, -72);
        ad.cpsContext = "title_banner";
        return Sheet("other games", banner, MoreGamesButton(out opener).Pinned(Anchor.BottomLeft, 176, 96))
            .With(new CpsAdSection { adType = AdType.Banner, affectObjectIfCpsDisabled = true });
    }

    public static SceneObject Popup()
    {
        const float Spacing = 22;
        var rows = Group("banners").Between(Anchor.TopLeft, Anchor.TopRight).With(
            new VerticalLayout { spacing = Spacing, padding = new Padding(Spacing) },
            new ContentSizeFitter { fitsHeight = true });
        // With the pivot at the top, the fitter grows the list downwards and the first banner
        // stays in place.
        rows.rect!.pivot = Anchor.Top;
        var well = Plate("list", "ui/tile", Palette.Sand).Filling(56, 150, 56, 56).With(
            Sheet("viewport", rows).With(new HitArea(), new RectMask()));
        well.Add(new ScrollView { content = rows.rect, horizontal = false });

        // The returned object is not placed in the sheet; only its component goes on, as the
        // popup's template. PopupFrame's area is 1300 wide, and taking off 56 for the well and 22
        // of padding on both sides leaves 1144.
        Banner(width: 1144, height: 190, out var banner);
        return Sheet(nameof(CpsMoreGamesPopup), well, Badge("games", Palette.Pink).Pinned(Anchor.TopLeft, 110, -86))
            .With(new CpsMoreGamesPopup { bannerComponentTemplate = banner, bannerContainer = rows });
    }

    /// <summary>The card belongs to the ad, so that a video which fails takes it along.</summary>
    public static SceneObject FloatingWindow()
    {
        // Of the 390 units of height, the media takes 14 to 234 from the top and the name 240 to
        // 312, which leaves 78 for the button.
        var card = Panel("window", 420, 390,
            Media(out var ad).Filling(14, 14, 14, 156),
            Name(ad, TextAlignment.Center).Filling(24, 240, 24, 78),
            TextButton("play", "play", Palette.Green, 280, out var play).Pinned(Anchor.Bottom, 0, 10));
        (ad.adType, ad.cpsContext) = (AdType.FloatingWindow, "floating_window");
        // AsAd adds the whole card as a second button, so either one counts as a click target of
        // this ad.
        ad.buttons.Add(play);

        // Bobs keeps writing the y position around the value it reads here, so it runs on the
        // inner object and the outer group can still be placed freely.
        var window = Group("floating window", card.AsAd(ad).PopsUp().Bobs(8, 3.4f));
        return window.With(
            new CpsFloatingWindowAd { canvasGroup = window.Add<CanvasGroup>(), adComponent = ad, playButton = play });
    }

    static SceneObject MoreGamesButton(out CPSPopupOpener opener)
    {
        var pill = TextButton("more games", "games", Palette.Pink, 284, out var button);
        var upper = button.buttonLabel!;
        (upper.fontSize, upper.alignment) = (34, TextAlignment.Left);
        // Moves the button's own label into the upper part of the pill, 14 to 62 from the top, to
        // make room for the second line at 48 to 96.
        upper.sceneObject.Filling(112, 14, 28, 54);
        pill.Add(Text(out var lower, 34, Palette.Cream, TextAlignment.Left).Filling(112, 48, 28, 20));
        opener = pill.Add(new CPSPopupOpener { cpsPopupButton = button, label1 = upper, label2 = lower });
        return Group("corner", pill).PopsUp();
    }

    static SceneObject Banner(float width, float height, out CpsAdComponent ad)
    {
        const float Rim = 12;
        const float ArrowRoom = 112;
        // The picture's right edge, measured from the card's left. A height of 120 leaves 96
        // inside the rims, so the picture is 384 wide and ends at 396.
        var pictureEnd = Rim + (height - 2 * Rim) * BannerAspect;
        var card = Panel("banner", width, height,
            Media(out ad).Filling(Rim, Rim, width - pictureEnd, Rim),
            Name(ad, TextAlignment.Left).Filling(pictureEnd + 24, Rim, ArrowRoom, Rim),
            Badge("next", Palette.Green).Scaled(0.8f).Pinned(Anchor.Right, -60));
        ad.adType = AdType.Banner;
        return card.AsAd(ad).PopsUp();
    }

    // The button squashes the card, so the ad and whatever moves it sit on an object around that.
    static SceneObject AsAd(this SceneObject card, CpsAdComponent ad)
    {
        ad.affectObjectIfCpsDisabled = true;
        ad.buttons.Add(new CustomButton().As(out var button));
        // The group takes the card's size, so the card must already be sized when it gets here.
        return Group("ad", card.AsButton(button)).Sized(card.rect!.width, card.rect.height).With(ad);
    }

    /// <summary>A rounded pane for the picture or the video, which cuts off whatever overhangs it.</summary>
    static SceneObject Media(out CpsAdComponent ad)
    {
        var picture = Output("picture", out var image, out var pictureFitter);
        var video = Output("video", out var frames, out var videoFitter);
        var display = picture.Add(new LocalImageDisplay { image = image, aspectRatioFitter = pictureFitter });
        var player = video.Add(new LocalVideoPlayer
        {
            videoPlayer = video.Add<VideoPlayer>(),
            textureOutput = frames,
            aspectRatioFitter = videoFitter,
        });
        ad = new CpsAdComponent
        {
            cpsImage = picture.Add(new CpsAdImage { imageDisplay = display }),
            cpsVideo = video.Add(new CpsAdVideo { videoPlayer = player }),
        };
        return Sheet("media", picture, video).With(
            new Image { sprite = "ui/tile", color = Palette.Sand, borderScale = 1.3f }, new SpriteShapedMask());
    }

    /// <summary>
    /// The fitter starts with no aspect mode, so the image simply fills the pane until a mode is
    /// set.
    /// </summary>
    static SceneObject Output(string name, out RawImage image, out AspectRatioFitter fitter) =>
        Sheet(name).With(image = new RawImage(), fitter = new AspectRatioFitter { aspectMode = AspectMode.None });

    static SceneObject Name(CpsAdComponent ad, TextAlignment alignment)
    {
        var text = Text(out var label, alignment: alignment).Named("name");
        ad.nameTexts.Add(label);
        return text;
    }
}
