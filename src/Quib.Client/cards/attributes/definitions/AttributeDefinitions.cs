namespace jux.cards.attributes;

/// <summary>Holds the table through which the whole client resolves attribute keys. Start-up fills it.</summary>
public static class AttributeDefinitions
{
    static AttributeDefinitions() => StaticState.OnReset(() => Definitions = null);

    public static IAttributeDefinitions? Definitions { get; private set; }

    public static void Initialize(IAttributeDefinitions definitions) => SetDefinitions(definitions);

    public static void SetDefinitions(IAttributeDefinitions? definitions) => Definitions = definitions;
}
