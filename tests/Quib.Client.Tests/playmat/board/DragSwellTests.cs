/*
 * Checks that a card under a drag grows and lifts, and that the effect ends only after the card
 * has shrunk back. FixedPlace shows the card at its home place, and the PileScaleRequester under
 * test works on top of that. The result is read from the renderer manager, which combines what
 * both of them ask for.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

public class DragSwellTests : ClientFixture
{
    [Fact]
    public void A_drag_target_swells_and_rises_and_settles_back_once_the_drag_leaves_it()
    {
        // One bare template serves introduced and unintroduced cards alike, since only the
        // placement matters here.
        var template = new SceneObject("Card").With<SubscriptionProvider>().AsTemplate().GetComponent<SubscriptionProvider>()!;
        new SceneObject("Renderers")
            .Tagged(Finder.TAG)
            .With<MatchConfiguration>()
            .With<RendererManager>()
            .With(
                new MatchRenderProvider
                {
                    Templates = new() { CardTemplate = template, UnintroducedCardTemplate = template },
                }
            )
            .Spawn();
        var card = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        _ = new DataComposition(card);
        var home = new GlobalTransform(new Vector3(1f, 0f, 1f), Vector3.One, Quaternion.Identity);
        new SceneObject("Bench").With(new FixedPlace { Card = card.Composition!, Place = home }).Spawn();
        var swell = new PileScaleRequester(card, new Vector3(1.3f, 1.3f, 1.3f)) { ChoiceOpen = () => true };
        var running = CommandUtil.Execute(swell);

        StepSeconds(1f);
        var held = RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform;
        // Held for a second, the card has reached the full scale of 1.3 and stands 0.5 above its
        // home height of 0. The effect must not be complete while it is still active.
        Assert.Equal(1.3f, held.Scale.X, 0.01f);
        Assert.Equal(0.5f, held.Position.Y, 0.01f);
        Assert.False(swell.Complete);

        // Switching off only starts the way back; the command is done once the card has settled,
        // for which it gets up to five seconds.
        swell.SetActive(false);
        StepUntil(() => running.IsDone, 5f);
        Assert.True(swell.Complete);
        Assert.Equal(1f, RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform.Scale.X, 0.01f);
    }

    /// <summary>Shows one card at one place on the lowest layer.</summary>
    private sealed class FixedPlace : RenderRequester
    {
        public DataComposition Card = null!;
        public GlobalTransform Place;

        public override int Layer => (int)jux.playmat.Layer.PlayArea;

        protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards) =>
            setVisibility(cards, Card, Place, true);
    }
}
