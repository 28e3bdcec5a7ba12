namespace jux.cards.render;

/// <summary>
/// The printed card of the menus and dialogs, its progress bar and its three stand-ins. A card is <see cref="Width"/> by
/// <see cref="Height"/> units; whoever shows it smaller or larger scales it, and its picture stays sharp through its mipmaps.
/// </summary>
public static class CardTemplates
{
    public const string Card = "cards/Card";
    public const string Progress = "cards/CardProgress";
    public const string VexlingStandIn = "cards/StandIn/Vexling";
    public const string TrainerStandIn = "cards/StandIn/Trainer";
    public const string EnergyStandIn = "cards/StandIn/Energy";

    public const float Width = 250f;
    public const float Height = 350f;

    /// <summary>
    /// The share of a card face's height, from its top, down to the foot of the hit points' banner in its top right corner.
    /// </summary>
    public const float HitPointsBottomShare = 116f / 840f;

    /// <summary>The share of a card face's height, from its top, above which its art lies and below which its texts begin.</summary>
    public const float ArtBottomShare = 0.58f;

    private const float Margin = 14f;

    /// <summary>
    /// What lies over a part of a card stands this far in front of it, well beyond the finest depth that sorting tells apart.
    /// </summary>
    private const float Layer = -1f;
    private const float BarWidth = 150f;
    private const float BarHeight = 8f;
    private const float ErrorButtonSize = ControlSize.Smallest;
    private const float InnerWidth = Width - 2f * Margin;

    private static readonly TextLook cardName = new(15f, Palette.Ink, IsBold: true);
    private static readonly TextLook cardLine = new(11f, Palette.Ink);
    private static readonly TextLook cardStrong = new(12f, Palette.Ink, IsBold: true);

    /// <summary>The kind of card under its name, large enough to be read on a card shown at a third of its size.</summary>
    private static readonly TextLook cardType = new(14f, Palette.Ink);

    /// <summary>
    /// The one text of a trainer or an energy, which has the room of a creature's attacks and is set larger to stay legible when small.
    /// </summary>
    private static readonly TextLook cardRules = new(14f, Palette.Ink);

    /// <summary>A card front under the subscription provider that brings its data.</summary>
    [Template(Card)]
    private static SceneObject card() => Front();

    /// <summary>A new card front, for a template that holds one.</summary>
    /// <param name="pictureWidth">The widest picture, in pixels, that the front needs at the size at which it is shown; 0 for any.</param>
    public static SceneObject Front(int pictureWidth = 0)
    {
        var errorButton = loadError();
        var picture = new SceneObject("Picture")
            .Scaled(Width, Height)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = Resources.Load<Material>(CardFaces.StandardMaterial) })
            .With(new BoxCollider { Size = Vector3.One });
        var secondFoil = new SceneObject("SecondFoil")
            .At(0f, 0f, Layer)
            .Scaled(Width, Height)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad })
            .With(out FoilAnimator secondAnimator, new FoilAnimator { Enabled = false })
            .Inactive();
        var progressAnchor = new SceneObject("ProgressAnchor").At(0f, 0f, 2f * Layer).Scaled(Height, Height);
        var errorStandIn = standIns("ErrorStandIn", createOnStart: false).At(0f, 0f, 3f * Layer);
        return Ui.Box("Card", Width, Height, picture, secondFoil, progressAnchor, errorStandIn, errorButton)
            .With(new FoilAnimator())
            .With(
                new CardImageRenderer
                {
                    CardImage = picture,
                    StandardMaterial = Resources.Load<Material>(CardFaces.StandardMaterial)!,
                    FoilMaterial = Resources.Load<Material>(CardFaces.DefaultFoilMaterial)!,
                    SecondFoil = secondFoil.GetComponent<MeshRenderer>(),
                    SecondFoilAnimator = secondAnimator,
                    foilTex = Resources.Load<Texture>(CardFaces.FoilTexture),
                    ProgressAnchor = progressAnchor.Transform,
                    CardProgressTemplate = Templates.Load(Progress)!,
                    AssetErrorButton = errorButton,
                    ErrorLoadingTemplateInstantiator = errorStandIn.GetComponent<CardLoadingTemplateInstantiator>(),
                    PictureWidth = pictureWidth,
                }
            )
            .OnLayer(Ui.Layer);
    }

    /// <summary>Laid over a card in units of its height, in the room of its picture below the stand-in's name and type line.</summary>
    [Template(Progress)]
    private static SceneObject progress()
    {
        var bar = Ui.ProgressBar(BarWidth, height: BarHeight).Get(out WidgetSlider slider).Get(out SpriteWidget track);
        var label = Ui.Text("cards.loading", TextLook.Caption with { Color = Palette.Text }).Get(out JuxFTPTextArea caption);
        // The stand-in lies over the whole card, under the bar that carries it.
        var standIn = standIns("StandIn", createOnStart: true).At(0f, -CardProgressRenderer.BarHeight * Height, -Layer);
        var content = new SceneObject("Content")
            .Scaled(1f / Height)
            .Holding(
                Ui.Sprite(Sprites.Pill, BarWidth + 2f * Space.Medium, BarHeight + 2.5f * Space.Medium, Palette.Shadow).Named("Shade"),
                bar.At(0f, -Space.Tiny, Layer),
                label.At(0f, Space.Small, Layer),
                standIn
            );
        return new SceneObject("CardProgress")
            .Holding(content)
            .With(
                new CardProgressRenderer
                {
                    slider = slider,
                    widgets = [track, slider.Foreground],
                    label = caption,
                    templateInstantiator = standIn.GetComponent<CardLoadingTemplateInstantiator>()!,
                }
            )
            .OnLayer(Ui.Layer);
    }

    [Template(VexlingStandIn)]
    private static SceneObject vexlingStandIn() =>
        standIn(
            "Vexling",
            Ui.Spread(
                InnerWidth,
                label<NameRenderer>(cardName, InnerWidth - 90f, Pivot.Left),
                Ui.Row(Space.Tiny, label<HPRenderer>(cardStrong, 40f, Pivot.Right), label<VexlingTypeSymbolRenderer>(cardLine, 44f))
            ),
            label<CardTypeRenderer>(cardType, InnerWidth, Pivot.Left),
            Ui.Gap(Height * 0.3f),
            ability(0),
            ability(1),
            label<RetreatCostRenderer>(cardLine, InnerWidth, Pivot.Left)
        );

    [Template(TrainerStandIn)]
    private static SceneObject trainerStandIn() =>
        standIn(
            "Trainer",
            label<NameRenderer>(cardName, InnerWidth, Pivot.Left),
            Ui.Spread(
                InnerWidth,
                label<CardTypeRenderer>(cardType, InnerWidth / 2f, Pivot.Left),
                label<TrainerTypeRenderer>(cardType, InnerWidth / 2f, Pivot.Right)
            ),
            Ui.Gap(Height * 0.3f),
            label<GameTextRenderer>(cardRules, InnerWidth, Pivot.TopLeft, lines: 7)
        );

    [Template(EnergyStandIn)]
    private static SceneObject energyStandIn() =>
        standIn(
            "Energy",
            Ui.Spread(
                InnerWidth,
                label<NameRenderer>(cardName, InnerWidth - 60f, Pivot.Left),
                label<VexlingTypeSymbolRenderer>(cardLine, 56f)
            ),
            label<CardTypeRenderer>(cardType, InnerWidth, Pivot.Left),
            Ui.Gap(Height * 0.3f),
            label<GameTextRenderer>(cardRules, InnerWidth, Pivot.TopLeft, lines: 7)
        );

    /// <summary>The three stand-ins, one of which is put up for the card's kind.</summary>
    private static SceneObject standIns(string name, bool createOnStart)
    {
        static SceneObject holder(string kind, string path) =>
            new SceneObject(kind).With(new TriggeredInstantiator { Template = Templates.Load(path) });

        var vexling = holder("Vexling", VexlingStandIn);
        var trainer = holder("Trainer", TrainerStandIn);
        var energy = holder("Energy", EnergyStandIn);
        return new SceneObject(name)
            .Holding(vexling, trainer, energy)
            .With(
                new CardLoadingTemplateInstantiator
                {
                    VexlingLoadingImageTemplate = vexling.GetComponent<TriggeredInstantiator>()!,
                    TrainerLoadingImageTemplate = trainer.GetComponent<TriggeredInstantiator>()!,
                    EnergyLoadingImageTemplate = energy.GetComponent<TriggeredInstantiator>()!,
                    CreateOnStart = createOnStart,
                }
            );
    }

    /// <summary>A parchment page over the card's placeholder, with the texts of the card from top to bottom.</summary>
    private static SceneObject standIn(string kind, params SceneObject[] lines)
    {
        var column = Ui.Column(Space.Tiny, Pivot.Left, lines);
        var top = Height / 2f - Margin - Ui.SizeOf(column).Y / 2f;
        var labels = column.GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true).ToArray();
        return Ui.Box(
                kind,
                Width,
                Height,
                Ui.Sprite(Sprites.Parchment, Width - Margin, Height - Margin, Palette.Parchment.WithAlpha(0.94f)).Named("Page"),
                column.At(0f, top, Layer)
            )
            .With(
                new LoadingImageTemplateLabelController
                {
                    TemplateLabels = labels,
                    DarknessColor = Palette.Ink,
                    NonDarknessColor = Palette.Ink,
                }
            );
    }

    private static SceneObject ability(int number)
    {
        var cost = label(cardLine, 56f, Pivot.Left).Named("Cost").Get(out JuxFTPTextArea costLabel);
        var name = label(cardStrong, InnerWidth - 56f - 40f, Pivot.Left).Named("Name").Get(out JuxFTPTextArea nameLabel);
        var damage = label(cardStrong, 36f, Pivot.Right).Named("Damage").Get(out JuxFTPTextArea damageLabel);
        var description = label(cardLine, InnerWidth, Pivot.TopLeft, lines: 3)
            .Named("Description")
            .Get(out JuxFTPTextArea descriptionLabel);
        return Ui.Column(Space.None, Pivot.Left, Ui.Spread(InnerWidth, cost, name, damage), description)
            .Named($"Ability{number}")
            .With(
                new AbilityRenderer
                {
                    AbilityNumber = number,
                    AbilityCostLabel = costLabel,
                    AbilityNameLabel = nameLabel,
                    AbilityDamageLabel = damageLabel,
                    AbilityDescriptionLabel = descriptionLabel,
                }
            );
    }

    private static SceneObject label(TextLook look, float width, Pivot align = Pivot.Center, int lines = 1) =>
        Ui.Text(null, look, width, lines, align);

    /// <summary>A text whose part renderer sits beside its text area, where it looks for it.</summary>
    private static SceneObject label<T>(TextLook look, float width, Pivot align = Pivot.Center, int lines = 1)
        where T : Component, new() => label(look, width, align, lines).Set<JuxFTPTextArea>(area => area.SceneObject.With<T>());

    /// <summary>Opens the help page on card pictures; shown only after a picture could not be had.</summary>
    private static SceneObject loadError()
    {
        static SceneObject look(string suffix) =>
            Ui.Sprite(Sprites.DangerButton + suffix, ErrorButtonSize, ErrorButtonSize)
                .Named(suffix.Length == 0 ? "Up" : suffix.TrimStart('-'));

        var (up, over, down, disabled) = (look(""), look(Sprites.HoverSuffix), look(Sprites.PressedSuffix), look(Sprites.DisabledSuffix));
        return Ui.Box(
                "LoadError",
                ErrorButtonSize,
                ErrorButtonSize,
                up,
                over,
                down,
                disabled,
                Ui.Icon(Icons.Warning, ControlSize.SmallIcon).At(0f, 0f, Layer)
            )
            .At(Width / 2f - Margin - ErrorButtonSize / 2f, -Height / 2f + Margin + ErrorButtonSize / 2f, 4f * Layer)
            .Solid()
            .With(out FourStateButton button)
            .With(
                new FourStatePressBehavior(),
                new FourStateAsFourObjects
                {
                    up = up,
                    over = over,
                    down = down,
                    disabled = disabled,
                }
            )
            .With(new CardLoadErrorButton { button = button })
            .Inactive();
    }
}
