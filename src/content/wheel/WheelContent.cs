namespace Tervanholt.Content;

/// <summary>The prize wheel, its reminder and the cartoon before a spin.</summary>
static class WheelContent
{
    public static void Register()
    {
        Resources.Add(DialogPaths.UnlockWheelDialog, WheelBooth.Create);
        Resources.Add(DialogPaths.UnlockWheelInfoDialog, WheelInvitations.Reminder);
        Resources.Add(CartoonAds.TemplatePath, Cartoon.Create);
    }
}
