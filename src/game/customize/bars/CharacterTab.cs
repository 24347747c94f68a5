namespace Tervanholt.Gameplay;

/// <summary>One page of the character bar.</summary>
public sealed class CharacterTab : UIComponent
{
    public const int CharacterViewAmount = 7;

    /// <summary>In canvas units a second.</summary>
    const float CharacterMoveSpeed = 950;

    public List<CharacterBarView> characterViews = [];

    public void Init(CharacterBarTabHandler bar, IReadOnlyList<CharacterTO> charactersInTab)
    {
        foreach (var (index, slot) in characterViews.Index())
            slot.InitView(bar, charactersInTab.ElementAtOrDefault(index));
    }

    /// <summary>The characters walk in from the right edge, in their order and at their distances.</summary>
    public async Task ShowTabFromStart()
    {
        // By then the layout has placed the slots.
        await Wait.NextFrame(destroyToken);
        await Wait.NextFrame(destroyToken);
        var first = characterViews[0];
        var edge = first.sceneObject.ToLocal(Camera.main!.ScreenToWorld(new Vector2(Screen.width, 0))).X;
        // The first character sets off with its middle on the edge, each other one a slot further on.
        var distance = edge;
        foreach (var slot in characterViews.Where(slot => slot.isWaitingToShow))
        {
            slot.ShowView();
            slot.MoveTowardsStart(distance, CharacterMoveSpeed);
        }
    }

    public void CancelAnimation() => characterViews.ForEach(static slot => slot.CancelMoveAnimation());

    public void ShowTabFromTransition() => characterViews.ForEach(static slot => slot.ShowView());

    public void HideTab() => characterViews.ForEach(static slot => slot.HideView());

    public CharacterBarView? GetFreeSpace() => characterViews.Find(static slot => !slot.hasCharacter);
}
