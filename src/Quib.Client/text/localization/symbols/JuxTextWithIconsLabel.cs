using fhw.core.ui.canvas;

namespace jux.text;

/// <summary>Fills a canvas label from a key, with energy tokens and emoticons as icons.</summary>
public sealed class JuxTextWithIconsLabel : Localizer
{
    [Authored]
    public string LocaleKey = null!;

    public override void Localize() => this.GetComponentOrThrow<TextWithIcons>().Text = updateSymbolsToImageTags(L.LT(LocaleKey));

    protected override void OnStart() => Localize();

    private static string updateSymbolsToImageTags(string text)
    {
        text = SymbolTextUtil.FastSymbols.Aggregate(text, (result, symbol) => result.Replace(symbol.Key, symbol.Value));
        return TextIcons.Emoticons.Aggregate(text, (result, name) => result.Replace($":{name}:", SymbolTextUtil.IconTag(name)));
    }
}
