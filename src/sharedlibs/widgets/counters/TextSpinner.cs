namespace Tervanholt.Toolkit;

/// <summary>A spinner whose value picks one of a list of texts.</summary>
public sealed class TextSpinner : IntSpinner
{
    public List<string> stringValues = [];

    /// <summary>Empty when the list has no text for the value.</summary>
    public string stringValue => stringValues.ElementAtOrDefault(value) ?? "";

    public void SetStringValues(List<string> newValues)
    {
        stringValues = newValues;
        maxValue = newValues.Count - 1;
        minValue = 0;
        increment = 1;
        DisplayValue();
    }

    public override void DisplayValue() => valueDisplay?.text = stringValue;
}
