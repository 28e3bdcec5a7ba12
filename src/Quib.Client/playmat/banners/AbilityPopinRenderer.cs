using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The banner that pops in with the name of an attack or ability as it is used, in the colours of its type, styled for the local
/// player or for the opponent. Its animation says when it is idle again, and coin flips that carry a caption wait for that.
/// </summary>
public sealed class AbilityPopinRenderer : Behaviour
{
    public const string OpponentTriggerName = "PopInOpponent";
    public const string PlayerTriggerName = "PopInPlayer";

    /// <summary>The animation's state between two banners, in which the ribbon is hidden.</summary>
    public const string IdleState = "Idle";

    /// <summary>The type whose ribbon names an ability when its card has no type of its own.</summary>
    public const string DefaultType = nameof(VexlingTypes.Colorless);

    [Authored]
    public SpriteWidget BackgroundFrame = null!;

    [Authored]
    public FreeTypePluginTextArea Label = null!;

    [Authored]
    public Animator animator = null!;

    public string OpponentTrigger { get; } = OpponentTriggerName;

    public string PlayerDebuffTrigger { get; } = PlayerTriggerName;

    /// <summary>The trigger fired last; empty until the banner first pops in.</summary>
    public string animTrigger { get; private set; } = "";

    public bool isIdle { get; set; }

    private Selection? selection;

    protected override void OnStart() => selection = Finder.TryFind<Selection>();

    /// <summary>
    /// While an effect asks the player to pick cards the banner stays away, whichever came first: the pick's prompt names the ability
    /// already, and the cards to pick from, often on the bench that the player's banner lies across, must be in sight. The turn's menu
    /// of moves, which follows an ability at once, leaves the banner to finish.
    /// </summary>
    protected override void OnFrame()
    {
        if (!isIdle && selection?.OfferMessage is SelectionWithTargetsRequired)
            Dismiss();
    }

    public void PopIn(string spriteName, string labelText, bool opponentAttack)
    {
        BackgroundFrame.SpriteName = spriteName;
        Label.Text = labelText;
        animTrigger = opponentAttack ? OpponentTrigger : PlayerDebuffTrigger;
        animator.SetTrigger(animTrigger);
    }

    /// <summary>
    /// Puts the banner away at once, as its animation would at its end: a new turn does not begin under the last one's name.
    /// </summary>
    public void Dismiss()
    {
        animator.ResetTrigger(OpponentTrigger);
        animator.ResetTrigger(PlayerDebuffTrigger);
        animator.Play(IdleState);
    }

    /// <summary>The ribbon for a type named by its member name; an empty name takes the default type's.</summary>
    public static string SpriteFor(string type) => Sprites.AbilityBannerPrefix + (type.Length > 0 ? type : DefaultType);

    /// <summary>The ribbon for an ability of the card: its energy type's, or the default one.</summary>
    public static string SpriteFor(EntityComponent? card) =>
        SpriteFor(card?.Composition?.TryGetOne<CardKindLookup>()?.EnergyType is { } energy ? energy.ToString() : DefaultType);

    public void Event_isIdle() => isIdle = true;

    public void Event_isNotIdle() => isIdle = false;
}
