namespace Quib.Contract;

/// <summary>The keys of an attribute's JSON object. The name comes first.</summary>
public static class AttributeWire
{
    public const string Name = Envelope.Name;
    public const string Value = Envelope.Value;
    public const string ModValue = "modValue";
    public const string OriginalValue = "originalValue";
}
