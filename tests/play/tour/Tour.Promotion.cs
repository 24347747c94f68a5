/*
 * Shows the promotion of other games, and the player's details, against a local PromotionServer in
 * every language. The server is given its offers and its sync answer before the player starts, so
 * they are ready when the title screen asks. The posters are drawn by the game's own renderer in a
 * separate host, which is gone before the player's host is made.
 */
using SkiaSharp;
using static Tervanholt.Content.Look;

namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Theory, MemberData(nameof(languages))]
    public void OtherGamesAndThePlayersDetails(Language language)
    {
        using var server = new PromotionServer();
        OfferOtherGames(server);
        server.AnswerSync(ScriptedAccounts.Record());
        using var player = Player.AtTitle(In(language, server.NameOnPhone)).WaitForPromotion();
        player.WaitFor("title/banner");
        ShootInEveryShape(player.Settle(), "promotion_title");
        // Five counts the offers made without an ad type. The sixth is offered as a floating
        // window.
        ShootInEveryShape(player.OpenMoreGames(banners: 5), "promotion_more_games");
        ShootInEveryShape(player.Choose("PopupDialog/close").Choose("title/settings"), "promotion_settings");
        ShootInEveryShape(player.OpenDetails("save"), "promotion_details");
        ShootInEveryShape(player.EnterEmail("nobody"), "promotion_invalid_email");

        player.Choose("ConfirmationDialog/confirm");
        player.Choose("PopupDialog/close").Choose("SettingsDialog/close");
        // The window is put under the title by hand from its resource, so the picture does not
        // depend on when the game would show it.
        var window = Resources.Load<SceneObject>(PromotionContent.FloatingWindowPath)!;
        window.Instantiate(player.Find("title")).Pinned(Anchor.Right, -260, 20);
        player.WaitFor("window");
        player.Settle();
        Shoot("promotion_window");
    }

    // The games are made up, and their pictures are put together from our own toys.
    static void OfferOtherGames(PromotionServer server)
    {
        // Posters need a running host to be drawn. This one is disposed on return, before the
        // caller starts its player.
        using var host = new HeadlessHost();
        server.Offer("Bath Time Boats", "boats.jpg", Poster(800, 200, Palette.Teal, "toy_boat", "rubber_duck", "soap"));
        server.Offer("Cake Parade", "cakes.jpg", Poster(800, 200, Palette.Pink, "cupcake", "cake_slice", "macaron"));
        server.Offer("Little Band", "band.jpg", Poster(800, 200, Palette.Yellow, "drum", "guitar", "bluebird"));
        server.Offer("Woodland Friends", "wood.jpg", Poster(800, 200, Palette.Mint, "squirrel", "owl", "snail"));
        // Both pictures hold the same toys in a different order, so the video visibly changes.
        server.Offer("Robot Rocket", "rocket.avi", Videos.OfPictures(new VideoFormat(800, 200, 2),
            Poster(800, 200, Palette.Violet, "robot", "rocket", "gem"),
            Poster(800, 200, Palette.Violet, "gem", "robot", "rocket")));
        server.Offer("Dino Picnic", "dino.jpg", Poster(588, 330, Palette.Orange, "dinosaur"), AdType.FloatingWindow);

        byte[] Poster(int width, int height, Color color, params string[] toys)
        {
            Screen.Resize(width, height);
            // Spreads the toys evenly about the middle: three stand at -1300, 0 and 1300, and a
            // single one at 0. Dividing by 2f keeps the half steps that an even number needs.
            var places = toys.Select((toy, i) => Spotlit(toy).At((i - (toys.Length - 1) / 2f) * 1300, 0));
            var poster = Stage("poster", 0, [Plate("paper", sprite: null, color), .. places]).Instantiate();
            // The step lets the new poster be drawn before the picture is taken. It is destroyed
            // at once afterwards so that it cannot show in the next one.
            host.Step();
            var picture = Picture.Take();
            poster.DestroyNow();
            return picture.Encode(SKEncodedImageFormat.Jpeg);
        }
    }

    static SceneObject Spotlit(string toy)
    {
        var art = Art($"items/{toy}");
        art.rect!.pivot = Anchor.Center;
        var light = Art("ui/round_button#face", Palette.Cream.WithAlpha(0.55f)).Scaled(9.5f);
        // Scales the longer side to 760 and keeps the proportions: art of 380x190 is doubled to
        // 760x380. The disc comes first in the group, behind the toy.
        return Group(toy, light, art.At(0, 0).Scaled(760 / MathF.Max(art.rect.width, art.rect.height)));
    }
}
