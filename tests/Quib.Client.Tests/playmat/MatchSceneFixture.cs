using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat;

/// <summary>The match scene for a match being set up, with the managers that it finds.</summary>
public abstract class MatchSceneFixture : ThemedFixture
{
    private static readonly GameID Game = new(new Guid("00000000-0000-4000-8000-00000000ca11"));

    /// <param name="localAccount">The signed-in player's account, for a test whose commands read the player's preferences.</param>
    /// <param name="platform">The machine the scene starts on, for the paths that only phones take.</param>
    protected MatchSceneFixture(AccountID? localAccount = null, PlatformKind? platform = null)
    {
        if (platform is { } kind)
            Device.Platform = kind;
        GameText.Start();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<InputManager>();
        Managers.WithContentManagers();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(Game, [Player1, Player2], [], DeckDefinitions.DeckType.NONE, GameType.PVPGame) });
        if (localAccount is { } account)
        {
            Managers.AddComponent<JuxPrefFormatter>();
            Managers
                .GetComponent<FHWDataManager>()!
                .Add(
                    new UserModel
                    {
                        Account = new SerializableAccount
                        {
                            AccountID = account,
                            Username = "Wren",
                            Attributes = new(),
                        },
                        ServerSessionInfo = new() { AccountID = account },
                    }
                );
        }
        AddMatchSceneManagers(Managers);
        // A found match puts the chat in its match mode before the scene loads.
        Managers.GetComponent<SocialProvider>()!.UpdateMode(ChatMode.Playmat);
        Scene = PlaymatScene.Build().Spawn();
        Step();
        Model = PlaymatProvider.Find().model!;
    }

    protected SceneObject Scene { get; }
    protected PlaymatGameModel Model { get; }

    /// <summary>
    /// Has the server's offers taken up by the playmat's own choices, whose answers are kept in <paramref name="sent"/> in place of
    /// going to the server.
    /// </summary>
    protected static void KeepAnswersIn(List<string> sent)
    {
        var factory = new JuxSelectionNodeFactory();
        factory.OverrideSessionWriter(new RecordingSessionWriter(sent));
        Selection.Get().OverrideFactory(factory);
    }
}
