namespace jux.playmat;

/// <summary>
/// A group animation over several cards, chosen by the sequences that run and the first card's place and side. Making the command hands
/// the cards to the animation; running it waits until the animation has finished.
/// </summary>
public sealed class GroupAnimatorCommand : Command
{
    /// <summary>Followed by the name of the first card's zone.</summary>
    public const string ParentTagPrefix = "In";

    private readonly GroupAnimator? animator;
    private readonly Blocker? blocker;

    public GroupAnimatorCommand(Stack<string> sequenceStack, params EntityComponent[] entities)
        : this(sequenceStack, false, entities) { }

    public GroupAnimatorCommand(Stack<string> sequenceStack, bool defaultPosition, params EntityComponent[] entities)
    {
        var provider = PlaymatProvider.Find();
        var first = entities[0];
        GlobalTransform? kept = null;
        if (
            !defaultPosition
            && first.Composition is { } card
            && RendererManager.Get().GetCards((int)Layer.MAX).TryGetValue(card, out var shown)
        )
            kept = shown.Transform;

        var pushed = 0;
        if (first.Parent is { } parent)
        {
            sequenceStack.Push(ParentTagPrefix + (parent.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? parent.EntityName));
            pushed++;
        }
        sequenceStack.Push(first.OwningPlayerID == provider.model?.player1Account ? PlaymatMarkers.Player1 : PlaymatMarkers.Player2);
        pushed++;
        try
        {
            animator = provider.groupAnimators.GetAnimatorFor(sequenceStack);
        }
        catch (InvalidOperationException missing)
        {
            Log.Error($"No group animation is authored for {SequenceStackMatch.Describe(sequenceStack)}: {missing.Message}");
        }
        finally
        {
            for (; pushed > 0; pushed--)
                sequenceStack.Pop();
        }
        if (animator is null)
            return;

        if (kept is { } place)
            (animator.Transform.Position, animator.Transform.Rotation) = (place.Position, place.Rotation);
        animator.SetContents(entities);
        StateMachine = animator.GetComponent<Animator>();
        blocker = animator.GetComponentInChildren<Blocker>(includeInactive: true);
    }

    /// <summary>The animation's state machine, when it has one.</summary>
    public Animator? StateMachine { get; }

    public bool Blocking => blocker.StillExists() && blocker!.Blocking;

    public void StopReporting() => animator?.StopReporting();

    protected override IEnumerator execute()
    {
        while (animator.StillExists() && !animator!.Completed)
            yield return null;
    }
}
