/*
 * Fills one corner from the entity given to initialize, hands the portrait to the
 * PlayerAvatarRenderer found on creation, and writes the name. isPlayer compares the entity's
 * owner with the match's player account, so the entity and the match model have to be set before
 * it is read. updateName can be called again by itself to refresh the label.
 */
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// One player's corner of the board: the name and the portrait, and for the local player the normal corner or the tutorial's.
/// The game log reads the player's name from its label.
/// </summary>
public sealed class PlayerHudRenderer : Behaviour
{
    [Authored]
    public FreeTypePluginTextArea playerName = null!;

    [Authored]
    public SceneObject PlayerHudAnchor = null!;

    [Authored(Optional = true)]
    public SceneObject? TutorialAnchor;

    private PlayerAvatarRenderer? avatarRenderer;
    private MatchSetupModel? matchModel;

    public EntityComponent? playerEntity { get; private set; }

    public bool isPlayer => playerEntity is not null && playerEntity.OwningPlayerID == matchModel?.PlayerAccount;

    public bool isNPC => playerEntity?.GetAttribute(GameAttributes.IsNPC).Value == true;

    public bool isAIOpponent => isNPC;

    public void initialize(EntityComponent entity)
    {
        playerEntity = entity;
        matchModel ??= MatchSetupModel.Current;
        // Without a TutorialAnchor the local player keeps the normal corner, even in a starting
        // tutorial game.
        if (isPlayer)
        {
            var tutorial = matchModel?.IsAStartingTutorialGame == true && TutorialAnchor is not null;
            PlayerHudAnchor.SetActive(!tutorial);
            TutorialAnchor?.SetActive(tutorial);
        }
        avatarRenderer?.initialize(entity, isPlayer, isNPC);
        updateName();
    }

    public void updateName()
    {
        var name =
            isPlayer ? TradeUtil.UserScreenName
            : isNPC || matchModel?.TrainerChallenge == true ? matchModel?.PracticeOpponentName ?? matchModel?.Trainer?.Name
            : matchModel?.OpponentExtras?.AvatarProfile.Name;
        // When the source chosen above gives no name, the entity's own name attribute stands in.
        if (string.IsNullOrEmpty(name))
            name = playerEntity?.GetAttribute(GameAttributes.Name).Value?.DisplayText;
        // A name that L knows as a text key is shown localized; another is kept as it is.
        if (name is not null && L.Has(name))
            name = L.LT(name);
        playerName.Text = PlayerNames.Shown(name) ?? "";
    }

    protected override void OnCreate() => avatarRenderer = GetComponent<PlayerAvatarRenderer>();

    protected override void OnStart() => matchModel ??= MatchSetupModel.Current;
}
