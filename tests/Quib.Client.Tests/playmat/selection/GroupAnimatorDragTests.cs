/*
 * Checks that a dragged card leaves the drag pile once a group animator holds it as its content.
 * The drag has to begin first, and it is read again only after the renderer manager has collected
 * its cards.
 */
namespace Quib.Client.Tests.playmat.selection;

/// <summary>A group animator on the match board, beside the pile that draws a dragged card.</summary>
public sealed class GroupAnimatorDragTests : PlaymatSelectionFixture
{
    [Fact]
    public void A_card_that_a_group_animator_takes_over_is_no_longer_dragged()
    {
        var card = Entities[E(40)];
        var drag = Finder.FindOrThrow<JuxClickAndDragPile>();
        drag.SetDragTarget(card, sticky: false, handlingInHandAbilitySelection: false);
        Assert.True(drag.DragInProgress);
        // This request for a place in the play area lasts until the test ends, when using disposes
        // it.
        using var onBoard = new EntityPlacementRequester(card, GlobalTransform.IdentityTransform, Layer.PlayArea);

        var anchor = new SceneObject("Anchor").At(2f, 0f, 0f).Spawn().Transform;
        var animator = new SceneObject("Deal").With(new GroupAnimator { anchors = [anchor] }).Spawn().GetComponent<GroupAnimator>()!;
        animator.SetContents([card]);
        // The returned cards are ignored; the call is made for its effect on the drag checked
        // next.
        RendererManager.Get().GetCards(int.MaxValue);

        Assert.False(drag.DragInProgress);
    }
}
