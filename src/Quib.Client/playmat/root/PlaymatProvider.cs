namespace jux.playmat;

/// <summary>
/// The match scene's data provider: every component and command of the match finds it, and through it the game model and the
/// scene's areas, anchors, templates and animators. Pieces of the selection, sequences and end of game fill their fields as they come;
/// the scene runs with those empty.
/// </summary>
public sealed class PlaymatProvider : DataProvider
{
    [Authored]
    public PlaymatController controller = null!;

    [Authored]
    public PlaymatView view = null!;

    [Authored]
    public PlaymatManager manager = null!;

    [Authored]
    public JuxPowerToken player1ZOToken = null!;

    [Authored]
    public JuxPowerToken player2ZOToken = null!;

    [Authored]
    public JuxPowerToken player1BROLMToken = null!;

    [Authored]
    public JuxPowerToken player2BROLMToken = null!;

    /// <summary>The record of the match's events, which the match's commands write to.</summary>
    [Authored]
    public QuibGameLog gameLog = null!;

    /// <summary>Says what is happening while the game asks nothing of the player.</summary>
    [Authored(Optional = true)]
    public InfoPanel? infoPanel;

    /// <summary>Builds the match's chat as the scene starts.</summary>
    [Authored(Optional = true)]
    public InstantiateSocialPanel? socialPanel;

    /// <summary>The match chat's dialog, once built; a match without chat has none.</summary>
    public AdvanceCannedChatDialog? playerCannedChat => socialPanel?.Built?.GetComponent<AdvanceCannedChatDialog>();

    /// <summary>The local player's countdown while the server's idle timer runs.</summary>
    [Authored]
    public IdleTimer idleTimer = null!;

    /// <summary>Who keeps Escape from the options while they stand over the board.</summary>
    public readonly OptionsKeyHolds optionsKeyHolds = new();

    /// <summary>The condition hints that wait for the player to be free of a timed choice, or show.</summary>
    public ConditionHints conditionHints => hints ??= new(this);

    private ConditionHints? hints;

    /// <summary>The banner that names an attack or ability as it is used.</summary>
    [Authored]
    public AbilityPopinRenderer AbilityPopin = null!;

    [Authored(Optional = true)]
    public SimpleAxisArea? abilityMenuList;

    [Authored(Optional = true)]
    public SimpleAxisArea? bonusAbilityMenuList;

    [Authored]
    public Transform bonusAbilityOverflowAnchor = null!;

    [Authored]
    public Transform bonusAbilityOriginalPosAnchor = null!;

    /// <summary>The bonus list's home while it is the choice alone, in the ability menu's column.</summary>
    [Authored]
    public Transform bonusAbilityInPlaceOfMenuAnchor = null!;

    [Authored]
    public Transform retreatButtonAnchor = null!;

    [Authored]
    public AbilityButtonRenderer abilityButtonTemplate = null!;

    [Authored]
    public AbilityButtonRenderer smallAbilityButtonTemplate = null!;

    [Authored]
    public AbilityButtonRenderer zoAbilityButtonTemplate = null!;

    [Authored]
    public AbilityButtonRenderer brolmAbilityButtonTemplate = null!;

    /// <summary>
    /// The large buttons, and the once-per-game ones, by the lines of text that each holds, from the fewest: a text takes the first
    /// that holds it whole.
    /// </summary>
    [Authored]
    public List<AbilityButtonRenderer> abilityButtonTemplatesByLines = [];

    [Authored]
    public List<AbilityButtonRenderer> zoAbilityButtonTemplatesByLines = [];

    [Authored]
    public RetreatButtonRenderer retreatButtonTemplate = null!;

    [Authored]
    public SingleCardArea forwardAttackArea = null!;

    [Authored]
    public SingleCardArea opponentForwardAttackArea = null!;

    [Authored]
    public SingleCardArea abilitySelectArea = null!;

    [Authored]
    public SingleCardArea targetSelectArea = null!;

    [Authored]
    public SingleCardArea opponentTargetSelectArea = null!;

    [Authored]
    public SingleCardArea opponentEnergySelectArea = null!;

    [Authored]
    public SingleCardArea opponentPushArea = null!;

    [Authored]
    public KnockoutArea knockoutPile = null!;

    /// <summary>Where projectiles aimed at a pile land.</summary>
    [Authored(Optional = true)]
    public PileEntityProjectileTargetLookup? PileProjectileTargetLookup;

    [Authored]
    public SceneObject prizePilePresentArea = null!;

    [Authored]
    public EntityPlayArea multiPresentArea = null!;

    /// <summary>The cards held up for both players to read; none of them pops out while it is shown.</summary>
    [Authored]
    public EntityPlayArea presentedCardArea = null!;

    [Authored]
    public Transform activeTransform = null!;

    [Authored]
    public Transform benchTransform = null!;

    [Authored]
    public Transform player2BenchTransform = null!;

    [Authored]
    public Transform trainerTransform = null!;

    [Authored]
    public Transform specialConditionEffectAnchor = null!;

    [Authored]
    public SceneObject promptObj = null!;

    /// <summary>Catches a click beside a pulled-back card; on only while one is pulled back.</summary>
    [Authored]
    public BoxCollider cancelClickShield = null!;

    [Authored]
    public Transform revealAreaAnchor = null!;

    [Authored]
    public Transform mulliganRevealAreaAnchor = null!;

    [Authored]
    public Transform showDialogButtonAnchor = null!;

    [Authored]
    public Transform eogSpectatorAnchor = null!;

    [Authored]
    public Transform showPlaymatForPrizeSelectionButtonAnchor = null!;

    [Authored]
    public Transform showPlaymatForPrizeSelectionSmooshedButtonAnchor = null!;

    [Authored]
    public ClipPlayer initialCoinFlipAnimator = null!;

    [Authored]
    public ClipPlayer player1DeckAnimator = null!;

    [Authored]
    public ClipPlayer player2DeckAnimator = null!;

    [Authored]
    public ClipPlayer player1PrizeDeckAnimator = null!;

    [Authored]
    public ClipPlayer player2PrizeDeckAnimator = null!;

    [Authored]
    public ClipPlayer player1HandShuffleAnimator = null!;

    [Authored]
    public ClipPlayer player2HandShuffleAnimator = null!;

    [Authored]
    public JuxCoin coinHeadsTailsCounts = null!;

    [Authored]
    public JuxCoin player1Coin = null!;

    [Authored]
    public JuxCoin player2Coin = null!;

    [Authored]
    public Animator player1PrizeCount = null!;

    [Authored]
    public Animator player2PrizeCount = null!;

    [Authored]
    public Animator prizePresentBlackout = null!;

    [Authored]
    public Animator discardPresentBlackout = null!;

    [Authored]
    public Animator lostZonePresentBlackout = null!;

    [Authored]
    public BenchLayout P1Bench = null!;

    [Authored]
    public BenchLayout P2Bench = null!;

    [Authored]
    public List<SingleCardArea> TamselJoinCardSlots = [];

    [Authored(Optional = true)]
    public SingleCardArea? TamselCombinedCardSlot;

    [Authored]
    public List<SingleCardArea> TamselSeperateCardSlots = [];

    [Authored]
    public PlaymatPlayAudio playmatPlayAudio = null!;

    [Authored]
    public GlobalTransformProvider anchors = null!;

    [Authored]
    public GroupAnimatorProvider groupAnimators = null!;

    [Authored]
    public Color DragonMinSpec = Palette.TypeColor(VexlingTypes.Dragon);

    [Authored]
    public Color FairyMinSpec = Palette.TypeColor(VexlingTypes.Fairy);

    [Authored]
    public Color FightingMinSpec = Palette.TypeColor(VexlingTypes.Fighting);

    [Authored]
    public Color LightningMinSpec = Palette.TypeColor(VexlingTypes.Lightning);

    [Authored]
    public Color FireMinSpec = Palette.TypeColor(VexlingTypes.Fire);

    [Authored]
    public Color WaterMinSpec = Palette.TypeColor(VexlingTypes.Water);

    [Authored]
    public Color DarknessMinSpec = Palette.TypeColor(VexlingTypes.Darkness);

    [Authored]
    public Color PsychicMinSpec = Palette.TypeColor(VexlingTypes.Psychic);

    [Authored]
    public Color ColorlessMinSpec = Palette.TypeColor(VexlingTypes.Colorless);

    [Authored]
    public Color MetalMinSpec = Palette.TypeColor(VexlingTypes.Metal);

    [Authored]
    public Color GrassMinSpec = Palette.TypeColor(VexlingTypes.Grass);

    [Authored]
    public List<SceneObject> TemporaryEffectDisplayObjects = [];

    [Authored]
    public MulliganRevealArea mulliganRevealAreaTemplate = null!;

    [Authored]
    public TogglePlaymatOnClick TogglePlaymatTemplate = null!;

    [Authored]
    public PipTrayArea pipTray = null!;

    /// <summary>Turns the card in the ability-select area over; its own state machine shows it.</summary>
    [Authored]
    public CommandListenableButton changeOrientationButton = null!;

    [Authored]
    public DiscardClickHandler P1DiscardClickHandler = null!;

    [Authored]
    public DiscardClickHandler P2DiscardClickHandler = null!;

    [Authored]
    public LostZoneClickHandler LostZoneClickHandler = null!;

    [Authored(Optional = true)]
    public PrizeCardClickHandler? P1PrizeClickHandler;

    [Authored(Optional = true)]
    public PrizeCardClickHandler? P2PrizeClickHandler;

    /// <summary>The window of revealed mulligan hands while it is open.</summary>
    [NotCopied]
    public MulliganRevealArea? mulliganRevealArea { get; set; }

    /// <summary>The window in which the player chooses among revealed cards, made from its template under the reveal anchor.</summary>
    [Authored]
    public SelectionRevealArea selectionRevealAreaTemplate = null!;

    /// <summary>
    /// The window in which the player gives revealed cards to target cards, made from its template under the reveal anchor.
    /// </summary>
    [Authored]
    public SelectionRevealArea revealAssociatedEntitySelectionAreaTemplate = null!;

    /// <summary>The window of revealed cards to look at, made from its template under the reveal anchor.</summary>
    [Authored]
    public RevealArea simpleRevealAreaTemplate = null!;

    /// <summary>The selection window while it is open.</summary>
    [NotCopied]
    public SelectionRevealArea? selectionRevealArea { get; set; }

    /// <summary>The plain reveal window while it is open.</summary>
    [NotCopied]
    public RevealArea? revealArea { get; set; }

    [NotCopied]
    public bool PausedOnPrompt { get; set; }

    [NotCopied]
    public List<EntityID>? suppressedEntities { get; set; }

    public bool RemindersDisabled { get; private set; }

    /// <summary>The slot of the flying card zoom.</summary>
    [Authored(Optional = true)]
    public ZoomArea? zoomArea;

    /// <summary>
    /// Flies cards to the zoom area and back; made on first use, as it finds the
    /// scene's services. The board's single-card areas leave a zoomed card to it.
    /// </summary>
    public CardZoomController? cardZoomController => field ??= zoomArea is { } area ? handZoomToAreas(new CardZoomController(area)) : null;

    public static PlaymatProvider Find() => Get<PlaymatProvider>();

    private CardZoomController handZoomToAreas(CardZoomController zoom)
    {
        SingleCardArea?[] areas =
        [
            forwardAttackArea,
            opponentForwardAttackArea,
            abilitySelectArea,
            targetSelectArea,
            opponentTargetSelectArea,
            opponentEnergySelectArea,
            opponentPushArea,
            TamselCombinedCardSlot,
            .. TamselJoinCardSlots,
            .. TamselSeperateCardSlots,
        ];
        foreach (var area in areas.Where(area => area.Exists()))
            area!.SetZoomManager(zoom);
        return zoom;
    }

    public PlaymatGameModel? model => controller.Model;

    public void SetRemindersDisabled(bool disabled) => RemindersDisabled = disabled;

    public bool IsSuppressed(EntityID id) => suppressedEntities?.Contains(id) == true;
}
