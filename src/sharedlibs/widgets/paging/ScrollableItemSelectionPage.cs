namespace Tervanholt.Toolkit;

/// <summary>Marks a page that holds items to choose from.</summary>
public sealed class ScrollableItemSelectionPage : UIComponent
{
    public UIRect itemParent = null!;

    public UIRect rectTransform => rect;
}
