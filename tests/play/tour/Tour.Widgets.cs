using static Tervanholt.Content.Look;

namespace Tervanholt.Play.Tests;

public sealed partial class Tour
{
    [Fact]
    public void WidgetsInTheirStates()
    {
        using var player = Player.OnMap();
        var icons = SpriteLibrary.names.Where(name => name.StartsWith("ui/icons/", StringComparison.Ordinal)).Order();
        var sheet = Sheet("sheet", Plate("paper", sprite: null, Palette.Teal), Frame(1800, 920,
            Ribbon(Palette.Pink, 600, out var title),
            CloseButton(out _),
            Row("icons", 74, icons.Take(22).Select(icon => Badge(icon, Palette.Mint).Scaled(0.72f))).At(0, 290),
            Row("buttons", 30,
                RoundButton("normal", "back", Palette.Blue, out _),
                RoundButton("pressed", "back", Palette.Blue, out _),
                RoundButton("disabled", "back", Palette.Blue, out var round),
                TextButton("yes", "check", Palette.Green, 340, out var yes),
                TextButton("no", "check", Palette.Green, 340, out var no),
                Switch("off", out _),
                Switch("on", out var toggle)).At(0, 140),
            Tile("well", 1000, 400).At(-320, -170).With(
                Bar("empty", Palette.Pink, 800, out _).At(0, 140),
                Bar("half", Palette.Pink, 800, out var bar).At(0, 60),
                KnobSlider("slider", Palette.Violet, 800, out var slider).At(0, -40),
                PageDots(out var dot).At(0, -140).As(out var dots)),
            DropDownList("list", Palette.Blue, 420, out var list).At(520, -10)));
        (title.text, yes.buttonLabel!.text, no.buttonLabel!.text) = ("Widgets", "Ready", "Not yet");
        (round.interactable, no.interactable, toggle.isOn, bar.value, slider.value) = (false, false, true, 0.5f, 0.7f);
        list.options = ["English", "Deutsch", "ไทย"];
        sheet.Place(player.rootUI.dialogHuds);
        for (var page = 0; page < 5; page++)
            dot.Instantiate(dots).SetSelected(page == 1, instant: true);

        player.Settle().Press(player.Find("pressed"), Driver.SecondFinger);
        player.Choose("sheet/list");
        Shoot("widgets");
    }
}
