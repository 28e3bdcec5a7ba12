/*
 * Turns a named boot set-up into two commands, one run when the intro is over and one kept for
 * after sign-in. When the game's managers do not exist yet, the object keeps itself alive and
 * loads the start-up scene; StartBootStrapCommand later finds it by its name and calls Go. Go
 * files a fresh BootstrapModel, adjusts it to the set-up and runs its boot command.
 */
namespace jux.app;

/// <summary>Runs the start-up from whichever scene it is in, and lets a developer choose where that leads.</summary>
public class BootStrap : Behaviour
{
    public const string ObjectName = "BootStrap";
    public const string Normal = "normal";

    /// <summary>
    /// These set-ups replace only the command after sign-in. With "shop", for example, the boot
    /// command still opens the sign-in scene, and the shop follows it.
    /// </summary>
    private static readonly Dictionary<string, string> ScenesAfterSignIn = new()
    {
        ["redeem"] = SceneNames.ShopCodeRedemption,
        ["deckBuilder"] = SceneNames.DeckBuilder,
        ["trade"] = SceneNames.Trade,
        ["profile"] = SceneNames.Profile,
        ["collection"] = SceneNames.Collection,
        ["shop"] = SceneNames.Shop,
    };

    [Authored]
    public string BootupCommand = Normal;

    /// <summary>
    /// Read by two set-ups: "scene" takes it as the scene's name, and "playTest" skips sign-in when
    /// it is empty.
    /// </summary>
    [Authored(Optional = true)]
    public string Payload = "";

    [Authored]
    public bool IsDisabled;

    public virtual void Go()
    {
        var model = new BootstrapModel();
        Finder.FindOrThrow<FHWDataManager>().Add(model);
        initModel(model);
        model.BootCommand?.Execute();
    }

    protected override void OnCreate()
    {
        // Existing managers mean that start-up has been through already, so loading its scene
        // again would start it a second time.
        if (IsDisabled || World.FindComponent<GameManagers>() is not null)
            return;

        SceneObject.KeepAcrossScenes();
        SceneLoader.Load(SceneNames.Startup);
    }

    /// <summary>
    /// The model comes with defaults, sign-in first and the usual routing after it, so each branch
    /// sets only what differs. An unknown name is logged and leaves both defaults standing.
    /// </summary>
    private void initModel(BootstrapModel model)
    {
        if (ScenesAfterSignIn.TryGetValue(BootupCommand, out var scene))
            model.PostLoginCommand = new ChangeSceneCommand(scene);
        else if (BootupCommand == "playTest")
            (model.BootCommand, model.PostLoginCommand) = (new SimpleBootStrapCommand(Payload), new PlayTestBootStrapCommand());
        else if (BootupCommand == "quickMatch")
            model.PostLoginCommand = new QuickMatchBootStrapCommand();
        else if (BootupCommand == "scene")
            model.BootCommand = new ChangeSceneCommand(Payload);
        else if (BootupCommand == "login")
            model.BootCommand = new ChangeSceneCommand(SceneNames.Login);
        else if (BootupCommand != Normal)
            Log.Error($"There is no boot set-up named \"{BootupCommand}\".", this);
    }
}
