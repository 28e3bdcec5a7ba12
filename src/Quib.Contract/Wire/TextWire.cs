namespace Quib.Contract;

/// <summary>How a text with variables travels: <c>{"id": key, "textVars": {"numberMap": {"$count$": 3}}}</c>, or just its key.</summary>
public static class TextWire
{
    public const string ID = "id";
    public const string Variables = "textVars";
    public const string NumberMap = "numberMap";
    public const string StringMap = "stringMap";
    public const string VarMap = "varMap";

    /// <summary>Stands on both sides of a variable's name in a text, and may stand around a key.</summary>
    public const string Delimiter = "$";
}
