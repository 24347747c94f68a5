/*
 * Builds the title screen as two layers of one stage, with the terms second so that they lie over
 * the title. Title gathers scenery, buttons and a curtain, then gives SplashDialog an animator
 * whose trigger plays the way out. Village and Child supply the scenery and the figures, and Terms
 * hands its parts to a component of its own.
 */
using static Tervanholt.Content.Look;
using static Tervanholt.Content.Scenery;

namespace Tervanholt.Content;

/// <summary>The title screen, with the terms over it until they have been accepted.</summary>
static class MenuScene
{
    const float Horizon = -135;

    public static SceneObject Create() => Stage("menu", StageOrder.Scene, Title(), Terms());

    static SceneObject Title()
    {
        // Play stands inside a group that pulses, because the clip below scales the button itself.
        // On one object, the two would compete for the same scale.
        var title = Sheet("title",
            Village(),
            Child("title/girl", period: 2.9f, wave: -12).At(-350, -480),
            Child("title/boy", period: 3.3f, wave: 12).At(350, -480),
            Puppy().Put(600, -500, 0.9f),
            LoadingScreens.Logo().As(out var logo),
            Group("beat", Art("title/play").AsButton(new CustomButton().As(out var play), "Play"))
                .At(0, -215).Pulses(0.035f, 1.5f),
            SafeArea(
                OtherGames.OnTitle(out var moreGames),
                RoundButton("parents", "grown_up", Palette.Violet, out var parents).InCorner(Anchor.TopLeft),
                RoundButton("settings", "settings", Palette.Orange, out var settings).InCorner(Anchor.TopRight)),
            LoadingScreens.Journey().With(new CanvasGroup { alpha = 0 }.As(out var curtain)).Inactive());
        // The sway goes to the drawing inside the logo, since the clip moves the group around it.
        logo.children[0].Sways(0.8f, 5);

        // Play swells to 1.2 and shrinks to nothing by 0.7. The logo dips from 190 to 166 before
        // it leaves upwards to 800. The curtain starts inactive, so it has to be shown as well as
        // faded: it stays clear until 0.45 and is opaque at 0.95, after the button has gone.
        var hide = new AnimationClip(SplashDialog.HideTime)
            .Scale(play.sceneObject, Curve.Through((0, 0.9f), (0.25f, 1.2f), (0.7f, 0)))
            .MoveY(logo, Curve.Through((0, logo.anchoredPosition.Y), (0.25f, logo.anchoredPosition.Y - 24), (1, 800)))
            .Show(curtain.sceneObject, Curve.Constant(1))
            .Write(curtain, Curve.Through((0.45f, 0), (0.95f, 1)), static (group, alpha) => group.alpha = alpha);
        // The shown state has no clip and leaves the title as it was built until the trigger
        // comes.
        var states = new StateLayer().State("shown").State("hide", hide).OnTrigger(SplashDialog.PlayTrigger, "hide");
        return title.With(new SplashDialog
        {
            animator = title.Add(new Animator { layers = [states] }),
            playButton = play,
            settingsButton = settings,
            parentalButton = parents,
            moreGames = moreGames,
            loadSceneOnPlay = true,
        });
    }

    /// <summary>
    /// Listed from back to front, so a new prop belongs where its depth is. Sky, land and rainbow
    /// share the horizon and move with it.
    /// </summary>
    static SceneObject Village() => Sheet("village",
        Sky(Horizon),
        Sun().At(-770, 250),
        Art("title/rainbow").At(0, Horizon).Scaled(1.5f, 1.1f),
        Cloud(-1050, 130, 0.8f), Cloud(-420, 470, 0.6f), Cloud(160, 500, 0.45f), Cloud(620, 440, 0.9f),
        Balloon(790, 230, 0.8f),
        Land(Horizon, hillScale: 1.1f),
        Windmill().Put(-190, -128, 0.6f), Prop("cottage", 190, -130, 0.55f),
        Art("title/lane").At(0, -535).Scaled(1, 1.16f),
        Prop("pine", -1000, -180, 1.2f), Prop("blossom", 1010, -200, 1.3f),
        Buildings.Home().Put(-700, -230, 0.95f), Buildings.Bakery().Put(710, -230, 0.9f),
        Prop("tree", -1160, -280, 1.6f), Prop("pine", 1180, -260, 1.4f),
        Prop("bush", -850, -400, 1.3f), Prop("toadstools", -720, -420), Sheep(2.7f).Put(1060, -440, -1.4f),
        Prop("flowers", -590, -500, 1.2f).Sways(3, 3), Prop("flowers", 820, -420).Sways(3, 3.6f),
        Prop("flowers", -1080, -490), Butterfly(-630, -360, 8), Butterfly(820, -330, 6.5f));

    static SceneObject Child(string drawing, float period, float wave)
    {
        // The head must turn about the neck, not about the drawing's origin. The face is shifted
        // back by the neck's place and the group forward by it, which cancels out: with a neck at
        // (0, 120), the face sits at -120 in a group at 120.
        var neck = Sprite.Named($"{drawing}#head").placeInDrawing;
        var head = Group("head", Group("face", Art($"{drawing}#head"), Art($"{drawing}#eyes").Blinks(period * 1.3f))
            .At(-neck.X, -neck.Y));
        // The movements derive from one period, so the two children keep different time. For 2.9
        // the arm sways in about 0.83 and the breath takes about 1.93.
        return Group("child",
            Art($"{drawing}#arm").Turned(wave).Sways(16, period / 3.5f),
            Art($"{drawing}#body"),
            head.At(neck.X, neck.Y).Sways(3, period)).Breathes(0.01f, period / 1.5f);
    }

    static SceneObject Terms()
    {
        var terms = Sheet("terms", Shade(), Frame(1100, 500,
            Ribbon(Palette.Blue, 720, out var title),
            Text(out var message, 42).Filling(80, 96, 80, 176),
            TextButton("accept", "check", Palette.Green, 420, out var accept).Pinned(Anchor.Bottom, 0, 110))
            .At(0, -230));
        title.Reads("Terms_Title");
        // The addresses come from the configuration through a function, not from fixed text. They
        // are told apart by their place in the list, so keep the terms before the privacy policy.
        message.Reads("Terms_Message", static config => [config.root.tosURL, config.root.privacyURL]);
        accept.buttonLabel!.Reads("Terms_Accept");
        // The canvas group is on the whole sheet, so its alpha affects the shade and the frame
        // together.
        return terms.With(new TermsConditionsBlocker
        {
            termsConditionsLink = message,
            acceptButton = accept,
            canvasGroup = terms.Add<CanvasGroup>(),
        });
    }
}
