using System.Text;

namespace Quib.Content.Building.Steps;

/// <summary>The texts that the client needs before it has signed in, in every language.</summary>
public sealed class TextsStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources) =>
        from locale in sources.Texts.Locales
        let lines = string.Concat(sources.Texts.In(locale).Where(text => text.IsBuiltIn).Select(text => $"{text.Key}={text.Value}\n"))
        from asset in new[]
        {
            Asset.BuiltIn(string.Format(ArtNames.BuiltInTexts, locale) + ".txt", () => Encoding.UTF8.GetBytes(lines), lines),
            Asset.Bundled($"{BundleWire.LocalizationBundle}/{locale}.txt", () => Encoding.UTF8.GetBytes(lines), lines),
        }
        select asset;
}
