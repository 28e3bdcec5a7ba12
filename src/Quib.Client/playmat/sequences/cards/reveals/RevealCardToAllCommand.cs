namespace jux.playmat;

/// <summary>
/// One card shown to both players: it flies into the present area, stays a moment or until a press, and, when asked, flies back.
/// </summary>
[method: MessageCommandConstructor]
public sealed class RevealCardToAllCommand(RevealCardToAllEffect message) : Command, INonDamagingEffect
{
    public const string IntoPresentAreaTag = "IntoPresent";
    public const string OutOfPresentAreaTag = "OutOfPresent";
    public const string RevealSound = SoundIds.Draw;

    private const float DisplayTime = 0.5f;
    private const float EnergyDisplayTime = 0.25f;

    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private readonly InputManager inputManager = InputManager.Find();

    public bool suppressReveal { get; set; }

    public bool alwaysReveal { get; set; } = message.AlwaysReveal;

    public EntityID EntityID { get; } = new(message.EntityID);

    /// <summary>Whether the card goes back to where it lies once it has been shown; otherwise it stays in the present area.</summary>
    public bool Return => message.Return;

    public EntityID[]? GetNonDamagingEffectTargets() => [EntityID];

    protected override IEnumerator execute()
    {
        var model = provider.model ?? throw new InvalidOperationException("A card is revealed outside a match.");
        var card = model.matchEntities![EntityID];
        if (suppressReveal)
            yield break;
        var area = provider.multiPresentArea;
        if (
            card.OwningPlayerID == UserModel.User()?.AccountID
            && !EntityUtil.IsDeck(card.Parent)
            && !EntityUtil.IsPrizePile(card.Parent)
            && !alwaysReveal
        )
            yield break;

        var showing = new EntityCurveMotionCommand(
            card,
            new Stack<string>([PathTags.SourcePrefixText + CurveMotionProvider.GetLocationNameFor(card), IntoPresentAreaTag])
        ).Play();
        area.AddEntity(card);
        Sounds.Play(RevealSound);
        foreach (var step in showing)
            yield return step;

        var until = Clock.Time + (EntityUtil.IsEnergy(card) ? EnergyDisplayTime : DisplayTime);
        while (Clock.Time < until && !inputManager.AnyPressStarted)
            yield return null;
        if (!message.Return)
            yield break;

        var back = TakeOutOfPresentArea(card, area);
        foreach (var step in back)
            yield return step;
    }

    /// <summary>Starts the card's flight from the present area to where it lies in the match, and takes it out of the area.</summary>
    public static EntityCurveMotionCommand TakeOutOfPresentArea(EntityComponent card, EntityPlayArea area)
    {
        var flight = new EntityCurveMotionCommand(
            card,
            new Stack<string>([OutOfPresentAreaTag, PathTags.DestinationPrefixText + CurveMotionProvider.GetLocationNameFor(card)])
        ).Play();
        area.RemoveEntity(card);
        return flight;
    }
}
