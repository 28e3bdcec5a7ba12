namespace jux.versus;

/// <summary>Tells the play screen's deck-format controllers, each time its panel opens, that they should look again.</summary>
public sealed class VSPlayViewEnabled : Behaviour
{
    public const string ViewEnabled = "OnViewEnabled";

    [Authored]
    public SceneObject[] controllers = [];

    protected override void OnEnabled()
    {
        foreach (var controller in controllers)
            controller.SendMessage(ViewEnabled);
    }
}
