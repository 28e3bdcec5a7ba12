using Quib.Content;
using Quib.Content.Texts;

namespace Quib.Client.Tests.theme;

/// <summary>The logo's motto is written in the player's language, at its full size, at every width at which a screen shows the logo.</summary>
public sealed class LogoTests : ThemedFixture
{
    public static TheoryData<string> Locales => [.. TextLibrary.Load(Catalog.Load()).Locales];

    [Theory]
    [MemberData(nameof(Locales))]
    public void The_motto_reads_whole_in_every_language(string locale)
    {
        var texts = TextLibrary.Load(Catalog.Load()).In(locale).ToDictionary(text => text.Key, text => text.Value);
        AddTexts([.. texts.Select(text => (text.Key, text.Value))]);

        foreach (var width in new[] { 380f, PatchScenes.Width })
        {
            var motto = Ui.Logo(width).Transform.Find("Motto")!.SceneObject.GetComponentInChildren<JuxFTPTextArea>()!;
            Assert.Equal(texts[PictureBuilders.MottoKey], motto.Text);
            Assert.False(motto.GetTextWillOverflow(motto.Text), $"The motto shrinks in {locale} under a logo {width} wide.");
        }
    }
}
