using Quib.Content.Avatars;

namespace Quib.Client.Tests.features.avatar;

/// <summary>The paper doll that the playmat and the profile draw, over the server's real avatar items.</summary>
public sealed class AvatarDollTests : SignedInFixture
{
    public AvatarDollTests() => PumpUntil(() => OwnDecks.DefaultAvatarDeck is not null);

    [Fact]
    public void A_doll_in_a_hat_taken_apart_while_it_updates_ends_its_update_without_an_error()
    {
        var doll = AvatarScenes.MaleDoll();
        var renderer = doll.RequireComponent<FlatAvatarRenderer>();
        Step();
        var items = new[] { "MHairTousled", "MHatCap" }.Select(asset =>
            (ArchetypeID?)new ArchetypeID(Wardrobe.Items.Single(item => item.Asset == asset).Id)
        );
        renderer.ModelData = AvatarConfiguration.BuildFromDeck(
            AvatarDeck.FromAvatarItems(null, "Avatar", new(), items, saveAsDefault: true)
        );

        // As a match's end takes its portraits down in the frame after their update began.
        doll.DestroyNow();
        Step(5);

        Assert.False(renderer.IsReadyToDisplay());
        Assert.DoesNotContain(CommandRegistry.GetRunningCommands(), command => command is InterruptableCommand { Completed: false });
    }
}
