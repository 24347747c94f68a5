/*
 * Follows one family through a single session at home, from the table to the beds, the bathroom
 * and the living room. Characters keep their places and whatever they hold from one picture to the
 * next, so moving a step changes the pictures after it.
 */
namespace Tervanholt.Play.Tests;

// The family at play.
public sealed partial class Tour
{
    [Fact]
    public void TheFamily()
    {
        using var player = Player.InHouse("home");
        player.Hand("table/cup", to: "mum").Pick(CharacterAnimations.Drink).Wait(1.6);
        // Mum has had 1.6 seconds of her drink before Nia starts to pour, and 1.2 more pass before
        // the picture that shows both.
        player.Hand("apple", to: "nia").Hand("teapot", to: "nia", rightHand: true).Pick(CharacterAnimations.Pour);
        player.LookAt(1700).Wait(1.2);
        Shoot("family/holding");

        player.LookAt("dad").Tap("dad");
        player.Pick(CharacterAnimations.Love).Wait(1.5);
        Shoot("family/expression");
        player.Choose("animation bar/close").Hold("dad", seconds: 1.2);
        Shoot("family/reset_button");
        player.Tap("HouseDialog/reset");
        player.Wait(0.25);
        Shoot("family/reset");

        player.Use("wardrobe/left").Use("wardrobe/right").PutAt(player.Find("finn"), new Vector2(5830, 1030));
        player.CarryTo(player.CostumeOf("outfits/doctor").sceneObject, new Vector2(5640, 760));
        Shoot("family/costume_carried");
        // The costume is still in hand from the step above. Finn was put at x 5830, so the finger
        // goes to the same x, converted to a screen point, before letting go.
        player.MoveTo(player.OnScreen(new Vector2(5830, 900)));
        player.Release();
        player.Wait(0.2);
        Shoot("family/costume_worn");

        player.Seat("finn", "bunk_bed/upper_bunk").Seat("nia", "bunk_bed/lower_bunk").Seat("dad", "bed/bed");
        player.LookAt(6200);
        Shoot("family/beds");

        player.Seat("finn", "bath/seat").Seat("nia", "toilet/seat").PutAt(player.Find("mum"), new Vector2(7650, 960));
        player.CarryTo(player.Find("dad"), new Vector2(8700, 640));
        // Dad is still held while the view moves, so the finger is placed by share of the screen:
        // at 1280x720 that is about (1101, 446).
        player.LookAt(9000).MoveTo(Screen.size * new Vector2(0.86f, 0.62f));
        Shoot("family/bathroom");
        player.Release();
        player.AwaitLanding().Seat("mum", "armchair/seat").Seat("finn", "sofa/seat").LookAt(3700);
        Shoot("family/living_room");
    }
}
