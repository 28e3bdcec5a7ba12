namespace jux.playmat;

/// <summary>
/// The tutorial's arrow that points at a card, follows it wherever the board puts it, and fades out when hidden. While its card stands
/// lifted out of its place for the menu of its abilities, the arrow fades out too, since it would stand over the menu and by the note,
/// and comes back with the card when the menu is put away.
/// </summary>
public sealed class DoinkerRequester : RenderRequester
{
    /// <summary>The arrow's state machine shows it while this is true.</summary>
    public const string VisibleParameter = "Visible";

    private const float LingerAfterHideSeconds = 5f;

    [Authored]
    public Animator animator = null!;

    [NotCopied]
    public EntityComponent? entity { get; set; }

    [NotCopied]
    public ArrowID? handle { get; set; }

    /// <summary>The arrow stands shown: it was not hidden, and its card is not lifted for its menu.</summary>
    public bool Shown { get; private set; }

    private bool hidden;
    private SingleCardArea? lifted;

    // Last of all, so that it sees where every other requester has put the card.
    public override int Layer => int.MaxValue;

    public void Hide()
    {
        hidden = true;
        show(false);
        StartRoutine(destroyLater());
    }

    protected override void start()
    {
        lifted = Finder.TryFind<PlaymatProvider>()?.abilitySelectArea;
        show(!isLifted);
        follow(RendererManager.Get().GetCards(int.MaxValue));
    }

    protected override void OnFrame()
    {
        if (!hidden && Shown == isLifted)
            show(!isLifted);
    }

    private bool isLifted => entity?.Composition is { } card && lifted?.DisplayedEntity == card;

    private void show(bool shown)
    {
        Shown = shown;
        animator.SetBool(VisibleParameter, shown);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards) => follow(cards);

    private void follow(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (entity?.Composition is not { } card || !cards.TryGetValue(card, out var configuration))
            return;
        configuration.Transform.ApplyToTransform(Transform);
        Transform.Rotation = Quaternion.Identity;
    }

    private IEnumerator destroyLater()
    {
        yield return new WaitForSeconds(LingerAfterHideSeconds);
        SceneObject.Destroy();
    }
}
