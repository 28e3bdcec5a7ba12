namespace jux.cards.attributes;

/// <summary>An attribute that an attribute set may write into.</summary>
public interface IMutableAttribute
{
    /// <summary>Copies the three values of an attribute of the same value type, and ignores any other.</summary>
    void Set(BaseAttribute? other);

    void Clear();
}
