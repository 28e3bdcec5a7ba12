namespace jux.playmat;

/// <summary>
/// The row of revealed cards in the association window, which stops hinting its empty places once every target has its cards.
/// </summary>
public sealed class AssociatedEntityRevealCarouselRequester : CarouselRenderRequester
{
    private RevealAssociatedEntityListTargetNode? node;

    protected override void start()
    {
        base.start();
        node = selection.NodeSelection;
    }

    public override bool shouldSuppressCarouselAnchorHints() =>
        (node ?? selection.NodeSelection) is not { } association
        || association.Targets.All(target => association.AssociationTargetIsSatisfied(target.Target));
}
