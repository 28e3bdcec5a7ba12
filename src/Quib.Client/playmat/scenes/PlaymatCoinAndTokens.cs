namespace jux.playmat;

/// <summary>A side's coin, which flips for its effects, and the two once-per-game power tokens below it.</summary>
/// <param name="player1">Whether the side is the first player's, the near one.</param>
internal sealed class PlaymatCoinAndTokens(bool player1)
{
    private const float ActiveZ = PlaymatSide.ActiveZ;

    /// <summary>The coin, made with the coin's spot.</summary>
    public JuxCoin Coin { get; private set; } = null!;

    /// <summary>The power tokens, made with the tokens' row.</summary>
    public JuxPowerToken ZOToken { get; private set; } = null!;

    public JuxPowerToken BROLMToken { get; private set; } = null!;

    private const float CoinX = -6.9f;

    /// <summary>
    /// The coin lies a little nearer the player than the middle of the active card beside it: a card lifted toward the camera to have
    /// its attacks or its energy chosen stands over the coin's old place, and its row of energy discs would hide the coin.
    /// </summary>
    private const float CoinBelowActive = 1.1f;
    internal const float CoinSize = 1.1f;
    private const string CoinFacesName = "Faces";
    private const float CoinRaisedScale = 1.35f;
    private const float CoinRaisedLift = 0.3f;
    private const float CoinSpinSeconds = 0.8f;
    private const int CoinSpinTurns = 3;
    private const float CountPixelsWidth = 120f;

    /// <summary>
    /// The counts of a running flip stand in a row beside the coin, toward the middle of the board, so that they keep clear of the
    /// power tokens below it; in pixels of the board's print, the number over its caption.
    /// </summary>
    private const float CountsBesideCoin = 62f;

    private const float CountsGap = 64f;
    private const float CountAboveMiddle = 9f;
    private const float CountLabelBelowMiddle = -9f;
    private const float TokenPixels = 56f;
    private const float TokenTextLift = 4f;
    private const float TokenGap = 1.5f;

    /// <summary>
    /// The tokens lie below the coin, beside the bench and clear of the prizes, low enough that the plain reveal window, which covers the
    /// player's active card to its lower edge, ends above them instead of cutting across them.
    /// </summary>
    private const float TokensBelowActive = 2.85f;

    private const float TokensLeftOfCoin = 0.45f;
    private const float TokenTurnSeconds = 0.4f;

    /// <summary>The player's coin beside the prizes, with the counts of the flips that are running beside it.</summary>
    public SceneObject CoinSpot() =>
        new SceneObject(
            "Coin",
            new SceneObject(
                CoinFacesName,
                BundleQuad
                    .Build("Front", CoinSize, CoinSize, CoinFaces.DefaultFront, ArtNames.CoinHeads, out var front)
                    .At(0f, 2f * BoardPrint.Lift, 0f),
                BundleQuad.Build("Back", CoinSize, CoinSize, CoinFaces.DefaultBack, ArtNames.CoinTails, out var back).Rotated(-90f)
            ),
            CoinCounts.Build(
                "Counts",
                TextLook.Strong,
                CountPixelsWidth,
                new(CountsBesideCoin, CountsBesideCoin + CountsGap, CountsBesideCoin, CountAboveMiddle, CountLabelBelowMiddle),
                player1,
                front,
                back,
                out var coin
            )
        )
            .At(CoinX, BoardPrint.Lift, ActiveZ - CoinBelowActive)
            .With(new Animator(CoinController()))
            .With(Coin = coin);

    /// <summary>
    /// The coin rises while it takes part in the opening toss. A face flag spins it onto that face, where it stays until the next flip;
    /// the spin puts its flag out again, so that each flip raised by a command plays once.
    /// </summary>
    private static AnimatorController CoinController()
    {
        var raise = new AnimationClip("Raise")
            .Scale(CoinFacesName, (0f, 1f), (Motion.Transition, CoinRaisedScale, Easing.OutBack))
            .MoveY(CoinFacesName, (0f, 0f), (Motion.Transition, CoinRaisedLift));
        var lower = new AnimationClip("Lower")
            .Scale(CoinFacesName, (0f, CoinRaisedScale), (Motion.Transition, 1f))
            .MoveY(CoinFacesName, (0f, CoinRaisedLift), (Motion.Transition, 0f));
        return new AnimatorController()
            .Parameter(MultipleCoinFlipEffectCommand.HeadsFlag, ParameterKind.Bool)
            .Parameter(MultipleCoinFlipEffectCommand.TailsFlag, ParameterKind.Bool)
            .Parameter(CoinParameters.HeadsResult, ParameterKind.Bool)
            .Parameter(CoinParameters.CoinShown, ParameterKind.Bool)
            .State("Resting", new AnimationClip("Resting"))
            .To("Raised", When.True(CoinParameters.CoinShown))
            .State("Raised", raise)
            .To("Lowered", When.False(CoinParameters.CoinShown))
            .State("Lowered", lower)
            .Then("Resting")
            .State(
                "Heads",
                Spin("SpinToHeads", 0f)
                    .Sets(CoinSpinSeconds, MultipleCoinFlipEffectCommand.HeadsFlag, false)
                    .Sets(CoinSpinSeconds, CoinParameters.HeadsResult, false)
            )
            .Then("Held", When.True(CoinParameters.CoinShown))
            .Then("Landed")
            .State("Tails", Spin("SpinToTails", PlaymatSide.HalfTurn).Sets(CoinSpinSeconds, MultipleCoinFlipEffectCommand.TailsFlag, false))
            .Then("Held", When.True(CoinParameters.CoinShown))
            .Then("Landed")
            .State("Held", new AnimationClip("Held"))
            .To("Lowered", When.False(CoinParameters.CoinShown))
            .State("Landed", new AnimationClip("Landed"))
            .To("Raised", When.True(CoinParameters.CoinShown))
            .AnyState()
            .To("Heads", When.True(MultipleCoinFlipEffectCommand.HeadsFlag))
            .To("Heads", When.True(CoinParameters.HeadsResult))
            .To("Tails", When.True(MultipleCoinFlipEffectCommand.TailsFlag));
    }

    /// <summary>The coin turns over end on end a few times and lands on the face that lies the given turn from heads.</summary>
    private static AnimationClip Spin(string name, float landing) =>
        new AnimationClip(name).Rotate(
            CoinFacesName,
            (0f, Vector3.Zero),
            (CoinSpinSeconds, new Vector3(0f, 0f, CoinSpinTurns * 360f + landing), Easing.OutCubic)
        );

    /// <summary>The player's two once-per-game powers, below the coin; each turns to its used side when spent.</summary>
    public SceneObject Tokens()
    {
        var tokens = new SceneObject(
            "Tokens",
            PowerToken(tokenType.ZOToken, PlaymatTexts.ZOToken, -TokenGap / 2f, out var zo),
            PowerToken(tokenType.BROLMToken, PlaymatTexts.BROLMToken, TokenGap / 2f, out var brolm)
        ).At(CoinX - TokensLeftOfCoin, BoardPrint.Lift, ActiveZ - TokensBelowActive);
        (ZOToken, BROLMToken) = (zo, brolm);
        return tokens;
    }

    private SceneObject PowerToken(tokenType kind, string label, float x, out JuxPowerToken token)
    {
        var owner = player1 ? PlaymatTokenOwner.Player1 : PlaymatTokenOwner.Player2;
        var flip = player1 ? JuxPowerToken.Player1FlipParameter : JuxPowerToken.Player2FlipParameter;
        var face = kind == tokenType.ZOToken ? BundleNames.ZOTokenFace : BundleNames.BROLMTokenFace;
        var fetch = new FetchAndStoreTexture { assetName = AssetBundleNames.FormatAssetRequest(BundleNames.PowerTokens, face) };
        // The printed face from the bundle lies over the drawn one once it has been fetched.
        var art = new SceneObject("Art")
            .At(0f, 0f, -2f * TokenTextLift)
            .Scaled(TokenPixels, TokenPixels)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain, null) })
            .Inactive();
        token = new JuxPowerToken
        {
            TokenType = kind,
            Owner = owner,
            tokenMeshRenderer = art.GetComponent<MeshRenderer>()!,
            tokenTexture = fetch,
        };
        return new SceneObject(
            kind.ToString(),
            BoardPrint
                .Flat(
                    "Face",
                    Ui.Stack(
                            Ui.Sprite(Sprites.Disc, TokenPixels, TokenPixels, Palette.Night),
                            Ui.Sprite(Sprites.Ring, TokenPixels, TokenPixels, Palette.Brass),
                            Ui.Text(label, TextLook.Caption with { Color = Palette.Brass, IsBold = true }, TokenPixels)
                                .At(0f, 0f, -TokenTextLift),
                            art
                        )
                        .Named("Ready"),
                    Ui.Stack(
                            Ui.Sprite(Sprites.Disc, TokenPixels, TokenPixels, Palette.Ground),
                            Ui.Sprite(Sprites.Ring, TokenPixels, TokenPixels, Palette.MutedText),
                            Ui.Icon(Icons.Check, TokenPixels / 2f, Palette.MutedText).At(0f, 0f, -TokenTextLift)
                        )
                        .Named("Used")
                        .Inactive()
                )
                .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
        )
            .At(x, 0f, 0f)
            .With(new Animator(TokenController(flip)), fetch, token);
    }

    /// <summary>A token turns on its edge, showing its used side from halfway; on a return to the match it is used at once.</summary>
    private static AnimatorController TokenController(string flip) =>
        new AnimatorController()
            .Parameter(flip, ParameterKind.Bool)
            .Parameter(JuxPowerToken.ReconnectParameter, ParameterKind.Bool)
            .Parameter(JuxPowerToken.FaceLoadedTrigger, ParameterKind.Trigger)
            .State("Ready", new AnimationClip("Ready").Activate("Face/Ready", (0f, true)).Activate("Face/Used", (0f, false)))
            .To("Printed", When.True(JuxPowerToken.FaceLoadedTrigger))
            .To("Turning", When.True(flip))
            .To("Used", When.True(JuxPowerToken.ReconnectParameter))
            .State("Printed", new AnimationClip("Printed").Activate("Face/Ready/Art", (0f, true)))
            .To("Turning", When.True(flip))
            .To("Used", When.True(JuxPowerToken.ReconnectParameter))
            .State(
                "Turning",
                new AnimationClip("Turning")
                    .Rotate("Face", (0f, new Vector3(90f, 0f, 0f)), (TokenTurnSeconds, new Vector3(90f, 180f, 0f)))
                    .Activate("Face/Ready", (0f, true), (TokenTurnSeconds / 2f, false))
                    .Activate("Face/Used", (0f, false), (TokenTurnSeconds / 2f, true))
            )
            .Then("Used")
            .State("Used", new AnimationClip("Used").Activate("Face/Ready", (0f, false)).Activate("Face/Used", (0f, true)))
            .To("Ready", When.False(flip), When.False(JuxPowerToken.ReconnectParameter));
}
