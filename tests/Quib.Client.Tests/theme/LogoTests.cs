namespace Quib.Client.Tests.theme;

/// <summary>
/// The logo's motto is written in the player's language, at its full size, at every width at which a screen shows the logo.
/// </summary>
public sealed class LogoTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void The_motto_reads_whole_in_every_language(string locale)
    {
        AddTextsOf(locale);

        foreach (var width in new[] { 380f, PatchScenes.Width })
        {
            var motto = Ui.Logo(width).Transform.Find("Motto")!.SceneObject.GetComponentInChildren<JuxFTPTextArea>()!;
            Assert.Equal(L.LT(PictureBuilders.MottoKey), motto.Text);
            Assert.False(motto.GetTextWillOverflow(motto.Text), $"The motto shrinks in {locale} under a logo {width} wide.");
        }
    }
}
