namespace Tervanholt.Proto;

/// <summary>The field numbers of the envelope in which a polymorphic value travels.</summary>
public static class Constants
{
    public const int MAX_FIELD_NUMBER = 1000000;
    public const int INHERITANCE_TYPE = MAX_FIELD_NUMBER - 1;
    public const int INHERITANCE_BYTES = MAX_FIELD_NUMBER - 2;
}
