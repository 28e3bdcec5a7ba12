namespace Quib.Contract;

/// <summary>The two keys that wrap every message and request, in this order.</summary>
public static class Envelope
{
    public const string Name = "name";
    public const string Value = "value";
}
