namespace Tervanholt.Play.Tests;

// What it does on any screen, without knowing which one that is.
sealed partial class RandomChild
{
    const double Patience = 60;

    static readonly int[] Hands = [Pointers.MouseId, First, Second, Second + 1];

    /// <summary>The buttons that lead to the map: those that close something, and those of the title.</summary>
    static readonly string[] WaysOut =
        ["close", "cancel", "done", "back", "stop", "ok", "okay", "continue", "accept", "play"];

    (Action move, int weight)[] whims =>
    [
        (PressAButton, 16), (PressTwoButtons, 3), (Hammer, 2), (HoldAButton, 1), (DragFromAButton, 2),
        (TapBlindly, 4), (DragBlindly, 4), (Mash, 3), (UseKeyAndWheel, 1), (Stare, 2), (LookAway, 1),
    ];

    /// <summary>Whether the house is there to be played with, and no dialog or recording has taken over.</summary>
    public bool isFreeInHouse => Scenes.Find<HouseDialog>() is { } hud && CanTouch(hud.exitToMapButton.sceneObject)
        && !player.recorder.IsRecording && hud.animator.GetBool(HouseDialog.TopVisibleBool);

    bool isOnMap => Scenes.Find<MapDialog>() is { } map && CanTouch(map.backButton.sceneObject);

    /// <summary>One thing, which in a house is more often than not done with the toys.</summary>
    public void DoAnything()
    {
        Pick(isFreeInHouse && chance.Next(3) > 0 ? habits : whims)();
        player.Wait(chance.NextDouble() * chance.NextDouble());
    }

    /// <summary>Closes whatever covers the house, and tells whether it is still in one.</summary>
    public bool ReturnToHouse()
    {
        LeaveUntil(() => isOnMap || isFreeInHouse);
        return isFreeInHouse;
    }

    public void ReturnToMap() => LeaveUntil(() => isOnMap);

    static bool CanTouch(SceneObject thing) =>
        IsInView(thing) && HitTest.At(Aim.CenterOf(thing)).target?.IsWithin(thing) == true;

    static List<SceneObject> Buttons() => [.. Scenes.FindAll<Component>()
        .Where(found => found is Control or TimerHoldButton or HouseSelectionButton or SubEnvironmentButton)
        .Select(found => found.sceneObject).Where(CanTouch)];

    // What a tap has set going may take a moment to show, so the goal must hold for that long.
    void LeaveUntil(Func<bool> arrived)
    {
        var deadline = player.host.utcNow.AddSeconds(Patience);
        while (!arrived() || !StillHolds(arrived))
        {
            var buttons = Buttons();
            if (player.host.utcNow > deadline)
                Assert.Fail($"No way out of {Scenes.current}, which offers: {string.Join(", ", buttons)}");

            // An open list has no button for it, but closes at a tap beside it.
            var wayOut = Pick(buttons.FindAll(button => WaysOut.Contains(button.name)));
            player.Tap(wayOut is null ? new Vector2(2, Screen.height / 2) : Aim.CenterOf(wayOut));
            player.Settle();
        }
    }

    bool StillHolds(Func<bool> condition)
    {
        player.Wait(1.2);
        return condition();
    }

    void PressAButton() => player.Tap(AnyButton());

    // Both are pressed before either is let go, so the second click lands on whatever the first has left.
    void PressTwoButtons()
    {
        var (one, other) = (AnyButton(), AnyButton());
        player.Press(one, First);
        player.Press(other, Second);
        Pointers.Release(First, one);
        player.host.Step(chance.Next(2) * chance.Next(30));
        player.Release(Second);
    }

    void Hammer()
    {
        var point = AnyButton();
        for (var taps = chance.Next(2, 8); taps > 0; taps--)
        {
            player.Tap(point);
            player.host.Step(chance.Next(6));
        }
    }

    void HoldAButton() => player.Hold(AnyButton(), seconds: chance.NextDouble() * 2);

    void DragFromAButton() => player.Fling(AnyButton(), AnyPoint());

    void TapBlindly() => player.Tap(AnyPointInView());

    void DragBlindly() => player.Fling(AnyPointInView(), AnyPoint());

    // Several hands come down, slide and lift in any order, often within one frame.
    void Mash()
    {
        var places = Hands.ToDictionary(hand => hand, _ => AnyPointInView());
        for (var reports = chance.Next(10, 60); reports > 0; reports--)
        {
            var hand = Hands[chance.Next(Hands.Length)];
            Pick<Action>(
            [
                () => Pointers.Press(hand, places[hand] = chance.Next(3) == 0 ? AnyButton() : AnyPointInView()),
                () => Pointers.Move(hand, places[hand] = AnyPoint()),
                () => Pointers.Release(hand, places[hand]),
            ])!();
            player.host.Step(chance.Next(3));
        }

        foreach (var (hand, place) in places)
            Pointers.Release(hand, place);
        player.host.Step();
    }

    void UseKeyAndWheel()
    {
        Pointers.Move(Pointers.MouseId, AnyPointInView());
        Pointers.Scroll(new Vector2(0, chance.Next(-5, 6)));
        player.PressKey(chance.GetItems(Enum.GetValues<Key>(), 1)[0]);
    }

    void Stare() => player.Wait(chance.NextDouble() * 7);

    // Another window comes to the front while something is held.
    void LookAway()
    {
        player.Press(AnyPointInView());
        player.MoveTo(AnyPoint());
        Runtime.SetFocus(false);
        player.Settle();
        Runtime.SetFocus(true);
        player.Release();
    }

    Vector2 AnyButton() => Pick(Buttons()) is { } button ? Aim.CenterOf(button) : AnyPointInView();

    Vector2 AnyPointInView() => new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.size;

    Action Pick((Action move, int weight)[] choices) =>
        Pick([.. choices.SelectMany(choice => Enumerable.Repeat(choice.move, choice.weight))])!;
}
