using Quib.Content;
using Quib.Content.Texts;

namespace Quib.Client.Tests;

/// <summary>The base of tests that build screens: the content is made, and the English texts are loaded.</summary>
public abstract class ThemedFixture : ClientFixture
{
    private static readonly Lazy<(string Key, string Text)[]> English = new(() =>
    {
        ContentBuilder.EnsureBuilt();
        return [.. TextLibrary.Load(Catalog.Load()).In(TextLibrary.English).Select(text => (text.Key, text.Value))];
    });

    protected ThemedFixture() => AddTexts(English.Value);

    /// <summary>Every English text of the content, for tests that need real names without building screens.</summary>
    internal static (string Key, string Text)[] EnglishTexts => English.Value;

    /// <summary>Every language that the content has texts in, for tests that hold a screen's words to each of them.</summary>
    public static TheoryData<string> Locales => [.. TextLibrary.Load(Catalog.Load()).Locales];

    /// <summary>Loads the texts of one language, in English where it has none of its own.</summary>
    protected static void AddTextsOf(string locale) =>
        AddTexts([.. TextLibrary.Load(Catalog.Load()).In(locale).Select(text => (text.Key, text.Value))]);

    /// <summary>Puts pieces on a live screen and lets them start.</summary>
    protected SceneObject Show(params SceneObject[] content)
    {
        var screen = Ui.Screen("Screen", background: null, content).Spawn();
        Step();
        return screen;
    }

    /// <summary>
    /// What <paramref name="measure"/> finds in a window of the design's 16:9 shape, and then in a 4:3 window, which gives a body under
    /// the header 240 units of spare height.
    /// </summary>
    protected (T Built, T Tall) AtBuiltAndTallSizes<T>(Func<T> measure)
    {
        Screen.SetResolution(1280, 720, fullScreen: false);
        Step(2);
        var built = measure();
        Screen.SetResolution(1024, 768, fullScreen: false);
        Step(2);
        return (built, measure());
    }
}
