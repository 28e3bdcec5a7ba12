/*
 * Drives the power tokens of the match scene with commands, fetched textures and setupAnimator,
 * and reads the outcome from Flip, animator bools and the active state of the face objects. The
 * constructor finds the PlaymatProvider and gives its model an empty board, on which the token
 * tests then work. Flip and the animator bools are read at once where the code sets them directly,
 * while StepSeconds gives the faces time to change.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat;

/// <summary>The once-per-game power tokens beside each player's coin.</summary>
public sealed class PowerTokenTests : MatchSceneFixture
{
    private readonly PlaymatProvider provider;

    public PowerTokenTests()
    {
        provider = PlaymatProvider.Find();
        provider.model!.matchEntities = MatchEntities.Create(Player1, EmptyBoard());
        Step();
    }

    /// <summary>
    /// Takes effect before it returns: the callers that read Flip straight afterwards do so without
    /// a step.
    /// </summary>
    private static void Used(AccountID user)
    {
        CommandUtil.Execute(new PowerUsedTokenCommand(new BROLMPowerUsedEffect { User = user }));
    }

    [Fact]
    public void A_spent_power_turns_its_players_token_and_only_that_one()
    {
        Used(Player2);
        // Flip needs no wait, but the Ready face is switched off only as time passes.
        StepSeconds(1f);

        Assert.True(provider.player2BROLMToken.Flip);
        Assert.False(provider.player1BROLMToken.Flip);
        Assert.True(provider.player2BROLMToken.GetComponent<Animator>()!.GetBool(JuxPowerToken.Player2FlipParameter));
        Assert.False(provider.player2BROLMToken.SceneObject.FindChild("Face/Ready")!.ActiveSelf);
    }

    [Fact]
    public void A_token_that_is_not_shown_stays_unturned_until_a_later_message_finds_it_shown()
    {
        // The same message is sent twice. With the token's object inactive it leaves Flip false,
        // and with the object active it sets it.
        provider.player1BROLMToken.SceneObject.SetActive(false);
        Used(Player1);
        Assert.False(provider.player1BROLMToken.Flip);

        provider.player1BROLMToken.SceneObject.SetActive(true);
        Used(Player1);
        Assert.True(provider.player1BROLMToken.Flip);
    }

    [Fact]
    public void A_fetched_face_goes_into_the_tokens_material_and_is_shown_over_the_drawn_one()
    {
        var token = provider.player1ZOToken;
        var face = new Texture(4, 4);
        // The asset is stored before completion is signalled, so that it is already there when the
        // token reacts. Completion with no asset stands for a fetch that brought nothing, which is
        // the case of the next test.
        token.tokenTexture.SetTextureAsset(face);
        token.tokenTexture.SetComplete(true);
        StepSeconds(0.5f);

        Assert.Same(face, token.tokenMeshRenderer.Material.GetTexture(token.materialPropertyName));
        Assert.True(token.tokenMeshRenderer.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Without_a_fetched_face_the_token_keeps_its_own_material_and_its_drawn_face()
    {
        var token = provider.player2BROLMToken;
        // Taken before completion, so that the later comparison by reference shows that no other
        // material was put in.
        var material = token.tokenMeshRenderer.SharedMaterial;
        token.tokenTexture.SetComplete(true);
        StepSeconds(0.5f);

        Assert.Same(material, token.tokenMeshRenderer.SharedMaterial);
        Assert.False(token.tokenMeshRenderer.SceneObject.ActiveInHierarchy);
        Assert.True(token.SceneObject.FindChild("Face/Ready")!.ActiveSelf);
    }

    [Fact]
    public void A_fetch_that_names_no_asset_completes_at_once_with_no_texture()
    {
        var fetch = new SceneObject("Fetch").With(new FetchAndStoreTexture()).Spawn().GetComponent<FetchAndStoreTexture>()!;
        Step();

        Assert.True(fetch.Complete);
        Assert.Null(fetch.TextureAsset);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_power_spent_before_a_return_to_the_match_shows_at_once_and_only_on_a_return(bool returning, bool shownUsed)
    {
        var token = provider.player1ZOToken;
        // The spent power is marked on the player's entity in both rows, so Reconnecting alone
        // decides the result. Both must be set before setupAnimator runs.
        provider.model!.matchEntities!.Player1Zones.Player!.ModifyAttribute(GameAttributes.EntityFlag202130.Factory(true));
        MatchSetupModel.Current!.Reconnecting = returning;

        token.setupAnimator(provider);

        var animator = token.GetComponent<Animator>()!;
        Assert.Equal(shownUsed, animator.GetBool(token.reconnectBoolName));
        // A return shows the used state through its own animator bool and leaves Flip false, so a
        // later SetFlip(true) still reaches the flip parameter.
        Assert.False(token.Flip);
        token.SetFlip(true);
        Assert.True(animator.GetBool(JuxPowerToken.Player1FlipParameter));
    }
}
