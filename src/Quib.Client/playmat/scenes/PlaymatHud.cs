using fhw.core.keshServer;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// What is drawn over the board: each player's corner with portrait, name and clock (the player's at the lower left, the
/// opponent's at the upper right), whose turn it is, the place of the prompt strip, and the lights that warn of a slow connection.
/// </summary>
public sealed class PlaymatHud
{
    private const float CornerWidth = 272f;
    private const float CornerHeight = 80f;
    private const float PortraitSize = 56f;
    private const float NameWidth = 168f;
    private const float ClockWidth = 92f;
    private const float PromptWidth = 640f;
    private const float PromptHeight = 48f;
    private const float HudDepth = 1f;

    private PlaymatHud() { }

    public SceneObject Root { get; private set; } = null!;
    public SubscriptionProvider Player1 { get; private set; } = null!;
    public SubscriptionProvider Player2 { get; private set; } = null!;
    public FreeTypePluginTextArea Player1Clock { get; private set; } = null!;
    public FreeTypePluginTextArea Player2Clock { get; private set; } = null!;
    public SceneObject Player1ClockFrame { get; private set; } = null!;
    public SceneObject Player2ClockFrame { get; private set; } = null!;
    public SceneObject Player1Turn { get; private set; } = null!;
    public SceneObject Player2Turn { get; private set; } = null!;
    public SceneObject Prompt { get; private set; } = null!;

    public static PlaymatHud Build(PlaymatSide player1, PlaymatSide player2)
    {
        var hud = new PlaymatHud();
        hud.Root = WidgetRoot.Build(
            "Hud",
            Ui.Layer,
            HudDepth,
            background: null,
            hud.Corner(player1, Pivot.BottomLeft),
            hud.Corner(player2, Pivot.TopRight),
            Ui.Box("Prompt", PromptWidth, PromptHeight).Pinned(Pivot.Top, marginY: Space.Medium).As(out var prompt),
            NetworkStatusTemplates.Lights().Pinned(Pivot.TopLeft, Space.Medium, Space.Medium)
        );
        hud.Prompt = prompt;
        return hud;
    }

    /// <summary>A player's corner: the lit rim says whose turn it is.</summary>
    private SceneObject Corner(PlaymatSide side, Pivot pin)
    {
        var colour = side.IsPlayer1 ? Palette.OwnSide : Palette.OpponentSide;
        var corner = Ui.Box(
                side.IsPlayer1 ? "Player1Corner" : "Player2Corner",
                CornerWidth,
                CornerHeight,
                Ui.Glow(CornerWidth, CornerHeight, Palette.Chosen).Named("Turn").Inactive().As(out var turn),
                Ui.Sprite(Sprites.Panel, CornerWidth, CornerHeight),
                Ui.Row(
                    Space.Medium,
                    Ui.Stack(
                            Ui.Sprite(Sprites.Disc, PortraitSize, PortraitSize, colour),
                            Ui.Icon(side.IsPlayer1 ? Icons.Player : Icons.Computer, PortraitSize / 2f, Palette.Text),
                            Ui.Sprite(Sprites.Ring, PortraitSize, PortraitSize, Palette.Brass)
                        )
                        .Named("Portrait"),
                    Ui.Column(
                        Space.Tiny,
                        Pivot.Left,
                        Ui.Text(null, TextLook.Strong, NameWidth, align: Pivot.Left).Named("Name"),
                        Ui.Row(
                                Space.Small,
                                Ui.Icon(Icons.Clock, ControlSize.SmallIcon, Palette.MutedText),
                                Ui.Text(null, TextLook.Body, ClockWidth, align: Pivot.Left).Named("Time").Get(out JuxFTPTextArea clock)
                            )
                            .Named("ClockFrame")
                            .As(out var frame)
                    )
                )
            )
            .Shadowed()
            .Pinned(pin, Space.Medium, Space.Medium)
            .With(new SubscriptionProvider());

        if (side.IsPlayer1)
            (Player1, Player1Clock, Player1ClockFrame, Player1Turn) = (corner.GetComponent<SubscriptionProvider>()!, clock, frame, turn);
        else
            (Player2, Player2Clock, Player2ClockFrame, Player2Turn) = (corner.GetComponent<SubscriptionProvider>()!, clock, frame, turn);
        return corner;
    }
}
