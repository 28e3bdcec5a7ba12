/*
 * Covers how the animator for a group of cards is chosen and how it then places them. A name of
 * one or more words is matched against the stack of running sequences, the provider makes a copy
 * of the best matching template, and the animator moves its cards between their place on the board
 * and its anchors. The last test uses a small requester of its own to give the cards that place on
 * the board.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.board;

public class BoardAnchorTests : ClientFixture
{
    /// <summary>
    /// Stack pushes the names in the order given, so the last one ends on top as the innermost
    /// sequence.
    /// </summary>
    private static Stack<string> Running(params string[] outermostFirst) => new(outermostFirst);

    /// <summary>
    /// The words must occur in the same order as the sequences run, from the outside in; case is
    /// ignored and other sequences may lie between or further inside. "Attack Knockout" therefore
    /// fits Attack, Evolve, Knockout but not Knockout, Attack.
    /// </summary>
    [Theory]
    [InlineData("Attack Knockout", new[] { "Attack", "Knockout" }, true)]
    [InlineData("attack knockout", new[] { "Attack", "Evolve", "Knockout" }, true)]
    [InlineData("Attack Knockout", new[] { "Knockout", "Attack" }, false)]
    [InlineData("Attack", new[] { "Attack", "Draw" }, true)]
    [InlineData("Knockout", new[] { "Attack" }, false)]
    public void A_name_fits_the_sequences_innermost_last_with_others_between(string name, string[] running, bool fits) =>
        Assert.Equal(fits, SequenceStackMatch.Matches(name, Running(running)));

    [Fact]
    public void The_most_specific_group_animator_is_made_and_none_at_all_is_an_error()
    {
        GroupAnimator Template(string name) => new SceneObject(name).With<GroupAnimator>().AsTemplate().GetComponent<GroupAnimator>()!;
        var provider = new SceneObject("Animators")
            .With(
                new GroupAnimatorProvider
                {
                    groupAnimators =
                    [
                        new() { Name = "Attack", Animator = Template("Lunge") },
                        new() { Name = "Attack Knockout", Animator = Template("Fall") },
                    ],
                }
            )
            .Spawn()
            .GetComponent<GroupAnimatorProvider>()!;
        MatchStates.SpawnRenderers();

        // Both entries fit this stack, and the two-word name wins although it is listed second.
        // The copy's name joins the template's name and the stack, outermost first.
        Assert.Equal("Fall (Attack > Knockout)", provider.GetAnimatorFor(Running("Attack", "Knockout")).SceneObject.Name);
        Assert.Equal("Lunge (Attack)", provider.GetAnimatorFor(Running("Attack")).SceneObject.Name);
        var error = Assert.Throws<InvalidOperationException>(() => provider.GetAnimatorFor(Running("Draw")));
        Assert.Contains("Draw", error.Message);
    }

    [Fact]
    public void A_group_animator_blends_its_cards_from_the_anchors_home_and_places_no_more_than_it_has_anchors()
    {
        var manager = MatchStates.SpawnRenderers();
        var cards = Enumerable
            .Range(0, 3)
            .Select(_ => new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes()))
            .ToList();
        // Made only for its side effect: it gives the card the Composition that is used below as
        // the key to its placement.
        cards.ForEach(card => _ = new DataComposition(card));
        var home = new Vector3(0f, 0f, -4f);
        var board = new Board(cards, home);
        board.Spawn();
        var anchorA = new SceneObject("A").At(2f, 0f, 0f).Spawn().Transform;
        var anchorB = new SceneObject("B").At(4f, 0f, 0f).Spawn().Transform;
        var animator = new SceneObject("Deal")
            .With(new GroupAnimator { anchors = [anchorA, anchorB] })
            .Spawn()
            .GetComponent<GroupAnimator>()!;
        var renderers = manager.GetComponent<RendererManager>()!;

        animator.SetContents(cards);
        var placed = renderers.GetCards(int.MaxValue);
        // Two anchors serve three cards: the first two take them in order, and the third stays
        // where Board put it.
        Assert.Equal(new Vector3(2f, 0f, 0f), placed[cards[0].Composition!].Transform.Position);
        Assert.Equal(new Vector3(4f, 0f, 0f), placed[cards[1].Composition!].Transform.Position);
        Assert.Equal(home, placed[cards[2].Composition!].Transform.Position);

        animator.transformBlend = 0.5f;
        placed = renderers.GetCards(int.MaxValue);
        // At a blend of 0.5 the card is halfway between home (0, 0, -4) and its anchor (2, 0, 0),
        // which is (1, 0, -2).
        Assert.Equal(new Vector3(1f, 0f, -2f), placed[cards[0].Composition!].Transform.Position);

        animator.AnimatorFinished();
        Assert.True(animator.Completed);
    }

    /// <summary>Shows every card at one place on the lowest layer.</summary>
    private sealed class Board(List<EntityComponent> cards, Vector3 home) : IRenderRequester
    {
        /// <summary>
        /// The enum needs its full name because this property hides it inside the class.
        /// </summary>
        public int Layer => (int)jux.playmat.Layer.PlayArea;

        public void Spawn() => RendererManager.Get().Register(this);

        public void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> map)
        {
            foreach (var card in cards)
            {
                var config = map[card.Composition!] = RendererManager.Get().ConfigFactory.GetConfiguration();
                (config.Show, config.Transform) = (true, new(home, Vector3.One, Quaternion.Identity));
            }
        }
    }
}
