/*
 * Orders playmat effect templates by their text under the current culture, so the order can differ
 * between locales.
 */
using jux.playmat;

namespace jux.content;

/// <summary>The playmat's effect templates, by name.</summary>
public sealed class PlaymatTemplateLookup : TemplateLookup<StringMetadata, PlaymatEffectConfig>
{
    protected override IComparer<StringMetadata> ranking =>
        Comparer<StringMetadata>.Create((x, y) => StringComparer.CurrentCulture.Compare(x.Value, y.Value));
}
