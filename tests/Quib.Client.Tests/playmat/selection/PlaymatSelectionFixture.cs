/*
 * Builds a playmat scene in its constructor, on which derived tests begin selection offers against
 * real cards. The order counts: the attribute lookup and the node factory come first, then the
 * match managers, then the playmat whose parts are wired by hand into the PlaymatProvider, and
 * last the cards. One MatchEntities instance is shared by the playmat's model, the
 * EntitiesProvider and the card helpers, so a card added through a helper reaches them alike. Pick
 * and Turn then format an offer as JSON, read it into a message and pass it to
 * Selection.BeginOffer.
 */
using Quib.Client.Tests.match.selection;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// Real offers on a small board: creatures 40 and 41 on the player's bench (zone 16), energies 50 and 51 on creature 40, energy 52
/// on creature 41, and the opponent's creature 60 on its bench (zone 26); the hand is zone 12.
/// </summary>
public abstract class PlaymatSelectionFixture : SelectionFixture
{
    protected PlaymatSelectionFixture()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        var factory = new JuxSelectionNodeFactory();
        // The factory gets Sent as its writer before Selection takes the factory over, so no node
        // can be made with another writer in between.
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
        // One template serves introduced and unintroduced cards alike; its bounds are a unit cube,
        // so code that measures a card finds a size.
        var card = new SceneObject("Card").With<SubscriptionProvider>().With(new SimpleBounds { LocalSize = Vector3.One }).AsTemplate();
        var templates = new MatchTemplateSet
        {
            CardTemplate = card.GetComponent<SubscriptionProvider>()!,
            UnintroducedCardTemplate = card.GetComponent<SubscriptionProvider>()!,
        };
        Managers.With<MatchConfiguration>().With(new MatchRenderProvider { Templates = templates }).With<RendererManager>();
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Step();
        // FHWDataManager is not added in this constructor: it has to be on Managers already, or
        // this call throws.
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(new(Guid.Parse(Game)), [Player1, Player2], [], default, GameType.PVPGame) });

        // The three SingleCardArea children are told apart below by their position alone, so their
        // order here must stay ability, target, opponent's target.
        var playmat = new SceneObject(
            "Playmat",
            new SceneObject("AbilitySelect").With<SingleCardArea>(),
            new SceneObject("TargetSelect").With<SingleCardArea>(),
            new SceneObject("OpponentTargetSelect").With<SingleCardArea>(),
            new SceneObject("Shield").With(new BoxCollider { Size = Vector3.One, Enabled = false })
        )
            .With<PlaymatController>()
            .With<PlaymatView>()
            .Spawn();
        // The model is read only once the playmat has been spawned, and is filled before the
        // providers below are added.
        var model = playmat.GetComponent<PlaymatController>()!.Model!;
        Entities = MatchEntities.Create(Player1, EmptyBoard());
        (model.matchEntities, model.player1Account, model.player2Account) = (Entities, Player1, Player2);
        Provider = Managers.AddComponent<PlaymatProvider>();
        // The search returns the areas in the order of the children above: areas[0] is
        // AbilitySelect, areas[1] TargetSelect and areas[2] OpponentTargetSelect. A new area
        // placed before them would shift all three assignments.
        var areas = playmat.GetComponentsInChildren<SingleCardArea>();
        (Provider.controller, Provider.view, Provider.abilitySelectArea, Provider.targetSelectArea, Provider.opponentTargetSelectArea) = (
            playmat.GetComponent<PlaymatController>()!,
            playmat.GetComponent<PlaymatView>()!,
            areas[0],
            areas[1],
            areas[2]
        );
        // The shield's collider starts out disabled, so the search is told to take inactive
        // components as well.
        Provider.cancelClickShield = playmat.GetComponentInChildren<BoxCollider>(includeInactive: true)!;
        // The kickout area is spawned first because the knockout pile takes it as a value when it
        // is constructed.
        var kickout = new SceneObject("Kickout").With<KnockoutKickoutArea>().Spawn().GetComponent<KnockoutKickoutArea>()!;
        Provider.knockoutPile = new SceneObject("Knockouts")
            .With(new KnockoutArea { kickoutArea = kickout })
            .Spawn()
            .GetComponent<KnockoutArea>()!;
        // The builder hands the tray out straight into the provider's field, and the scene object
        // it returns is spawned here.
        PipTrayScene.Build(Vector3.Zero, Vector3.Zero, out Provider.pipTray).Spawn();
        Managers.AddComponent<EntitiesProvider>().Initialize(Entities);
        // The flights that lay a knocked-out creature back down take their paths from the board's own.
        Managers.AddComponent(new JuxTemplateLoader { Lookup = new JuxTemplateLookup { Folder = CardPaths.Folder } });
        Managers.AddComponent(new CurveMotionProvider());
        Managers.AddComponent(CardPaths.Curves());
        Managers.AddComponent<InputManager>();
        Managers.AddComponent<EffectRequester>();
        DragPile = Managers.AddComponent<JuxClickAndDragPile>();
        Utils = Managers.AddComponent<SelectionUtils>();

        // Creatures go in before energies, because an energy is added with its creature's ID as
        // its zone.
        Creature(40, E(16), Player1);
        Creature(41, E(16), Player1);
        Energy(50, E(40));
        Energy(51, E(40));
        Energy(52, E(41));
        Creature(60, E(26), Player2);
        // One more frame runs with the cards in place, so a derived test starts from a board that
        // has already been stepped.
        Step();
    }

    protected SelectionUtils Utils { get; }
    protected JuxClickAndDragPile DragPile { get; }
    protected PlaymatProvider Provider { get; }
    /// <summary>
    /// The instance that the model and the EntitiesProvider hold too; replacing it in only one of
    /// them would split the board.
    /// </summary>
    protected MatchEntities Entities { get; }

    protected static EntityID E(int n) => MatchStates.Id(n);

    protected static string IdText(int n) => ((Guid)E(n)).ToString();

    /// <summary>
    /// Formats one step of an offer. The raw string starts with three dollar signs, so single
    /// braces are JSON and triple braces insert values. Each target becomes a quoted ID, joined by
    /// commas: 60 and 40 give two strings in validTargets, and no targets give an empty array. The
    /// step is always forced, whatever the offer around it says.
    /// </summary>
    protected static string ForcedStep(string name, int number, int minimum, params int[] targets) =>
        $$$"""
            {"name":"{{{name}}}","validTargets":[{{{string.Join(",", targets.Select(n => $"\"{IdText(n)}\""))}}}],
             "numberToSelect":{{{number}}},"minimumToSelect":{{{minimum}}},"forced":true}
            """;

    /// <summary>An offer of one step, as the server sends a pick.</summary>
    protected void Pick(string stepBody) =>
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{IdText(1)}}}":[{{{stepBody}}}]}"""
            )
        );

    /// <summary>A turn: creature 40 attaches energy 52 elsewhere or attacks creature 60; creature 41 only retreats.</summary>
    protected void Turn() =>
        Selection.BeginOffer(
            Read<SelectionWithTargetsAndActionsRequired>(
                "SelectionWithTargetsAndActionsRequired",
                $$$"""
                "targetType":"Turn","forced":false,"targetMap":[
                  {"entityID":"{{{IdText(40)}}}","selectableAction":{"actionID":"{{{IdText(
                    101
                )}}}","description":"UseVexlingAttack","selectionType":"Menu"},
                   "targetInfoLst":[{{{ForcedStep("EntityListTargetInformation", 1, 1, 60)}}}]},
                  {"entityID":"{{{IdText(41)}}}","selectableAction":{"actionID":"{{{IdText(
                    102
                )}}}","description":"BaseRetreat","selectionType":"Menu"},
                   "targetInfoLst":[{{{ForcedStep("RetreatNewActiveTargetInformation", 1, 1, 40)}}}]}]
                """
            )
        );

    /// <summary>
    /// Adds the card to its zone under its owner first, and only then introduces it with a name and
    /// the attributes that make it a basic Vexling.
    /// </summary>
    protected void Creature(int number, EntityID zone, AccountID owner)
    {
        Entities.Add(E(number), owner, zone);
        Entities.Introduce(
            E(number),
            EntityNames.Vexling,
            new([A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Basic)])
        );
    }

    /// <summary>
    /// The energy's zone is the creature itself, which is how it counts as attached. The owner is
    /// fixed to Player1, so this helper does not suit the opponent's creatures.
    /// </summary>
    protected void Energy(int number, EntityID creature)
    {
        Entities.Add(E(number), Player1, creature);
        Entities.Introduce(E(number), EntityNames.Energy, new([A.CardType.Factory(CardTypes.Energy)]));
    }
}
