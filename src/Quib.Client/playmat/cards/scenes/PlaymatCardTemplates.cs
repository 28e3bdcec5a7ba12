using jux.cards.render;

namespace jux.playmat;

/// <summary>
/// The face of a playmat card, lying flat on the board like the match's other renderers: the printed picture under a brass border, the
/// badge of a stack, the damage about to land, and the burn and poison counters; the pips under it are built by
/// <see cref="PlaymatPipTemplates"/>. Sizes are in pixels of a board unit.
/// </summary>
public static class PlaymatCardTemplates
{
    public const string Card = "playmat/Card";
    public const string LeagueMark = "playmat/LeagueMark";

    private const float Width = BoardPrint.CardWidth * BoardPrint.PixelsPerUnit;
    private const float Height = BoardPrint.CardHeight * BoardPrint.PixelsPerUnit;
    private const float CardThickness = 0.02f;
    private const float FaceLift = 0.03f;
    internal const float Layer = -1f;

    /// <summary>
    /// The drop shadow lies a layer under the face and the back three. The shadow is set off toward the near edge by as much as the
    /// board's camera is tilted, so that on the face's own layer it would sort level with the picture and could darken it, and on the
    /// back's layer level with the back of a card turned over.
    /// </summary>
    private const float ShadowDepth = -1f;

    private const float BackDepth = -3f;
    internal const float Rim = 3f;
    private const float BadgeSize = 40f;
    private const float CounterSize = 36f;
    private const float Margin = 10f;
    private const float DamageSize = 64f;
    private const float LeagueMarkSize = 34f;

    /// <summary>
    /// How far down the face, in pixels of its layout, the picture begins under the name, and how far down nothing prints over it:
    /// below that line the tabs of the card's kind and reminder ride the picture's lower edge, and under them the rules list the
    /// abilities and attacks.
    /// </summary>
    private const float PictureTopOnFace = 92f;

    private const float PictureFootOnFace = 420f;

    /// <summary>The top of the face's picture and the line above which nothing prints over it, from the middle of the card.</summary>
    public const float PictureTop = Height / 2f - PictureTopOnFace * Height / CardNaming.Height;

    public const float PictureFoot = Height / 2f - PictureFootOnFace * Height / CardNaming.Height;

    /// <summary>How far a burn or poison token reaches from its middle, rim and all.</summary>
    public const float TokenReach = CounterSize / 2f + Rim;

    private const float BurnX = -Width / 2f + TokenReach - Rim;
    private const float TokenRow = PictureFoot + TokenReach;

    /// <summary>
    /// How far below the card's top edge, in board units, the first of its tools hangs on its right edge: under the flag of its hit
    /// points, which a tool higher up would cover.
    /// </summary>
    private const float ToolsBelowTop = 0.62f;

    /// <summary>How far above the card's foot, in board units, the middle of its row of energy pips lies.</summary>
    private const float EnergyRowRise = 0.1f;

    /// <summary>The damage token swells this much, this soon, when more damage lands.</summary>
    private const float HitScale = 1.3f;

    private const float HitPeakSeconds = 0.06f;

    internal static readonly TextLook badge = new(TypeSize.Body, Palette.Ink, IsBold: true);
    private static readonly TextLook damage = new(TypeSize.Heading * 1.5f, Palette.Text, IsBold: true);
    private static readonly TextLook damageTaken = new(TypeSize.Heading, Palette.Ink, IsBold: true);
    private static readonly TextLook counter = new(TypeSize.Heading, Palette.Text, IsBold: true);

    [Template(Card)]
    private static SceneObject card()
    {
        var picture = new SceneObject("Picture")
            .At(0f, 0f, Layer)
            .Scaled(Width, Height)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = Resources.Load<Material>(CardFaces.StandardMaterial) });
        // A large lasting effect wraps the picture in a glow of its colour, under the border.
        var aura = new SceneObject("Aura")
            .At(0f, 0f, 1.5f * Layer)
            .Scaled(Width, Height)
            .With(
                out MeshRenderer auraMesh,
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new Material(Shader.Tinted) { Name = "CardAura" },
                }
            )
            .Inactive();
        var border = Ui.Sprite(Sprites.Outline, Width + Rim * 2f, Height + Rim * 2f, Palette.Brass).Named("Border").At(0f, 0f, 2f * Layer);
        var progressAnchor = new SceneObject("ProgressAnchor").At(0f, 0f, 3f * Layer).Scaled(Height, Height);
        var stack = stackBadge().At(BadgeX, BadgeY, 4f * Layer);
        var corner = -Height / 2f + Margin + CounterSize / 2f;
        // Every mark on a card lies over its picture, where it hides no word of the face: the burn and poison tokens side by side
        // at the picture's foot, the first hanging on the card's left edge and the second clear of the damage counter, and the
        // status markers side by side under the name.
        var burn = conditionCounter("Burn", SpecialConditions.Burned, out var burnCount)
            .At(BurnX, TokenRow, 4f * Layer)
            .Holding(token(Palette.Danger, Icons.Flame, burnCount))
            .With(out Animator burnToken, new Animator(tokenController(CardAnimatorController.BurnedParameter)));
        var poison = conditionCounter("Poison", SpecialConditions.Poisoned, out var poisonCount)
            .At(BurnX + 2f * TokenReach + Rim / 2f, TokenRow, 4f * Layer)
            .Holding(token(Palette.Selectable, Icons.Drop, poisonCount))
            .With(out Animator poisonToken, new Animator(tokenController(CardAnimatorController.PoisonedParameter)));
        var damage = damageCounter().At(Width / 2f - Margin - DamageSize / 2f, Height * 0.12f, 4f * Layer);
        // Drawn large, the counter keeps to the picture's lower right corner, the tokens to its lower left.
        atReadingSize(damage, new Vector2(Width / 2f - Margin, PictureFoot));
        atReadingSize(burn, new Vector2(-Width / 2f, PictureFoot));
        atReadingSize(poison, new Vector2(-Width / 2f, PictureFoot));
        // In a hand, where the next card covers all but the card's top edge, the markers move up beside the name.
        var markerX = -Width / 2f + Margin + MarkerSize / 2f;
        var markerStep = MarkerSize + Margin / 2f;
        var markerRow = PictureTop - MarkerSize / 2f - Rim;
        var marker1 = statusMarker("StatusMarker1").At(markerX, markerRow);
        var marker2 = statusMarker("StatusMarker2").At(markerX + markerStep, markerRow);
        var inHand = new SceneObject("MarkerInHand").At(markerX, Height * 0.42f);
        var topInHand = new SceneObject("TopMarkerInHand").At(markerX, Height * 0.42f);
        var bottomInHand = new SceneObject("BottomMarkerInHand").At(markerX + markerStep, Height * 0.42f);
        // Sorted as one from the middle of the card, as the pending damage is: a marker near the far edge would sort behind the picture.
        var markers = new SceneObject("StatusMarkers", marker1, marker2, inHand, topInHand, bottomInHand)
            .At(0f, 0f, 5f * Layer)
            .With(new RenderGroup { SortsAsOne = true });
        // Lights the card up while its ability menu is open.
        var menuGlow = Ui.Glow(Width, Height, Palette.Selectable).Named(MenuGlowName).At(0f, 0f, Layer / 2f).Inactive();
        var loadError = Ui.Icon(Icons.Warning, ControlSize.SmallIcon)
            .Named("LoadError")
            .At(Width / 2f - Margin - ControlSize.SmallIcon / 2f, corner, 5f * Layer)
            .Inactive();
        // Under everything, facing away: a card turned face down, as the hand is while it is shuffled, shows its back, in the sleeve
        // that its owner's deck wears; without one it keeps the built-in back.
        var back = Ui.Picture(CardNaming.Back, Width, Height).Named("Back").At(0f, 0f, BackDepth * Layer);
        var sleeve = new AssetBundleTexture { RunOnStart = false };
        back.With(sleeve);
        var face = BoardPrint.Flat(
            "Face",
            back,
            Ui.Shadow(Width, Height).At(0f, -Space.Tiny, ShadowDepth * Layer),
            menuGlow,
            picture,
            aura,
            border,
            progressAnchor,
            stack,
            carouselCount().At(BadgeX, BadgeY, 4f * Layer),
            burn,
            poison,
            damage,
            pendingDamage().At(0f, 0f, 5f * Layer),
            loadError,
            markers
        );
        // Energy pips line up along the card's lower edge, half over its foot so that they stay clear of a bench card close below; a full
        // row overhangs both sides alike, so that it stays clear of the attack list beside an Active card. Tools stack up its right edge.
        var energyAnchor = new SceneObject("EnergyPips").At(
            -PlaymatPipTemplates.EnergyPipStep * (PlaymatPipTemplates.EnergyPipsInRow - 1) / 2f,
            FaceLift,
            -BoardPrint.CardHeight / 2f + EnergyRowRise
        );
        var toolAnchor = new SceneObject("ToolPips").At(
            BoardPrint.CardWidth / 2f + 0.1f,
            FaceLift,
            BoardPrint.CardHeight / 2f - ToolsBelowTop
        );
        var image = new PlaymatCardImageRenderer
        {
            CardImage = picture,
            StandardMaterial = Resources.Load<Material>(CardFaces.StandardMaterial)!,
            ProgressAnchor = progressAnchor.Transform,
            CardProgressTemplate = Templates.Load(CardTemplates.Progress)!,
            AssetErrorButton = loadError,
        };
        foreach (var mark in face.GetComponentsInChildren<MarkAtReadingSize>(includeInactive: true))
            mark.Face = face.Transform;
        face.With(new LeagueIconInstantiator { LeagueIconTemplate = Templates.Load(LeagueMark)!, ImageRenderer = image });
        // The face sorts as one, so that a card that overlaps another covers the whole of it, border and counters too, and its own
        // layers keep their order however it is tilted.
        face.With(new RenderGroup { SortsAsOne = true });
        return renderer("PlaymatCard", new Vector3(BoardPrint.CardWidth, CardThickness, BoardPrint.CardHeight), face)
            .Holding(energyAnchor, toolAnchor)
            .With(
                new PipsAnchorPositionController { EnergyPipAnchor = energyAnchor.Transform, ToolPipAnchor = toolAnchor.Transform },
                image,
                new PlaymatCardBorderControl { CardBorder = border },
                new SpecialVisualizationCardRenderer
                {
                    baseObject = aura,
                    meshRenderer = auraMesh,
                    positiveTexture = auraTexture(Palette.Selectable),
                    negativeTexture = auraTexture(Palette.Danger),
                },
                new StackController { Label = stack.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true) },
                new SleeveRenderer { assetBundleMaterial = sleeve }
            )
            .With(
                new SpecialVisualizationsRenderer
                {
                    StatusEffectMarker1 = marker1.GetComponent<Animator>()!,
                    StatusEffectMarker2 = marker2.GetComponent<Animator>()!,
                },
                new SpecialVisualizationsTokenPositioner
                {
                    StatusEffectMarker1 = marker1.GetComponent<Animator>()!,
                    StatusEffectMarker2 = marker2.GetComponent<Animator>()!,
                    SingleStatusInHandAnchor = inHand.Transform,
                    TopMultiStatusInHandAnchor = topInHand.Transform,
                    BottomMultiStatusInHandAnchor = bottomInHand.Transform,
                }
            )
            .With(out Animator root, new Animator(cardController()))
            .With(
                new CardAnimatorController
                {
                    animatorRoot = root,
                    BurnToken = burnToken,
                    PoisonToken = poisonToken,
                }
            );
    }

    /// <summary>Clear in the middle, the colour thickening toward every edge of the card.</summary>
    private static Texture auraTexture(Color color)
    {
        const int Across = 30;
        const int Down = 42;
        const float Reach = 0.3f;
        var pixels = new Color32[Across * Down];
        for (var y = 0; y < Down; y++)
        for (var x = 0; x < Across; x++)
        {
            var fromEdge = MathF.Min(MathF.Min(x + 0.5f, Across - x - 0.5f) / Across, MathF.Min(y + 0.5f, Down - y - 0.5f) / Down);
            var strength = Scalar.Clamp01(1f - fromEdge / Reach);
            pixels[y * Across + x] = color.WithAlpha(strength * strength * 0.85f);
        }

        var texture = new Texture(Across, Down) { Name = $"CardAura{color}" };
        texture.SetPixels(pixels);
        return texture;
    }

    private const string MenuGlowName = "MenuGlow";
    private const float MarkerSize = 34f;
    private const float MarkerPopSeconds = 0.2f;

    /// <summary>
    /// A round marker that shows an up arrow for helpful effects or a down arrow for harmful ones, and pops in unless told not to.
    /// </summary>
    private static SceneObject statusMarker(string name) =>
        new SceneObject(name, markerFace("Up", Icons.Up, Palette.Success), markerFace("Down", Icons.Down, Palette.Danger)).With(
            new Animator(markerController())
        );

    private static SceneObject markerFace(string name, string icon, Color color) =>
        new SceneObject(
            name,
            Ui.Sprite(Sprites.Disc, MarkerSize + Rim * 2f, MarkerSize + Rim * 2f, Palette.Parchment).Named("Rim"),
            Ui.Sprite(Sprites.Disc, MarkerSize, MarkerSize, color).Named("Disc").At(0f, 0f, Layer),
            Ui.Icon(icon, MarkerSize * 0.6f, Palette.Ink).At(0f, 0f, 2f * Layer)
        ).Inactive();

    private static AnimatorController markerController()
    {
        const string positive = SpecialVisualizationsRenderer.PositiveParameter;
        const string negative = SpecialVisualizationsRenderer.NegativeParameter;
        const string instant = SpecialVisualizationsRenderer.InstantParameter;
        AnimationClip face(string clip, string shown, bool pop)
        {
            var hidden = shown == "Up" ? "Down" : "Up";
            var result = new AnimationClip(clip, pop ? MarkerPopSeconds : 0f).Activate(shown, (0f, true)).Activate(hidden, (0f, false));
            return pop ? result.Scale(shown, (0f, TokenStartScale), (MarkerPopSeconds, 1f, Easing.OutBack)) : result;
        }
        return new AnimatorController()
            .Parameter(positive, ParameterKind.Bool)
            .Parameter(negative, ParameterKind.Bool)
            .Parameter(instant, ParameterKind.Bool)
            .State("Hidden", new AnimationClip("Hidden").Activate("Up", (0f, false)).Activate("Down", (0f, false)))
            .State("Positive", face("Positive", "Up", pop: true))
            .State("PositiveAtOnce", face("PositiveAtOnce", "Up", pop: false))
            .State("Negative", face("Negative", "Down", pop: true))
            .State("NegativeAtOnce", face("NegativeAtOnce", "Down", pop: false))
            .AnyState()
            .To("PositiveAtOnce", When.True(positive), When.True(instant))
            .To("Positive", When.True(positive), When.False(instant))
            .To("NegativeAtOnce", When.True(negative), When.True(instant))
            .To("Negative", When.True(negative), When.False(instant))
            .To("Hidden", When.False(positive), When.False(negative));
    }

    private const string TokenName = "Token";
    private const float TokenPopSeconds = 0.25f;
    private const float TokenStartScale = 0.4f;

    private static AnimatorController cardController() =>
        new AnimatorController()
            .Parameter(CardAnimatorController.AbilityMenuParameter, ParameterKind.Bool)
            .State("Resting", new AnimationClip("Resting").Activate($"Face/{MenuGlowName}", (0f, false)))
            .To("Lit", When.True(CardAnimatorController.AbilityMenuParameter))
            .State("Lit", new AnimationClip("Lit").Activate($"Face/{MenuGlowName}", (0f, true)))
            .To("Resting", When.False(CardAnimatorController.AbilityMenuParameter));

    /// <summary>A condition's token pops in behind its count while the card carries it.</summary>
    private static AnimatorController tokenController(string parameter) =>
        new AnimatorController()
            .Parameter(parameter, ParameterKind.Bool)
            .State("Off", new AnimationClip("Off").Activate(TokenName, (0f, false)))
            .To("On", When.True(parameter))
            .State(
                "On",
                new AnimationClip("On", TokenPopSeconds)
                    .Activate(TokenName, (0f, true))
                    .Scale(TokenName, (0f, TokenStartScale), (TokenPopSeconds, 1f, Easing.OutBack))
            )
            .To("Off", When.False(parameter));

    /// <summary>
    /// A disc of the condition's colour in a parchment rim, lying under its count as the damage counter's disc does, with the condition's
    /// symbol on it, so that the colour does not have to tell burn from poison alone. The count, when it shows, takes the symbol's place.
    /// </summary>
    private static SceneObject token(Color color, string symbol, SpecialConditionCountLabelRenderer count)
    {
        var sign = Ui.Icon(symbol, CounterSize * 0.62f, Palette.Ink).Named(SymbolName).At(0f, 0f, 2f * Layer);
        count.Symbol = sign;
        return new SceneObject(
            TokenName,
            Ui.Sprite(Sprites.Disc, CounterSize + Rim * 2f, CounterSize + Rim * 2f, Palette.Parchment).Named("Rim"),
            Ui.Sprite(Sprites.Disc, CounterSize - Rim * 2f, CounterSize - Rim * 2f, color).Named("Disc").At(0f, 0f, Layer),
            sign
        )
            .At(0f, 0f, -2f * Layer)
            .Inactive();
    }

    public const string SymbolName = "Symbol";

    /// <summary>The league mark, in a lower corner of the face, or at the foot of a basic energy card.</summary>
    [Template(LeagueMark)]
    private static SceneObject leagueMark()
    {
        var mark = new SceneObject("Mark").Scaled(LeagueMarkSize, LeagueMarkSize).With(out TextureWidget widget, new TextureWidget());
        var corner = new SceneObject("NonEnergy", mark).At(
            Width / 2f - Margin - LeagueMarkSize / 2f,
            -Height / 2f + Margin + LeagueMarkSize / 2f,
            5f * Layer
        );
        var foot = new SceneObject("Energy").At(0f, -Height / 2f + Margin + LeagueMarkSize / 2f, 5f * Layer);
        return new SceneObject("LeagueMark", corner, foot).With(
            new LeagueCardImageRenderer
            {
                LeagueMeshRenderer = widget,
                NonEnergyTransform = corner.Transform,
                EnergyTransform = foot.Transform,
            }
        );
    }

    /// <summary>
    /// The count of a stack stands on the card's right edge, half off it, just under the band of the name: it hides no word of the
    /// face, neither the end of the name nor a creature's hit points at the band's right end, only a corner of the picture.
    /// </summary>
    private const float BadgeX = Width / 2f;

    private const float BadgeY = PictureTop - Rim - BadgeSize / 2f;

    internal static SceneObject renderer(string name, Vector3 size, SceneObject face) =>
        new SceneObject(name, face.At(0f, FaceLift, 0f)).With(
            new SubscriptionProvider(),
            new SimpleBounds { LocalSize = size },
            new BoxCollider { Size = size }
        );

    private static SceneObject stackBadge() =>
        Ui.Box(
                "Stack",
                BadgeSize,
                BadgeSize,
                Ui.Sprite(Sprites.Disc, BadgeSize, BadgeSize, Palette.Brass).Named("Disc").Inactive(),
                Ui.Text(null, badge, BadgeSize).Named("Count").At(0f, 0f, Layer).Inactive()
            )
            .With<PlaymatCardStackCounter>();

    /// <summary>The number of cards that a carousel shows under this one, on a brass disc where a slot's stack badge stands.</summary>
    private static SceneObject carouselCount()
    {
        var label = Ui.Text(null, badge, BadgeSize).Named("Count").At(0f, 0f, Layer);
        var shown = Ui.Box("Shown", BadgeSize, BadgeSize, Ui.Sprite(Sprites.Disc, BadgeSize, BadgeSize, Palette.Brass).Named("Disc"), label)
            .Inactive();
        return new SceneObject("CarouselCount", shown).With(
            new CardCountRenderer
            {
                cardCountObject = shown,
                cardCountText = label.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!,
            },
            new FacesTheReader()
        );
    }

    /// <summary>
    /// A red disc over the card's art with the damage taken, off while there is none; it jumps when more damage lands. Its number reads
    /// the right way up on the opponent's cards too.
    /// </summary>
    private static SceneObject damageCounter()
    {
        var label = Ui.Text(null, damageTaken, DamageSize).Named("Amount").At(0f, 0f, 2f * Layer).Set<JuxFTPTextArea>(followsCard);
        var token = new SceneObject(
            TokenName,
            Ui.Sprite(Sprites.Disc, DamageSize + Rim * 2f, DamageSize + Rim * 2f, Palette.Parchment).Named("Rim"),
            Ui.Sprite(Sprites.Disc, DamageSize - Rim * 2f, DamageSize - Rim * 2f, Palette.Danger).Named("Disc").At(0f, 0f, Layer),
            label
        ).Inactive();
        var hidden = new AnimationClip("Hidden").Activate(token.Name, (0f, false));
        var shown = new AnimationClip("Shown").Activate(token.Name, (0f, true));
        var hit = new AnimationClip("Hit")
            .Activate(token.Name, (0f, true))
            .Scale(token.Name, (0f, 1f), (HitPeakSeconds, HitScale), (Motion.Feedback * 2f, 1f));
        var controller = new AnimatorController()
            .Parameter(DamageRenderer.HitTrigger, ParameterKind.Trigger)
            .Parameter(DamageRenderer.DamageParameter, ParameterKind.Int)
            .State(hidden)
            .To(shown.Name, When.Above(DamageRenderer.DamageParameter, 0))
            .State(shown)
            .To(hidden.Name, When.Is(DamageRenderer.DamageParameter, 0))
            .To(hit.Name, When.Trigger(DamageRenderer.HitTrigger))
            .State(hit)
            .Then(shown.Name);
        return Ui.Box("Damage", DamageSize, DamageSize, token)
            .With(out Animator animator, new Animator(controller))
            .With(new DamageRenderer { token = animator, label = label.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)! })
            .With<FacesTheReader>();
    }

    private static SceneObject pendingDamage()
    {
        var sparks = new SceneObject("Sparks")
            .With(
                new ParticleEmitter
                {
                    Burst = 24,
                    Lifetime = 0.6f,
                    Speed = 1.2f,
                    Size = 0.08f,
                    Color = Palette.Danger,
                }
            )
            .Inactive();
        var number = Ui.Text(null, damage, Width)
            .Named("Number")
            .Set<JuxFTPTextArea>(text =>
            {
                text.SceneObject.AddComponent(new PendingDamageRenderer { Particles = sparks.GetComponent<ParticleEmitter>()! });
                followsCard(text);
            });
        // Text sorts by the corner of its glyphs, which lies farther off than the middle of the face it is printed on; sorting the
        // number as one at its own lift keeps it over the picture.
        return new SceneObject("PendingDamage", sparks, number).With(new RenderGroup { SortsAsOne = true });
    }

    private static SceneObject conditionCounter(string name, SpecialConditions condition, out SpecialConditionCountLabelRenderer count)
    {
        var renderer = new SpecialConditionCountLabelRenderer { SpecialCondition = condition };
        count = renderer;
        return Ui.Text(null, counter, CounterSize)
            .Named(name)
            .Set<JuxFTPTextArea>(text =>
            {
                text.SceneObject.AddComponent(renderer);
                followsCard(text);
            });
    }

    private static void atReadingSize(SceneObject mark, Vector2 corner) =>
        mark.With(
            new MarkAtReadingSize
            {
                FaceHeight = Height,
                Corner = corner,
                Shown = mark.FindChild(TokenName)!,
            }
        );

    /// <summary>The numbers printed on a card are drawn again for where the card lies once it has moved.</summary>
    private static void followsCard(JuxFTPTextArea text) => text.SceneObject.AddComponent(new UpdateLabelWhenEntityMoves());
}
