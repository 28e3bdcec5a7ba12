namespace jux.app;

/// <summary>Where the client goes after the intro, and where after sign-in.</summary>
public sealed class BootstrapModel() : NamedModel(Name)
{
    public const string Name = "Bootstrap";

    public Command? BootCommand { get; set; } = new ChangeSceneCommand(SceneNames.Login);
    public Command? PostLoginCommand { get; set; } = new PostLoginRoutingCommand();
}
