using jux.playmat;

namespace Quib.Client.Tests.playmat.root;

/// <summary>The options button of the match's corner shows in the match scene only.</summary>
public sealed class SettingsButtonTests : ClientFixture
{
    [Theory]
    [InlineData(SceneNames.Playmat, true)]
    [InlineData(SceneNames.LandingPage, false)]
    public void The_settings_button_shows_only_in_the_match_scene(string scene, bool shown)
    {
        SceneLoader.Register(scene, () => [Corner(hidden: shown)]);
        SceneLoader.Load(scene);
        Step(3);

        Assert.Equal(shown, World.Find("Corner")!.FindChild("Options")!.ActiveSelf);
    }

    /// <summary>The button starts the other way round, so that the controller must turn it.</summary>
    private static SceneObject Corner(bool hidden)
    {
        var options = new SceneObject("Options");
        if (hidden)
            options.Inactive();
        return new SceneObject("Corner", options).With(new PlaymatSettingsButtonVisibilityController { SettingsButton = options });
    }
}
