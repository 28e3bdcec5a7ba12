namespace jux.collection;

/// <summary>The enumerations that the collection and the deck screens share.</summary>
public static class CollectionDefinitions
{
    public enum ViewModes
    {
        Carousel,
        Tile,
        List,
        NONE,
    }

    public enum TagType
    {
        Want,
        Trade,
        Review,
    }

    public enum FormatType
    {
        UNSET = -1,
        Standard,
        Expanded,
        Legacy,
        Unlimited,
    }
}
