namespace Tervanholt.Gameplay;

/// <summary>The puff of smoke in which clothes appear.</summary>
public static class SmokePuff
{
    /// <summary>Shows the animation's object for as long as its default clip plays.</summary>
    public static async Task Puff(this SpriteAnimation smoke)
    {
        smoke.sceneObject.SetActive(true);
        smoke.Play();
        await Wait.Seconds(smoke.GetDefaultClip()?.length ?? 0, smoke.destroyToken);
        smoke.sceneObject.SetActive(false);
    }
}
