using A = jux.cards.attributes.GameAttributes;

namespace jux.playmat;

/// <summary>
/// Draws the one card that the player drags out of the hand: it floats over the board under the pointer, tilts toward its motion,
/// shrinks over a card it may be dropped on and makes that card swell, and glows while letting go would play it. It also draws the
/// moat, the line above which a released card is played. The held card is put under the pointer again before each frame's presses are
/// sampled, so that a press in the frame in which the pointer moved lands on the card rather than on what it covered a frame ago.
/// </summary>
public sealed class JuxClickAndDragPile : RenderRequester, IPointerFollower
{
    /// <summary>A node whose choices may be play areas: the bench area or the active area.</summary>
    public const string AreaTargetKind = SelectionWire.Kinds.EntityList;

    /// <summary>A node that asks for a creature dragged into the active spot.</summary>
    public const string ActiveTargetKind = SelectionWire.Kinds.InitialActive;

    /// <summary>A node answered by dragging a card onto the active spot, such as a new active creature after a knockout.</summary>
    public const string ClickAndDragKind = SelectionWire.Kinds.ReplaceActive;

    /// <summary>The tingle: a glow that follows the dragged card while releasing it would play it.</summary>
    public const string TingleKey = "playmat/drag/Tingle";

    private const float TiltRelaxRate = 4f;
    private const float ScaleRate = 10f;

    /// <summary>
    /// In the prize-slot node the card is pulled toward the camera, the more the higher the pointer, to hang over the slots.
    /// </summary>
    private const float SlotPullPerScreen = 19f;

    private const float SlotPullBase = 18f;
    private const float SlotTiltDegrees = -40f;

    [Authored]
    public Camera perspCamera = null!;

    [Authored]
    public float cardHeightOverPlaymat = 5f;

    /// <summary>The drag plane holds the points p with up · p + this = 0.</summary>
    [Authored]
    public float virtualPlaymatHeight = -3f;

    [Authored]
    public float moatScreenPercent = 0.285f;

    [Authored]
    public Vector3 defaultDragScale = new(1.65f, 1.65f, 1.65f);

    [Authored]
    public Vector3 shrinkScale = Vector3.One;

    [Authored]
    public Vector3 bounceScale = new(2f, 2f, 2f);

    [Authored]
    public bool useFancyMovement = true;

    private Vector3 currentScaleOverTarget = Vector3.One;
    private EntityComponent? entityComponent;
    private bool dragInProgress;
    private bool dragReleased;
    private bool dragIsSticky;

    /// <summary>The pile or card that held the dragged card when it was picked up.</summary>
    private EntityComponent? pickedUpFrom;

    /// <summary>The renderer that shows the dragged card, and whether the last frame put it under the pointer.</summary>
    private Transform? heldRenderer;

    private bool underPointer;

    /// <summary>The press of the last click that chose a card without lifting it.</summary>
    private Press? choosingPress;
    private bool tingleCard;
    private bool handlingInHandAbilitySelection;
    private bool overValidTarget;
    private PlaymatEffectInstance? tingleEffect;
    private Quaternion newRotation = Quaternion.Identity;
    private Vector3 lastPosition;
    private Vector3 lastPos;
    private Quaternion lastRot = Quaternion.Identity;
    private Plane playmatPlane;
    private AccountID? playerID;
    private InputManager input = null!;
    private EffectRequester effectRequester = null!;
    private PlaymatProvider provider = null!;
    private Transform playerBench = null!;
    private Transform playerActive = null!;
    private ClickAndDragTargetArea? benchArea;
    private ClickAndDragTargetArea? activeArea;
    private (bool Lit, bool Drop) benchLight;
    private (bool Lit, bool Drop) activeLight;

    public override int Layer => (int)jux.playmat.Layer.ClickAndDrag;

    /// <summary>The card being dragged, or nothing.</summary>
    public EntityComponent? EntityComponent => entityComponent;

    public EntityID? currentDragTargetID => entityComponent?.EntityID;

    public bool DragInProgress => dragInProgress;

    /// <summary>The bounce that runs on the card under the dragged one.</summary>
    public PileScaleRequester? CardBounceOnTargetCommand { get; set; }

    /// <summary>The pointer is above the moat while a drag lasts; screen y grows upward from the bottom edge.</summary>
    public bool isNorthOfMoat => dragInProgress && input.Cursor is { } cursor && cursor.Position.Y / Screen.Height > moatScreenPercent;

    /// <summary>The local player's account, looked up on first use.</summary>
    public AccountID? PlayerID => playerID ??= provider.model?.player1Account;

    public Vector3 CardLastPosition() => lastPosition;

    public bool IsEnergyCard() => entityComponent is not null && EntityUtil.IsEnergy(entityComponent);

    /// <summary>An attack is being declared: the playmat lists its attackers.</summary>
    public bool inAttack() =>
        provider.model?.matchEntities?.Playmat is { } playmat && playmat.GetAttribute(A.AttackingEntities).Value is { Length: > 0 };

    /// <param name="shownBy">The renderer of the card, which follows the pointer from the start of each frame on.</param>
    public void SetDragTarget(EntityComponent? ent, bool sticky, bool handlingInHandAbilitySelection, Transform? shownBy = null)
    {
        if (ent is null || dragInProgress)
            return;

        (entityComponent, dragInProgress, dragIsSticky, pickedUpFrom, heldRenderer) = (ent, true, sticky, ent.Parent, shownBy);
        if (EntityUtil.IsTrainer(ent) || EntityUtil.IsVexling(ent))
            tingleCard = true;
        this.handlingInHandAbilitySelection = handlingInHandAbilitySelection;
    }

    public void DragReleased() => dragReleased = true;

    /// <summary>
    /// The press whose click chose a card, or gave it back, without lifting it: as the whole answer of its choice, or in a choice of up
    /// to several cards that waits for more. That click belongs to the choice, as a click that picks a card up does.
    /// </summary>
    public void NoteChosenWithoutLifting(Press press) => choosingPress = press;

    public bool ChoseWithoutLifting(Press press) => choosingPress == press;

    public void ClearDragTarget(EntityComponent? ent)
    {
        if (ent is not null && ent == entityComponent)
            endDrag();
    }

    public void ForceDragEnd() => endDrag();

    /// <summary>
    /// The held card goes under the pointer's new place before the frame's presses find what lies there; the frame's placement then
    /// gives it the same place, with its tilt and scale. A card let go, or one that the last frame did not place, stays where it is.
    /// </summary>
    public void FollowPointer(Vector2 screen)
    {
        if (dragInProgress && !dragReleased && underPointer && heldRenderer is { } shown && shown.Exists)
            shown.Position = heldPosition(screen);
    }

    protected override void start()
    {
        input = InputManager.Find();
        input.AddFollower(this);
        playmatPlane = new Plane(Vector3.Up, virtualPlaymatHeight);
        effectRequester = Finder.FindOrThrow<EffectRequester>();
        provider = PlaymatProvider.Find();
        (playerBench, playerActive) = (provider.benchTransform, provider.activeTransform);
        // A board without its slots, as a bare selection scene, has no drop areas to light.
        (benchArea, activeArea) = (
            playerBench?.GetComponent<ClickAndDragTargetArea>(),
            playerActive?.GetComponent<ClickAndDragTargetArea>()
        );
    }

    protected override void onDestroy() => input?.RemoveFollower(this);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        underPointer = false;
        // A released card that has left the place it was picked up from has landed, even where no flight brings it, as an evolution
        // does: the drag is over and the card under it settles. Until then it waits where it was dropped, as a creature taken from the
        // bench to the active spot does for the server's move.
        if (dragInProgress && dragReleased && entityComponent is { } dropped && dropped.Parent != pickedUpFrom)
            endDrag();
        if ((dragInProgress || input.Presses.Count > 0) && entityComponent?.Composition is { } card && input.Cursor is { } cursor)
            placeDraggedCard(cards, card, cursor.Position);
        tingleCheck();
        updateTargetAreas();
    }

    /// <summary>
    /// Lights the bench and the active spot while the dragged card may go there, and their drop layer while it hovers over one.
    /// </summary>
    private void updateTargetAreas()
    {
        var dragging = dragInProgress && !dragReleased && entityComponent is not null;
        var bench = dragging && benchOffered();
        var active = dragging && asksForActive() && EntityUtil.IsVexling(entityComponent);
        light(benchArea, ref benchLight, bench, bench && isOverCollider(playerBench));
        light(activeArea, ref activeLight, active, active && isOverCollider(playerActive));
    }

    private static void light(ClickAndDragTargetArea? area, ref (bool Lit, bool Drop) state, bool lit, bool drop)
    {
        if (area is null)
            return;
        if (lit && !state.Lit)
            area.setHighlight(true);
        if (lit && drop != state.Drop)
            area.setDropHighlight(drop);
        if (!lit && state.Lit)
            area.setHighlight(false);
        state = (lit, lit && drop);
    }

    private void placeDraggedCard(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card, Vector2 screen)
    {
        var config = getConfig(cards, card);
        if (config.Setting<HintConfig>() is { } hint)
            hint.SuppressHint = true;
        if (!dragIsSticky && config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.DisableCollider = true;

        getTargetUnderneath(screen);

        if (dragReleased)
        {
            config.Transform = new GlobalTransform(fancyCardMove(lastPosition), getNewScaleOverTarget(), newRotation);
            clearDragForSelectionIfNeeded();
            return;
        }

        newRotation = Quaternion.Identity;
        var position = fancyCardMove(heldPosition(screen));
        if (currentKind == SelectionWire.Kinds.SlotAssociated)
            newRotation = Quaternion.Euler(newRotation.EulerAngles + new Vector3(SlotTiltDegrees, 0f, 0f));
        config.Transform = new GlobalTransform(position, getNewScaleOverTarget(), newRotation);
        lastPosition = position;
        underPointer = true;
    }

    /// <summary>Where the held card stands for the pointer at this screen position, before its tilt.</summary>
    private Vector3 heldPosition(Vector2 screen)
    {
        playmatPlane.Raycast(perspCamera.ScreenPointToRay(screen), out var enter);
        var world = perspCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, enter));
        var raw = new Vector3(world.X, cardHeightOverPlaymat, world.Z);
        if (currentKind != SelectionWire.Kinds.SlotAssociated)
            return raw;
        var pull = screen.Y / perspCamera.PixelHeight * SlotPullPerScreen + SlotPullBase;
        return Vector3.MoveTowards(raw, perspCamera.Transform.Position, pull);
    }

    /// <summary>
    /// The position follows the pointer without lag; only the tilt is smoothed, and it relaxes toward upright when the card stops.
    /// </summary>
    private Vector3 fancyCardMove(Vector3 raw)
    {
        if (lastPos == Vector3.Zero)
            lastPos = raw;
        if (!useFancyMovement)
            return raw;

        var dt = Clock.DeltaTime;
        var motion = raw - lastPos;
        var relaxed = Quaternion.Lerp(lastRot, Quaternion.Identity, dt * TiltRelaxRate);
        var leaning = motion == Vector3.Zero ? Quaternion.Identity : Quaternion.FromToRotation(Vector3.Up, motion);
        lastRot = newRotation = Quaternion.Lerp(relaxed, leaning, dt);
        lastPos = raw;
        return raw;
    }

    private Vector3 getNewScaleOverTarget() =>
        currentScaleOverTarget = Vector3.Lerp(
            currentScaleOverTarget,
            overValidTarget ? shrinkScale : defaultDragScale,
            Scalar.Clamp01(Clock.DeltaTime * ScaleRate)
        );

    private void getTargetUnderneath(Vector2 screen)
    {
        overValidTarget = false;
        EntityComponent? candidate = null;
        if (input.Presses.Count > 0 && entityComponent is not null)
        {
            if (input.Presses[0].Current.Hit is { } hit && hit.Transforms.Count > 0)
                candidate = SelectableObject.getCardEntityComponent(hit.Transforms[0]);
        }
        else if (dragIsSticky)
        {
            foreach (var hit in RayUtil.RacastQueryInAllCameras(screen).Data)
            {
                if (SelectableObject.getCardEntityComponent(hit.Hit.Collider.Transform) is { } shown && shown != entityComponent)
                    candidate = shown;
            }
        }

        if (EntityUtil.IsCard(candidate))
        {
            overValidTarget = targetCardIsValid(candidate!);
            if (!dragReleased && overValidTarget)
            {
                bounceOn(candidate!);
                return;
            }
        }

        CardBounceOnTargetCommand?.SetActive(false);
    }

    private void bounceOn(EntityComponent target)
    {
        if (CardBounceOnTargetCommand is { } bounce)
        {
            if (bounce.Target != target)
                bounce.SetActive(false);
            else if (!bounce.Complete)
            {
                bounce.SetActive(true);
                return;
            }
        }

        CardBounceOnTargetCommand = new PileScaleRequester(target, bounceScale) { ChoiceOpen = dragOngoing };
        CommandUtil.Execute(CardBounceOnTargetCommand);
    }

    private bool dragOngoing() => dragInProgress;

    private bool targetCardIsValid(EntityComponent target) =>
        EntityUtil.IsBench(target.Parent)
        && currentChoice is IEntityListSelection list
        && list.AvailableSelections.Contains(target.EntityID)
        && list.Kind != ClickAndDragKind;

    /// <summary>
    /// A release that the selection could not use ends the drag; one that completes the choice waits for a caller to end it.
    /// </summary>
    private void clearDragForSelectionIfNeeded()
    {
        if (dragInProgress && currentChoice is IEntityListSelection { AvailableSelections.Count: > 0, MayAdvance: false })
            endDrag();
    }

    private void endDrag()
    {
        (entityComponent, pickedUpFrom, heldRenderer) = (null, null, null);
        (dragInProgress, dragReleased, tingleCard, dragIsSticky) = (false, false, false, false);
    }

    private void tingleCheck()
    {
        if (!tingleWanted())
        {
            if (tingleEffect?.EffectObject is { } effect && effect.Exists())
                effect.Destroy();
            tingleEffect = null;
            return;
        }

        if (tingleEffect is null && entityComponent is not null)
        {
            tingleEffect = effectRequester.GetInstance(TingleKey, overridePosition: true, minspec: false);
            tingleEffect.FollowEntity = entityComponent;
        }
    }

    private bool tingleWanted()
    {
        var trainerAboveMoat =
            (isNorthOfMoat || dragReleased)
            && tingleCard
            && !EntityUtil.IsVexlingTool(entityComponent)
            && !EntityUtil.IsVexlingToolF(entityComponent)
            && !EntityUtil.IsVexling(entityComponent)
            && currentKind is not (SelectionWire.Kinds.PrizeCard or SelectionWire.Kinds.SlotAssociated);
        return trainerAboveMoat
            || overBenchAndValid()
            || overActiveAndValid()
            || tingleCard && (overActiveAndEmpty() || isNorthOfMoat && handlingInHandAbilitySelection);
    }

    private bool overBenchAndValid() => tingleCard && benchOffered() && isOverCollider(playerBench);

    private bool benchOffered() =>
        (currentKind == AreaTargetKind && offersArea(ZoneNames.Bench) || currentKind == SelectionWire.Kinds.InitialBench)
        && EntityUtil.IsBasicVexling(entityComponent);

    private bool overActiveAndValid() =>
        asksForActive() && tingleCard && EntityUtil.IsBasicVexling(entityComponent) && isOverCollider(playerActive);

    private bool overActiveAndEmpty() => asksForActive() && tingleCard && isOverCollider(playerActive);

    private bool asksForActive() =>
        currentKind == AreaTargetKind && offersArea(ZoneNames.Active) || currentKind is ActiveTargetKind or ClickAndDragKind;

    /// <summary>Whether some choice of the current node is the play area of that name.</summary>
    private bool offersArea(string areaName) =>
        currentChoice is IEntityListSelection list
        && provider.model?.matchEntities is { } entities
        && list.AvailableSelections.Any(id =>
            entities.All.TryGetValue(id, out var choice) && choice.Composition?.TryGetOne<NameData>()?.UnlocalizedName == areaName
        );

    private bool isOverCollider(Transform spot) =>
        input.Cursor is { } cursor
        && spot.GetComponent<Collider>() is { } collider
        && collider.Cast(perspCamera.ScreenPointToRay(cursor.Position), out _);

    private static ISelectionNode? currentChoice => Finder.TryFind<Selection>()?.CurrentChoice;

    private static string? currentKind => currentChoice?.Kind;
}
