namespace jux.cards.attributes;

/// <summary>Something whose attributes can be looked up and listed.</summary>
public interface IHasAttributes : IEnumerable<BaseAttribute>
{
    BaseAttribute GetAttribute(int key);

    Attribute<T> GetAttribute<T>(AttributeDefinition<T> definition);
}
