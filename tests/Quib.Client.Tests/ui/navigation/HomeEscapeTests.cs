namespace Quib.Client.Tests.ui.navigation;

/// <summary>The bar's Escape for Home, held off by a panel and a dialog that open in either order and close in either order.</summary>
public sealed class HomeEscapeTests : ClientFixture
{
    private sealed class Holder : Behaviour;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_takes_Escape_again_only_once_every_holder_has_let_go_or_is_gone(bool panelLetsGoFirst)
    {
        var home = new SceneObject(HomeEscape.ButtonName).With(new KeyBinding { Key = Key.Escape }).Spawn().GetComponent<KeyBinding>()!;
        var panel = new SceneObject("Panel").With<Holder>().Spawn().GetComponent<Holder>()!;
        var dialog = new SceneObject("Dialog").With<Holder>().Spawn().GetComponent<Holder>()!;

        HomeEscape.Hold(panel, true);
        HomeEscape.Hold(dialog, true);
        HomeEscape.Hold(panelLetsGoFirst ? panel : dialog, false);
        Assert.False(home.Enabled);

        HomeEscape.Hold(panelLetsGoFirst ? dialog : panel, false);
        Assert.True(home.Enabled);

        HomeEscape.Hold(dialog, true);
        dialog.SceneObject.DestroyNow();
        HomeEscape.Hold(panel, true);
        HomeEscape.Hold(panel, false);
        Assert.True(home.Enabled);
    }
}
