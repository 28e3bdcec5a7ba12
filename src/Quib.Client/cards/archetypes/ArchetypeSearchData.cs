/*
 * Holds search tokens that a subclass fills through addTokens, and tests them against the words
 * SplitSearch makes of a query. Every query word must occur inside some token, so an empty query
 * matches.
 */
namespace fhw.core.archetypes;

/// <summary>The words by which an archetype can be found.</summary>
public abstract class ArchetypeSearchData : DataComponent
{
    private readonly HashSet<string> tokens = [];

    public static IEnumerable<string> SplitSearch(string search) =>
        search.ToLowerInvariant().Split([' ', '\r', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public virtual bool Matches(IEnumerable<string> search) =>
        search.All(searchToken => tokens.Any(token => tokenMatch(token, searchToken)));

    /// <summary>A typed apostrophe finds a printed one.</summary>
    protected virtual bool tokenMatch(string token, string searchToken) =>
        token.Replace('’', '\'').Contains(searchToken.Replace('’', '\''));

    protected void clearTokens() => tokens.Clear();

    /// <summary>
    /// Trims the tokens but keeps their case. The default match is case-sensitive, so words passed
    /// here must be lower case to meet those of SplitSearch.
    /// </summary>
    protected void addTokens(IEnumerable<string> newTokens) =>
        tokens.UnionWith(newTokens.Select(token => token.Trim()).Where(token => token != ""));

    protected void addTokens(string? unsplitString) => addTokens(SplitSearch(unsplitString ?? ""));
}
