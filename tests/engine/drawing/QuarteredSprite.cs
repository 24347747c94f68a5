namespace Tervanholt.Engine.Tests;

/// <summary>A square sprite of four colours, one to each quarter, so that a picture moved or cut shows it.</summary>
static class QuarteredSprite
{
    public static Sprite Make(int size)
    {
        Color32[] colors = [new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1), Color.White];
        var texture = new Texture(size, size);
        texture.SetPixels([.. Enumerable.Range(0, size * size)
            .Select(i => colors[i % size * 2 / size + 2 * (i / size * 2 / size)])]);
        return texture.sprite;
    }
}
