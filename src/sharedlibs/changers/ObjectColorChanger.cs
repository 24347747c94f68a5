namespace Tervanholt.Toolkit;

/// <summary>Tints a set of things with an alternate colour, and puts their starting colour back.</summary>
public abstract class ObjectColorChanger : Component
{
    public Color alternateColor = Color.White;

    Color? originalColor;

    public virtual float alpha { get => GetCurrentColor().a; set => SetAlpha(value); }

    public void StoreOriginalColor() => originalColor = GetCurrentColor();

    public virtual void UseAlternateColor()
    {
        originalColor ??= GetCurrentColor();
        ApplyColor(alternateColor);
    }

    public virtual void ChangeColor(Color color) => ApplyColor(color);

    public virtual void ResetColor()
    {
        if (originalColor is { } color)
            ApplyColor(color);
    }

    /// <summary>The colour of the first target; white without any.</summary>
    public abstract Color GetCurrentColor();

    public abstract void ApplyColor(Color color);

    public abstract void SetAlpha(float newAlpha);

    protected static void ApplyColorToMaterial(Material? material, Color color) =>
        material?.SetColor(material.HasColor(Material.MainColor) ? Material.MainColor : Material.TintColor, color);

    /// <summary>Reading prefers the tint, while writing prefers the main colour.</summary>
    protected virtual Color GetColorFromMaterial(Material material) =>
        material.GetColor(material.HasColor(Material.TintColor) ? Material.TintColor : Material.MainColor);

    protected override void OnCreated() => originalColor ??= GetCurrentColor();
}

/// <summary>A colour changer over a list of targets of one kind.</summary>
public abstract class ObjectColorChanger<T> : ObjectColorChanger
{
    protected abstract List<T> targets { get; }

    public override Color GetCurrentColor() => targets is [var first, ..] ? Read(first) : Color.White;

    public override void ApplyColor(Color color)
    {
        foreach (var target in targets)
            Write(target, color);
    }

    public override void SetAlpha(float newAlpha)
    {
        foreach (var target in targets)
            Write(target, Read(target).WithAlpha(newAlpha));
    }

    protected abstract Color Read(T target);

    protected abstract void Write(T target, Color color);
}
