namespace jux.cards;

/// <summary>Questions that span several cards.</summary>
public static class QuibArchetypeExtensions
{
    public static ArchetypeID[] GetFeaturedCardsForSet(string? set) =>
        Array.ConvertAll(CardConstants.SetInfo.GetSet(set)?.FeaturedArchetypes ?? [], ArchetypeID.CreateID);
}
