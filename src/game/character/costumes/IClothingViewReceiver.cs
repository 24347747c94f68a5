namespace Tervanholt.Gameplay;

/// <summary>A receiver that decides how the costumes in it are shown.</summary>
public interface IClothingViewReceiver
{
    bool isClothingFolded { get; }
}
