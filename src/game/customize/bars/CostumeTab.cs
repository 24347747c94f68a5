/*
 * Spreads a page's part ids over its slots and passes showing, hiding and searching on to them.
 * Init has to come first, since it gives the slots their handler.
 */
namespace Tervanholt.Gameplay;

/// <summary>One page of the costume bar.</summary>
public sealed class CostumeTab : UIComponent
{
    public const int CostumeViewAmount = 7;

    public List<CostumeBarView> costumeViews = [];

    public void Init(CostumeBarTabHandler bar, IReadOnlyList<string> costumesInTab)
    {
        // With 3 ids, slots 0 to 2 get one each and the others get null.
        foreach (var (index, slot) in costumeViews.Index())
            slot.InitView(bar, costumesInTab.ElementAtOrDefault(index));
    }

    public void ShowTabFromStart() => costumeViews.ForEach(static slot => slot.ShowView(withEffects: false));

    public void ShowTabFromTransition() => costumeViews.ForEach(static slot => slot.ShowView(withEffects: true));

    public void HideTab() => costumeViews.ForEach(static slot => slot.HideView());

    public CostumeBarView? FindViewBasedOnItem(RoomItemView itemView) =>
        costumeViews.Find(slot => slot.IsViewEqualTo(itemView));
}
