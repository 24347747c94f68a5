/*
 * Adds the moves that open the bars, drag things between bar and house, and change a character's
 * look. UseCharacterBar and UseCostumeBar each open a bar and hand over to Rummage, which takes
 * turns at random, while DressUp works through the dialogs. The moves share the random source and
 * the carrying helpers of the class, and the character bar may stay open for the next move.
 */
namespace Tervanholt.Play.Tests;

// The two bars, which it leaves open as often as not, and the dressing room.
sealed partial class RandomChild
{
    const string CharacterBar = "character bar";
    const string CostumeBar = "costume bar";

    void UseCharacterBar()
    {
        TapAny("animation bar/close");
        player.Settle();
        TapAny("HouseDialog/characters");
        player.Wait(chance.NextDouble() * 2);
        Rummage(CharacterBar, InView<CharacterItemView>);
    }

    void UseCostumeBar()
    {
        CloseBars();
        player.OpenCostumeBar();
        Rummage(CostumeBar, InView<HouseCostumeView>);
        CloseBars();
    }

    void Rummage(string bar, Func<SceneObject?> findSomethingToPutAway)
    {
        // One to four turns, since the upper bound is left out.
        for (var turns = chance.Next(1, 5); turns > 0; turns--)
        {
            Pick<Action>([TakeOut, TakeOut, PutIn, PutIn, TurnPage])!();
            player.Wait(chance.NextDouble() * 0.3);
        }

        // X is random and may lie just outside the window, while Y is fixed at 30.
        void PutIn() => Carry(findSomethingToPutAway(), AnyPoint() with { Y = 30 }, First, thenRest: false);

        void TurnPage() => TapAny($"{bar}/{Pick(["previous", "next"])}");

        void TakeOut()
        {
            var slots = player.FindAll($"{bar}/slot")
                .Where(slot => IsInView(slot) && slot.GetInChildren<SpriteDragger>().Exists());
            // A slot in view can still be covered, so the hit test must find the slot itself
            // before it is dragged.
            if (Pick([.. slots]) is { } slot && HitTest.At(Aim.CenterOf(slot)).target?.IsWithin(slot) == true)
                player.Fling(Aim.CenterOf(slot), chance.Next(2) == 0 ? AnyPlace() : AnyPoint());
        }
    }

    void DressUp()
    {
        TapAny(player.Sees(CharacterBar) ? $"{CharacterBar}/friends" : "HouseDialog/customise");
        player.Settle();
        TapAny($"SelectionDialog/{Pick(["new", "customise"])}");
        if (!player.Settle().Sees(nameof(CustomizeDialog)))
            return;

        for (var taps = chance.Next(12); taps > 0; taps--)
        {
            // Looked up anew for each tap, because the last one may have changed the buttons.
            var buttons = player.Find(nameof(CustomizeDialog)).GetAllInChildren<Button>();
            player.Tap(
                Aim.CenterOf(Pick(buttons.FindAll(button => button.name is not ("done" or "friends")))!.sceneObject));
        }

        player.Choose("CustomizeDialog/done");
    }

    void CloseBars()
    {
        player.Settle();
        // The closing is not awaited, so the Settle below gives it time.
        foreach (var bar in Scenes.FindAll<CustomizationBarDialog>())
            bar.Disappear().Forget();
        player.Settle();
    }
}
