/*
 * Prepares the type, attribute and text tables on creation, then on first being enabled keeps the
 * screen awake and starts a chain of commands. The chain applies settings, files the models that
 * later screens look up, and ends by moving on to the patch check.
 */
namespace jux.app;

/// <summary>Registers the program's types and runs the start-up chain, once.</summary>
public sealed class JuxInit : Behaviour
{
    private bool hasBeenEnabled;

    protected override void OnCreate()
    {
        ReflectionTypeInitializer.Initialize();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        GameText.Start();
    }

    protected override void OnEnabled()
    {
        // An object can be enabled again after being disabled, and a second run of the chain would
        // file fresh, empty models.
        if (hasBeenEnabled)
            return;

        Quib.Engine.Rendering.Screen.SleepTimeout = Quib.Engine.Rendering.Screen.NeverSleep;
        initializeGame();
        hasBeenEnabled = true;
    }

    /// <summary>
    /// The patch check comes last because it changes the scene. It also waits there until
    /// InitLocalization has written the built-in texts and removed itself.
    /// </summary>
    private static void initializeGame() =>
        new ApplyAudioVolumesCommand()
            .Then(new RegisterSceneTransitionsCommand())
            .Then(new InitConfigCommand())
            .Then(Finder.FindOrThrow<ArchetypesUtil>().InitArchetypes)
            .Then(new CreateUserModelCommand())
            .Then(new CreateDeckModelCommand())
            .Then(new InitAvatarsCommand())
            .Then(new RegisterFeatureStateModelsCommand())
            .Then(new InitScreenResolutionCommand())
            .Then(new ResetRememberUsernameCommand())
            .Then(new SetDefaultPopupTransitionCommand())
            .Then(new EnterPatchSceneCommand())
            .Execute();
}
