namespace jux.playmat;

/// <summary>
/// Pops a larger copy of a card out in front of the board when the pointer rests on it: after a short delay, beside the card and
/// towards the middle of the screen, with what is attached to it. It draws last, over what every other requester placed.
/// </summary>
public sealed class JuxCardMozzer : RenderRequester
{
    /// <summary>The name under which a pop-out keeps the inactivity reminder quiet.</summary>
    public const string ReminderBlocker = "PopOut";

    /// <summary>The engine layer of the pop-out: the zoom camera draws it over the board.</summary>
    public const int PopOutLayer = ZoomRenderRequester.ZoomLayer;

    private static readonly HashSet<RenderModeConfig.RenderModes> RevealModes =
    [
        RenderModeConfig.RenderModes.SelectionRevealCard,
        RenderModeConfig.RenderModes.RevealAssociatedEntityCard,
        RenderModeConfig.RenderModes.RevealAssociatedEntityPip,
    ];

    /// <summary>A pop-out of a card on the board rises well above it, and a little back towards the player.</summary>
    private const float BoardRise = 2.9f;

    private const float BoardDrop = -1.4f;

    private static JuxCardMozzer? live;

    [Authored]
    public PlaymatProvider provider = null!;

    [Authored(Optional = true)]
    public Camera? perspCamera;

    [Authored]
    public float delay = 1.5f;

    [Authored]
    public float handDelay = 0.5f;

    [Authored]
    public float targetingDelay = 1.5f;

    /// <summary>The pop-out's distance beyond the camera's near plane.</summary>
    [Authored]
    public float DragDepth = 10f;

    [Authored]
    public Vector2 cardSizeInWorldUnits = new(1.95f, 2.724f);

    private readonly List<EntityComponent> clonedEntities = [];
    private DataComposition? clone;
    private Transform? hit;
    private Transform? hitTarget;
    private float hitStart;
    private EntityComponent? hitEntity;
    private Quaternion standard = Quaternion.Identity;
    private Quaternion inverted = Quaternion.Identity;
    private Quaternion mozRot = Quaternion.Identity;
    private Vector2 screenCenter;
    private Vector2 rawInputScreenPos;
    private GlobalTransform cachedMozPos = GlobalTransform.IdentityTransform;
    private Vector3 cachedTargetPos;
    private InputManager? input;
    private SelectionUtils? selection;
    private JuxClickAndDragPile? clickAndDrag;
    private InactiveReminderTimer? reminder;
    private AttachmentCoordinator? attachmentRequester;
    private ZoomRenderRequester? zoomRenderRequester;
    private EntityPlayArea? presentedCards;

    /// <summary>
    /// Where a dragged card was let go or a click was made: under the pointer that rests there, a pop-out would cover the card that the
    /// player means to click next (the creature that took the energy, say), so none shows until the pointer moves on.
    /// </summary>
    private Vector2? dropPoint;

    /// <summary>How far the pointer moves, in pixels, before a pop-out may show again after a drop.</summary>
    private const float DropStillness = 6f;

    private bool dragging;
    private bool dropped;

    public override int Layer => (int)jux.playmat.Layer.MOZ;

    public EntityComponent? mozTarget { get; private set; }

    /// <summary>The reveal window that is open, if any; its cards never pop out.</summary>
    public RevealArea? ActiveRevealArea { get; set; }

    public IReadOnlyList<EntityComponent> ClonedEntities => clonedEntities;

    public DataComposition? Clone => clone;

    public static bool IsMozzing() => live.Exists() && live.mozTarget is not null;

    public bool IsMozTarget(EntityID entityID) => mozTarget?.EntityID == entityID;

    private PlaymatGameModel? model => provider.model;

    public bool ExternalChecks() => clickAndDrag?.DragInProgress != true && GamePrefs.CardMozEnabled.Get();

    public bool attackerIsDefined() =>
        model?.matchEntities?.Playmat?.GetAttribute(GameAttributes.AttackingEntities).Value is { Length: > 0 };

    public void SetMozTarget(EntityComponent newTarget)
    {
        mozTarget = newTarget;
        clonedEntities.Clear();
        clone = copyEntity(newTarget).Composition;
        if (clone?.TryGetOne<PipDisplayData>() is { } pips)
            (pips.EnergyPipAnchor, pips.ToolPipAnchor) = (null, null);
        refreshScreenCenter();
    }

    public void ClearMozTarget()
    {
        (mozTarget, clone, hit) = (null, null, null);
        clonedEntities.Clear();
        hitStart = Clock.Time;
        (cachedMozPos, cachedTargetPos) = (GlobalTransform.IdentityTransform, Vector3.Zero);
    }

    public Quaternion getNewRotation(CardOrientations? orientation, bool ownedByPlayer1) =>
        orientation is { } value && (value == CardOrientations.Inverted) == ownedByPlayer1 ? inverted : standard;

    public GlobalTransform GetMozPosition(RenderModeConfig.RenderModes mode, EntityComponent target)
    {
        if (hitTarget is not null && hitTarget.Position != cachedTargetPos)
        {
            cachedTargetPos = hitTarget.Position;
            cachedMozPos = new GlobalTransform(getScreenRelativePosition(mode, target), Vector3.One, mozRot);
        }
        return cachedMozPos;
    }

    public Vector3 getScreenRelativePosition(RenderModeConfig.RenderModes mode, EntityComponent target)
    {
        if (hitTarget is null || camera is not { } view)
            return Vector3.Zero;
        var screen = view.WorldToScreenPoint(hitTarget.Position);
        // A card left of the middle pops out to its right, one below the middle above it; the own active creature by its place on screen.
        var reference =
            EntityUtil.IsActiveVexling(target) && target.OwningPlayerID == model?.player1Account
                ? new Vector2(screen.X, screen.Y)
                : rawInputScreenPos;
        var sx = reference.X < Screen.Width / 2f ? 1f : -1f;
        var sy = reference.Y < Screen.Height / 2f ? 1f : -1f;
        var parentScale = hitTarget.Parent?.WorldScale ?? Vector3.One;
        var h = sx * cardSizeInWorldUnits.X * parentScale.X;
        var v = RevealModes.Contains(mode)
            ? sy * cardSizeInWorldUnits.Y * parentScale.Y
            : sy * cardSizeInWorldUnits.Y * parentScale.Y * BoardRise + BoardDrop;
        h = Scalar.Lerp(h, 0f, 1f - MathF.Abs(screenCenter.X - screen.X) / screenCenter.X);
        v = Scalar.Lerp(v, 0f, 1f - MathF.Abs(screenCenter.Y - screen.Y) / screenCenter.Y);
        var point = view.WorldToScreenPoint(hitTarget.Position + new Vector3(h, 0f, v));
        return view.ScreenToWorldPoint(new Vector3(point.X, point.Y, view.Near + DragDepth));
    }

    /// <summary>A copy of the card and all below it, depth first; the copies keep the card's id, parent and children.</summary>
    public EntityComponent copyEntity(EntityComponent target)
    {
        var copy = (target.Composition ?? throw new InvalidOperationException($"{target} has no card data to pop out.")).Clone();
        var entity = copy.GetOne<EntityComponent>();
        clonedEntities.Add(entity);
        foreach (var child in target.Children)
            if (child.Composition is not null)
                copyEntity(child);
        return entity;
    }

    /// <summary>The card under the pointer; a pile or a place on the board binds its zone, which is no card to pop out.</summary>
    public static EntityComponent? getCardEntityComponent(Transform? hit) =>
        hit?.SceneObject.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<EntityComponent>() is { Introduced: true } entity
        && EntityUtil.IsCard(entity)
            ? entity
            : null;

    public EntityComponent? GetHand() => model?.matchEntities?.Player1Zones.Hand;

    protected override void start()
    {
        input = Finder.TryFind<InputManager>();
        selection = Finder.TryFind<SelectionUtils>();
        clickAndDrag = Finder.TryFind<JuxClickAndDragPile>();
        reminder = Finder.TryFind<InactiveReminderTimer>();
        attachmentRequester = Finder.TryFind<AttachmentCoordinator>();
        zoomRenderRequester = Finder.TryFind<ZoomRenderRequester>();
        presentedCards = provider.presentedCardArea;
        if (camera is { } view)
        {
            // The cards lie flat on the board, face up: a quarter turn stands the copy up before it takes the camera's rotation.
            standard = mozRot = view.Transform.Rotation * StandUp;
            inverted = standard * HalfTurn;
        }
        refreshScreenCenter();
        live = this;
    }

    protected override void onDestroy()
    {
        if (live == this)
            live = null;
    }

    protected override void OnFrame()
    {
        var draggingNow = clickAndDrag?.DragInProgress == true;
        // A release ends the pop-out, a click as much as a drop: the player acts on the card and reads it no more.
        dropped |= (dragging && !draggingNow) || (!Device.IsMobile && input?.AnyPressEnded == true);
        dragging = draggingNow;
        bool active;
        if (Device.IsMobile)
            active = input is { Presses.Count: > 0, AnyPressEnded: false };
        else if (input?.Cursor is not { } cursor)
        {
            ClearMozTarget();
            return;
        }
        else
            active = cursor.Hit is not null;

        if (!active || !ExternalChecks() || zoomRenderRequester?.Zooming == true)
        {
            ClearMozTarget();
            return;
        }

        var sample = Device.IsMobile ? input!.Presses[0].Current : input!.Cursor!.Value;
        if (sample.Hit is not { Transforms: [var first, ..] })
        {
            hit = null;
            return;
        }
        hit = first;
        rawInputScreenPos = sample.Position;
        if (dropped)
            (dropPoint, dropped) = (sample.Position, false);
        else if (dropPoint is { } still && Vector2.Distance(still, sample.Position) > DropStillness)
            dropPoint = null;
        if (dropPoint is not null)
        {
            ClearMozTarget();
            return;
        }

        if (hit != hitTarget)
        {
            var entity = getCardEntityComponent(hit);
            if (!inRevealWindow(entity))
                (hitTarget, hitStart, hitEntity) = (hit, Clock.Time, entity);
            ClearMozTarget();
            return;
        }

        if (hitEntity is null || shows(provider.targetSelectArea, hitEntity) || shows(provider.abilitySelectArea, hitEntity))
        {
            ClearMozTarget();
            return;
        }

        var wait = hitEntity.Parent is { } parent && parent == GetHand() ? handDelay : delay;
        if (selection?.InTargetSelection() == true && attackerIsDefined())
            wait = targetingDelay;
        if (Clock.Time <= hitStart + wait || mozTarget == hitEntity)
            return;
        // A card presented to both players is being read already, and the active creature stays put while an ability is chosen.
        if (presentedCards?.AllEntities.Contains(hitEntity) == true)
            return;
        if (
            provider.abilitySelectArea.DisplayedEntity is not null
            && hitEntity == model?.matchEntities?.Player1Zones.ActiveVexling?.Children.FirstOrDefault()
        )
            return;
        if (!inRevealWindow(hitEntity))
            SetMozTarget(hitEntity);
    }

    private bool inRevealWindow(EntityComponent? card) =>
        card is not null && ActiveRevealArea is { } window && window.Exists() && window.ContainsComponent(card);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var target = mozTarget?.Composition is { } composition ? getConfig(cards, composition) : null;
        if (
            mozTarget is null
            || target?.Setting<MozConfig>() is { Type: MOZType.None }
            || clone is null
            || clickAndDrag?.DragInProgress == true
        )
        {
            reminder?.BlockReminder(new(ReminderBlocker, false));
            return;
        }

        reminder?.BlockReminder(new(ReminderBlocker, true));
        var mode = target?.Setting<RenderModeConfig>()?.RenderMode ?? RenderModeConfig.RenderModes.Card;
        var config = getConfig(cards, clone);
        var place = GetMozPosition(mode, mozTarget);
        config.Show = true;
        config.Transform = place with
        {
            Rotation = getNewRotation(
                mozTarget.Composition?.TryGetOne<OrientationData>()?.Orientation,
                mozTarget.OwningPlayerID == model?.player1Account
            ),
        };
        if (config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.DisableCollider = true;
        if (config.Setting<HintConfig>() is { } hint)
            hint.SuppressHint = true;
        if (config.Setting<RenderModeConfig>() is { } render)
            render.RenderMode =
                EntityUtil.IsDraskVexling(mozTarget) && mozTarget.Children.Count > 0 ? RenderModeConfig.RenderModes.MOZDrask
                : EntityUtil.IsTessilVexling(mozTarget) && !EntityUtil.IsTessilHalf(mozTarget) ? RenderModeConfig.RenderModes.MOZTessilary
                : RenderModeConfig.RenderModes.MOZ;
        if (config.Setting<AnimatorConfig>() is { } animator && target?.Setting<AnimatorConfig>() is { } original)
            (animator.Burned, animator.Poisoned) = (original.Burned, original.Poisoned);
        if (clone.TryGetOne<PipDisplayData>() is { } pips)
            pips.Display =
                pips is { EnergyPipAnchor: not null, ToolPipAnchor: not null }
                && mozTarget.Composition?.TryGetOne<PipDisplayData>()?.Display == true;
        if (config.Setting<LayerConfig>() is { } layer)
            layer.Layer = PopOutLayer;
        attachmentRequester?.updateCardList(cards, clone, clonedEntities);
    }

    private Camera? camera => perspCamera ?? Camera.Main;

    private static bool shows(SingleCardArea area, EntityComponent entity) =>
        area.DisplayedEntity?.TryGetOne<EntityComponent>()?.EntityID == entity.EntityID;

    private void refreshScreenCenter() => screenCenter = new(Screen.Width / 2, Screen.Height / 2);

    private static readonly Quaternion StandUp = Quaternion.Euler(-90f, 0f, 0f);
    private static readonly Quaternion HalfTurn = Quaternion.Euler(0f, 0f, 180f);
}
