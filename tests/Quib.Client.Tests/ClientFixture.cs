namespace Quib.Client.Tests;

/// <summary>
/// The base of the client's tests: a fresh engine on the stepped clock with the manager object.
/// A test fails if it logs an error that it does not take with <see cref="SteppedEngine.TakeErrors"/>.
/// </summary>
public abstract class ClientFixture : SteppedEngine
{
    protected ClientFixture() =>
        Managers = new SceneObject("Managers")
            .Tagged(Finder.TAG)
            .Surviving()
            .With<CommandExecutor>()
            .With<PauseableCommandQueue>()
            .With<FHWDataManager>()
            .With<EventDispatcher>()
            .Spawn();

    /// <summary><see cref="Finder"/> finds any component that is added to it.</summary>
    protected SceneObject Managers { get; }

    /// <summary>Starts a routine on the executor and steps until it ends.</summary>
    protected T Run<T>(T routine, float limitSeconds = 60f)
        where T : IEnumerator
    {
        var running = CommandUtil.Execute(routine);
        StepUntil(() => running.IsDone, limitSeconds, $"{routine} to end");
        return routine;
    }

    /// <summary>Signs in a player named Wren who has come to this day of the tutorial's steps, in place of whoever was signed in.</summary>
    protected static void SignInWrenOnTutorialDay(int day)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.TutorialStep, day);
        SignInWren(attributes);
    }

    /// <summary>Signs in a player named Wren with these attributes, in place of whoever was signed in.</summary>
    protected static void SignInWren(MutableAttributes attributes)
    {
        var data = Finder.FindOrThrow<FHWDataManager>();
        data.Remove(BaseUserModel.Name);
        data.Add(
            new UserModel
            {
                Account = new SerializableAccount
                {
                    AccountID = new AccountID(Guid.NewGuid()),
                    Username = "Wren",
                    Attributes = attributes,
                },
            }
        );
    }

    /// <summary>
    /// Moves the mouse over the middle of the first collider on or below the object, as its widget camera sees it, then presses and
    /// releases the left button, a frame for each.
    /// </summary>
    protected void ClickWithMouse(SceneObject target)
    {
        var camera = WidgetCamera.ForLayer(target.Layer)!.Camera;
        Vector2 point = camera.WorldToScreenPoint(target.GetComponentInChildren<Collider>()!.Bounds.Center);
        InputEvent[] stroke =
        [
            new MouseMoved(point),
            new MouseButtonChanged(MouseButton.Left, true),
            new MouseButtonChanged(MouseButton.Left, false),
        ];
        foreach (var input in stroke)
        {
            InputQueue.Post(input);
            Step();
        }
    }

    protected static void AddTexts(params (string Key, string Text)[] texts) =>
        L.Localizer.SetPairs(texts.Select(entry => KeyValuePair.Create(entry.Key.ToLowerInvariant(), entry.Text)));
}
