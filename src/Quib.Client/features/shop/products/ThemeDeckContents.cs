namespace jux.shop;

/// <summary>The cards of one theme deck, with one entry for each copy.</summary>
public sealed record ThemeDeckContents(ArchetypeID ArchetypeID, ArchetypeID[] Contents);

/// <summary>Carries every theme deck's contents to the views.</summary>
public sealed class ThemeDeckContentsData(IReadOnlyList<ThemeDeckContents> decks) : DataComponent
{
    public IReadOnlyList<ThemeDeckContents> DecksWithContents => decks;
}
