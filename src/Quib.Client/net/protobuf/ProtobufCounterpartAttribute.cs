namespace fhw.core.protobuf;

/// <summary>The class is what a protocol-buffers message becomes, through its <c>public static ConvertFromProtobuf(message)</c>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProtobufCounterpartAttribute(Type counterpart, bool isOverride = false) : Attribute
{
    public Type Counterpart { get; } = counterpart;
    public bool IsOverride { get; set; } = isOverride;
}
