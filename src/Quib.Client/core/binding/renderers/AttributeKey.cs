namespace fhw.core.binding;

/// <summary>Names the attribute that a renderer shows.</summary>
public sealed record AttributeKey(int Key)
{
    public static implicit operator AttributeKey(int key) => new(key);

    public static implicit operator int(AttributeKey attribute) => attribute.Key;
}
