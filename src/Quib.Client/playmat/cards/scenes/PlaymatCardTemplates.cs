using jux.cards.render;

namespace jux.playmat;

/// <summary>
/// The card of the playmat and its pips: the printed picture under a brass border, the badge of a stack, the damage about to land, and the
/// burn and poison counters. A card is as large as the printed card of the menus; the board scales it to its slots.
/// </summary>
public static class PlaymatCardTemplates
{
    public const string Card = "playmat/Card";
    public const string EnergyPip = "playmat/EnergyPip";
    public const string ToolPip = "playmat/ToolPip";

    public const float Width = CardTemplates.Width;
    public const float Height = CardTemplates.Height;
    public const float PipSize = 64f;

    private const float Layer = -0.01f;
    private const float Thickness = 2f;
    private const float BadgeSize = 56f;
    private const float CounterSize = 44f;
    private const float Margin = 18f;

    private static readonly TextLook badge = new(TypeSize.Heading, Palette.Ink, IsBold: true);
    private static readonly TextLook damage = new(TypeSize.Title * 1.6f, Palette.Danger, IsBold: true);
    private static readonly TextLook counter = new(TypeSize.Body, Palette.Text, IsBold: true);

    [Template(Card)]
    private static SceneObject card()
    {
        var picture = new SceneObject("Picture")
            .Scaled(Width, Height)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = Resources.Load<Material>(CardFaces.StandardMaterial) });
        var border = Ui.Sprite(Sprites.Outline, Width + Thickness * 4f, Height + Thickness * 4f, Palette.Brass)
            .Named("Border")
            .At(0f, 0f, Layer);
        var progressAnchor = new SceneObject("ProgressAnchor").At(0f, 0f, 2f * Layer).Scaled(Height, Height);
        var stack = stackBadge().At(Width / 2f - BadgeSize / 2f, Height / 2f - BadgeSize / 2f, 3f * Layer);
        var pending = pendingDamage().At(0f, 0f, 4f * Layer);
        var loadError = Ui.Icon(Icons.Warning, ControlSize.SmallIcon)
            .Named("LoadError")
            .At(Width / 2f - Margin - ControlSize.SmallIcon / 2f, -Height / 2f + Margin + ControlSize.SmallIcon / 2f, 4f * Layer)
            .Inactive();
        var burn = conditionCounter("Burn", SpecialConditions.Burned, Palette.Danger)
            .At(-Width / 2f + Margin + CounterSize / 2f, -Height / 2f + Margin + CounterSize / 2f, 3f * Layer);
        var poison = conditionCounter("Poison", SpecialConditions.Poisoned, Palette.Selectable)
            .At(-Width / 2f + Margin + CounterSize * 1.5f + Space.Tiny, -Height / 2f + Margin + CounterSize / 2f, 3f * Layer);
        return Ui.Box(
                "PlaymatCard",
                Width,
                Height,
                Ui.Sprite(Sprites.Shadow, Width + Space.Large, Height + Space.Large, Palette.Shadow)
                    .Named("Shadow")
                    .At(Space.Tiny, -Space.Tiny, -Layer),
                picture,
                border,
                progressAnchor,
                stack,
                burn,
                poison,
                pending,
                loadError
            )
            .With<SubscriptionProvider>()
            .With(new SimpleBounds { LocalSize = new(Width, Height, Thickness) })
            .With(new BoxCollider { Size = new(Width, Height, Thickness) })
            .With(
                new PlaymatCardImageRenderer
                {
                    CardImage = picture,
                    StandardMaterial = Resources.Load<Material>(CardFaces.StandardMaterial)!,
                    ProgressAnchor = progressAnchor.Transform,
                    CardProgressTemplate = Templates.Load(CardTemplates.Progress)!,
                    AssetErrorButton = loadError,
                }
            )
            .With(new PlaymatCardBorderControl { CardBorder = border })
            .With(new StackController { Label = stack.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true) });
    }

    /// <summary>A round pip that shows the energy of an attached card, with the size of its group.</summary>
    [Template(EnergyPip)]
    private static SceneObject energyPip()
    {
        var pip = PlaymatCardTemplates.pip("EnergyPip", Palette.Parchment);
        var symbol = pip.FindChild("Symbol")!;
        var plus = Ui.Icon(Icons.Plus, PipSize * 0.5f).Named("Plus").At(0f, 0f, 1.5f * Layer).Inactive();
        return pip.Holding(plus).With(new EnergyPipTextureRenderer { Symbol = symbol.GetComponent<TextureWidget>()!, Plus = plus });
    }

    /// <summary>A round pip that stands for an attached tool.</summary>
    [Template(ToolPip)]
    private static SceneObject toolPip() => pip("ToolPip", Palette.Brass);

    private static SceneObject pip(string name, Color ring)
    {
        var count = Ui.Text(null, badge with { Size = TypeSize.Caption }, PipSize / 2f)
            .Named("Count")
            .At(PipSize / 3f, -PipSize / 3f, 2f * Layer);
        return Ui.Box(
                name,
                PipSize,
                PipSize,
                Ui.Sprite(Sprites.Disc, PipSize + Thickness * 2f, PipSize + Thickness * 2f, ring).Named("Ring"),
                Ui.Sprite(Sprites.Disc, PipSize - Thickness * 2f, PipSize - Thickness * 2f, Palette.Panel).Named("Face").At(0f, 0f, Layer),
                new SceneObject("Symbol").At(0f, 0f, 1.5f * Layer).Scaled(PipSize * 0.7f, PipSize * 0.7f).With<TextureWidget>(),
                count
            )
            .With<SubscriptionProvider>()
            .With(new SimpleBounds { LocalSize = new(PipSize, PipSize, Thickness) })
            .With(new StackController { Label = count.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true) });
    }

    private static SceneObject stackBadge() =>
        Ui.Box(
                "Stack",
                BadgeSize,
                BadgeSize,
                Ui.Sprite(Sprites.Disc, BadgeSize, BadgeSize, Palette.Brass).Named("Disc"),
                Ui.Text(null, badge, BadgeSize).Named("Count").At(0f, 0f, Layer)
            )
            .With<PlaymatCardStackCounter>();

    private static SceneObject pendingDamage()
    {
        var sparks = new SceneObject("Sparks")
            .With(
                new ParticleEmitter
                {
                    Burst = 24,
                    Lifetime = 0.6f,
                    Speed = 180f,
                    Size = 10f,
                    Color = Palette.Danger,
                }
            )
            .Inactive();
        return Ui.Text(null, damage, Width)
            .Named("PendingDamage")
            .Holding(sparks)
            .Set<JuxFTPTextArea>(text =>
                text.SceneObject.AddComponent(new PendingDamageRenderer { Particles = sparks.GetComponent<ParticleEmitter>()! })
            );
    }

    private static SceneObject conditionCounter(string name, SpecialConditions condition, Color color) =>
        Ui.Box(
            name,
            CounterSize,
            CounterSize,
            Ui.Text(null, counter with { Color = color }, CounterSize)
                .At(0f, 0f, Layer)
                .Set<JuxFTPTextArea>(text =>
                    text.SceneObject.AddComponent(new SpecialConditionCountLabelRenderer { SpecialCondition = condition })
                )
        );
}
