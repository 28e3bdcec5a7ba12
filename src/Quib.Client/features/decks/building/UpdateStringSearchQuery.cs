using System.Globalization;
using System.Text;

namespace jux.decks;

/// <summary>Turns what a player types into a search box into the condition of the card-text search.</summary>
public sealed class UpdateStringSearchQuery : Behaviour
{
    public const string textSearchQueryName = "SearchCheck";
    public const string searchLikeQuery = $"{SearchedText} LIKE ?";
    public const string searchLikeQueryWithAnd = $" AND {SearchedText} LIKE ?";
    public const string searchLikeQuerySingleCharacter = $"{SearchedText} LIKE '{{0}}%'";
    public const string searchLikeQuerySingleTerm = $"{SearchedText} LIKE '%{{0}}%'";
    public const string searchExactlyTypeQ =
        $"{SearchedText} LIKE '%{CardConstants.QSearchToken}%' AND {AttributeDB.JoinQuery} UNION SELECT DISTINCT {AttributeDB.KeyColumn}"
        + $" FROM {AttributeDB.AttributeCache}, {AttributeDB.SearchTextLookup} WHERE {SearchedText} LIKE '{{0}}%'";

    private const string SearchedText = $"{AttributeDB.SearchTextLookup}.{AttributeDB.SearchText}";

    private const char PhraseQuote = '"';
    private const char WordSeparator = ' ';
    private const string WordPattern = "%{0}%";

    // The one card kind that is named by a single letter.
    private const string SingleLetterKind = "q";

    // Sub-queries double this character; alone it would make a condition that is never meant.
    private const string EscapedCharacter = "'";

    private readonly StringBuilder sb = new();

    /// <summary>Rewrites the text condition of the filter; the filter searches again at its next read.</summary>
    public void UpdateQuery<T>(string searchInput, VersionedQueryFilter<T> queryFilter)
    {
        sb.Clear();
        sb.Capacity = 0;
        if (queryFilter.GetQuery(textSearchQueryName) is not { } query)
            return;

        var trimmed = searchInput.Trim();
        var phrase = trimmed.StartsWith(PhraseQuote) && trimmed.EndsWith(PhraseQuote);
        var lower = searchInput.ToLowerInvariant();
        if (trimmed.Contains(WordSeparator) && !phrase)
        {
            var words = lower.RemoveDiacritics().Split(' ');
            sb.Append(searchLikeQuery);
            for (var i = 1; i < words.Length; i++)
                sb.Append(searchLikeQueryWithAnd);
            query.Update(sb.ToString(), [.. words.Select(word => string.Format(CultureInfo.InvariantCulture, WordPattern, word))]);
            return;
        }

        if (lower == SingleLetterKind)
            query.Update(searchExactlyTypeQ, lower);
        else if (lower.Length == 1 && lower != EscapedCharacter)
            query.Update(searchLikeQuerySingleCharacter, lower);
        else
        {
            var term = phrase ? trimmed.Replace(PhraseQuote.ToString(), "", StringComparison.Ordinal) : trimmed;
            query.Update(searchLikeQuerySingleTerm, term.ToLowerInvariant());
        }
    }
}
