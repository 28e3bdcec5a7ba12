namespace jux.cards;

/// <summary>Reads a value that may still be a protocol-buffers variant.</summary>
public static class JuxArchetypesConversions
{
    public static string? StringValue(object? value) => value is Protobuf.Object variant ? variant.StringValue : value?.ToString();

    public static Guid GuidValue(object value) => value is Protobuf.Object variant ? variant.GuidValue!.ToGuid() : Guid.Parse($"{value}");
}
