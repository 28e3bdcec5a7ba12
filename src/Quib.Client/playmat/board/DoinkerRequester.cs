namespace jux.playmat;

/// <summary>The tutorial's arrow that points at a card, follows it wherever the board puts it, and fades out when hidden.</summary>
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

    // Last of all, so that it sees where every other requester has put the card.
    public override int Layer => int.MaxValue;

    public void Hide()
    {
        animator.SetBool(VisibleParameter, false);
        StartRoutine(destroyLater());
    }

    protected override void start()
    {
        animator.SetBool(VisibleParameter, true);
        follow(RendererManager.Get().GetCards(int.MaxValue));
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
