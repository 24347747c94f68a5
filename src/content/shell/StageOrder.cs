namespace Tervanholt.Content;

/// <summary>The sorting orders of the canvases that lie over the screen, from back to front.</summary>
public static class StageOrder
{
    public const int Scene = 0;
    public const int Dialogs = 100;
    public const int Loading = 200;
    public const int Cartoon = 250;
    public const int Offline = 300;
    public const int Splash = 400;
    public const int Boot = 500;
    public const int Console = 600;
}
