/*
 * Spawns a NUXConditionalInstantiator under different funnel states and flags and checks which of
 * its two templates it copied. The constructor signs in and adds the NUXManager that the piece
 * consults, so the manager's state must be set before the piece is spawned. The last test takes
 * the manager away and expects an error instead.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>A scene piece copies the funnel's template for a player in the funnel, and the other one for everybody else.</summary>
public sealed class ConditionalInstantiatorTests : ServerFixture
{
    private readonly NUXManager manager;

    public ConditionalInstantiatorTests()
    {
        SignInQuietly();
        manager = Managers.AddComponent<NUXManager>();
        Step(2);
    }

    /// <summary>
    /// A state before OutOfFunnel, UNSET included, a pack being opened or the preset flag each
    /// choose the funnel's template. If that template is missing, the other one stands in, as in
    /// the sixth case; the last case wants the other one, has none, and so copies nothing.
    /// </summary>
    [Theory]
    [InlineData(FunnelState.Training, false, false, true, true, "Funnel")]
    [InlineData(FunnelState.UNSET, false, false, true, true, "Funnel")]
    [InlineData(FunnelState.OutOfFunnel, true, false, true, true, "Funnel")]
    [InlineData(FunnelState.OutOfFunnel, false, false, true, true, "Other")]
    [InlineData(FunnelState.OutOfFunnel, false, true, true, true, "Funnel")]
    [InlineData(FunnelState.Training, false, false, false, true, "Other")]
    [InlineData(FunnelState.OutOfFunnel, false, false, true, false, null)]
    public void The_piece_copies_the_template_for_where_the_player_stands(
        FunnelState state,
        bool openingAPack,
        bool preset,
        bool withFunnelTemplate,
        bool withOtherTemplate,
        string? expected
    )
    {
        manager.CurrentFunnelState = state;
        manager.ExistingUserOpeningPack = openingAPack;
        var piece = new SceneObject("Piece")
            .With(
                new NUXConditionalInstantiator
                {
                    NUXObject = withFunnelTemplate ? new SceneObject("Funnel").AsTemplate() : null,
                    NonNUXObject = withOtherTemplate ? new SceneObject("Other").At(5f, 0f).AsTemplate() : null,
                    isNUX = preset,
                }
            )
            .Spawn();
        Step();

        var instantiator = piece.GetComponent<NUXConditionalInstantiator>()!;
        Assert.Equal(expected, instantiator.Instance?.Name);
        Assert.Equal(expected is null ? 0 : 1, piece.Transform.ChildCount);
        // The comparison leans on the declared order of FunnelState: whatever comes before
        // OutOfFunnel counts as in the funnel.
        Assert.Equal(state < FunnelState.OutOfFunnel || openingAPack || preset, instantiator.isNUX);
        // The other template is placed at 5, 0, so this shows that the copy is moved to the
        // piece's own origin and does not keep the template's place.
        if (expected is not null)
            Assert.Equal(Vector3.Zero, instantiator.Instance!.Transform.LocalPosition);
    }

    [Fact]
    public void Without_the_tutorial_manager_the_piece_fails_naming_it()
    {
        Managers.GetComponent<NUXManager>()!.Destroy();
        // A frame passes so that the manager is gone before the piece looks for it.
        Step();
        new SceneObject("Piece").With(new NUXConditionalInstantiator()).Spawn();
        Step();

        Assert.Contains(nameof(NUXManager), Assert.Single(TakeErrors()).ToString());
    }
}
