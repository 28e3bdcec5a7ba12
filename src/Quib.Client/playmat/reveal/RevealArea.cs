namespace jux.playmat;

/// <summary>
/// A window over the dimmed board that shows cards the server has revealed: a prompt, a row of the cards that scrolls, and Done.
/// The card whose effect revealed them moves aside into the target-select area while the window is open, drawn over the window
/// all the way there.
/// </summary>
public class RevealArea : Behaviour, IRequesterRequester
{
    /// <summary>The words beside the card whose effect revealed the row, with the card's name.</summary>
    public const string SourceCaption = "playmat.reveal.source";

    /// <summary>The words beside a creature whose attack or ability revealed the row, with the attack's or ability's name.</summary>
    public const string AttackCaption = "playmat.reveal.attack";

    public const string AbilityCaption = "playmat.reveal.ability";

    [Authored]
    public CarouselRenderRequester PileContents = null!;

    [Authored]
    public JuxFTPTextArea PromptLabel = null!;

    [Authored]
    public SceneObject Prompt = null!;

    /// <summary>Names the card beside the window; hidden while no card stands there.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? SourceLabel;

    [Authored]
    public Animator Blackout = null!;

    [Authored]
    public Transform RevealCardsZone = null!;

    [Authored]
    public Transform CenterAnchor = null!;

    [Authored]
    public CommandListenableButton DoneButton = null!;

    protected SelectionUtils selection = null!;
    protected PlaymatProvider playmatProvider = null!;
    protected PlaymatGameModel? model;
    protected PlaymatView view = null!;
    protected List<EntityComponent> pileEntities = [];

    /// <summary>Lifts the card beside the window over it while the window is open.</summary>
    private LayerRenderRequester? besideWindow;

    /// <summary>
    /// The info panel's text that speaks of this window alone and goes with it; empty when the panel's news outlives the window, as
    /// the news of cards shown to both players does.
    /// </summary>
    private string newsOfWindow = "";

    protected override void OnCreate()
    {
        selection = Finder.FindOrThrow<SelectionUtils>();
        playmatProvider = Finder.FindOrThrow<PlaymatProvider>();
        (model, view) = (playmatProvider.model, playmatProvider.view);
        DoneButton.SetText(L.LT(ViewerTexts.Done) ?? "");
        if (model is not null)
        {
            model.revealOpen = true;
            model.SetAllowZooming(true);
            model.SetAllowZoomingDiscard(false);
        }
        // The friend chat and the game log open along the right edge, where the window's done button lies.
        PlaymatUtil.CloseGameLog(playmatProvider);
        PlaymatUtil.CloseCannedChat(playmatProvider);
        if (Finder.TryFind<JuxCardMozzer>() is { } mozzer)
            mozzer.ActiveRevealArea = this;
    }

    /// <summary>Has the info panel's text, which this window alone showed, taken back when the window closes.</summary>
    public void WithdrawNewsOnClose(string text) => newsOfWindow = text;

    public bool ContainsComponent(EntityComponent card) => pileEntities.Contains(card);

    /// <summary>
    /// Opens the plain window of revealed cards under the reveal anchor and names its prompt and source on the board, for an effect
    /// that shows the player cards to look at.
    /// </summary>
    /// <returns>The window, or null after the player has given the match up or once the game is over, when nothing more is shown.</returns>
    public static RevealArea? Open(PlaymatProvider provider, string prompt, EntityID? sourceCardId, EntityID[] cards)
    {
        if (provider.model is { Resigned: true } or { gameCompleted: true })
            return null;
        var area = provider.simpleRevealAreaTemplate.Instantiate(provider.revealAreaAnchor);
        area.Transform.LocalPosition = Vector3.Zero;
        area.Transform.LocalRotation = Quaternion.Identity;
        area.Transform.LocalScale = Vector3.One;
        provider.revealArea = area;
        area.Initialize(prompt, sourceCardId, cards);
        if (provider.model is { } model)
        {
            model.SetAllowZooming(true);
            model.SetAllowZoomingDiscard(false);
        }
        return area;
    }

    public virtual void Initialize(string prompt, EntityID? sourceCardId, EntityID[] pileEntityIds)
    {
        Blackout.SetBool(ViewerFlags.On, true);
        if (string.IsNullOrEmpty(prompt))
            Prompt.SetActive(false);
        else
            PromptLabel.Text = prompt;

        SourceLabel?.SceneObject.SetActive(false);
        var entities = model?.matchEntities;
        pileEntities = [.. pileEntityIds.Where(id => entities?.EntityExists(id) == true).Select(id => entities![id])];
        // Only a card can stand beside the window; a player named as the source leaves the row centred.
        if (sourceCardId is { } sourceId && entities?.EntityExists(sourceId) == true && EntityUtil.IsCard(entities[sourceId]))
        {
            var source = entities[sourceId];
            foreach (var area in (SingleCardArea[])[playmatProvider.targetSelectArea, playmatProvider.abilitySelectArea])
            {
                if (area.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown && shown != source)
                    SelectionMotions.PlayStandard(shown);
            }
            // The glide takes the card up where it is drawn now, so it sets off before the area claims the card. The area asks after
            // flights do, so it still puts the card in its place once it shows; the glide only keeps the card from leaping as it sets off.
            SelectionMotions.PlayStandard(source);
            playmatProvider.targetSelectArea.SetDisplayedEntity(source.Composition);
            playmatProvider.abilitySelectArea.SetDisplayedEntity(null);
            besideWindow ??= new LayerRenderRequester(this, (int)Layer.UI);
            nameSource(source);
        }
        else
            RevealCardsZone.Position = CenterAnchor.Position;
        PileContents.SetContents(pileEntities);
    }

    /// <summary>
    /// A card whose name the player does not know yet stands unnamed. A creature that revealed the row by an attack or an ability has
    /// several, so the words name the one at work rather than the card, which stands beside them.
    /// </summary>
    private void nameSource(EntityComponent source)
    {
        if (SourceLabel is null || source.Composition?.TryGetOne<NameLookup>()?.Name is not { Length: > 0 } name)
            return;
        SourceLabel.Text =
            (
                model?.abilityInPlay is { } playing && playing.Card == source.EntityID
                    ? L.LT(playing.Type == AbilityType.Attack ? AttackCaption : AbilityCaption, playing.Name)
                    : L.LT(SourceCaption, name)
            ) ?? name;
        SourceLabel.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        // A player who gave the match up, or whose game is over, as when the opponent conceded, has nothing more to look at or to
        // choose: the window goes without an answer, so that the playback runs on to the result.
        if (model is { Resigned: true } or { gameCompleted: true })
        {
            close();
            return;
        }
        if (!DoneButton.Clicked)
            return;
        DoneButton.ResetClick();
        handleDoneClicked();
    }

    protected virtual void handleDoneClicked()
    {
        if (MatchSetupModel.Current?.MatchInfo is { } match)
            MessageCenterBehaviour.Find().SendMessage(OutgoingRequests.UpdateUserTimeoutStatus(match.GameID.ToString()));
        close();
    }

    private void close()
    {
        Blackout.SetBool(ViewerFlags.On, false);
        if (Finder.TryFind<JuxCardMozzer>() is { } mozzer && mozzer.ActiveRevealArea == this)
            mozzer.ActiveRevealArea = null;
        pileEntities.Clear();
        if (playmatProvider.targetSelectArea.DisplayedEntity?.TryGetOne<EntityComponent>() is { } shown)
        {
            SelectionMotions.PlayStandard(shown);
            playmatProvider.targetSelectArea.SetDisplayedEntity(null);
        }
        SceneObject.Destroy();
    }

    /// <summary>
    /// The card in the target-select area lies above the window's panel once it stands there, but it rises from the board, beneath the
    /// panel: its own camera draws it over the window from its first step, with what hangs on it.
    /// </summary>
    public void UpdateCards(LayerRenderRequester requester, Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (
            playmatProvider.targetSelectArea.DisplayedEntity is { } card
            && cards.TryGetValue(card, out var config)
            && config.Setting<LayerConfig>() is { } layer
        )
            layer.Layer = PlaymatScene.BesideWindowsLayer;
    }

    protected override void OnDestroyed()
    {
        besideWindow?.Dispose();
        besideWindow = null;
        if (model is null)
            return;
        model.revealOpen = false;
        model.infoPanel.Withdraw(newsOfWindow);
    }
}
