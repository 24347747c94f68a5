namespace Tervanholt.Toolkit;

/// <summary>Counts towards a threshold.</summary>
public sealed class Counter(int threshold)
{
    int count;

    public void Increase() => count++;

    public void SetCount(int newCount) => count = newCount;

    public int GetCount() => count;

    /// <summary>Whether the threshold has been reached.</summary>
    public bool Peek() => count >= threshold;

    /// <summary>Starts again from 0 if the threshold has been reached, and says whether it was.</summary>
    public bool ResetAtThreshold()
    {
        if (!Peek())
            return false;

        count = 0;
        return true;
    }
}
