/*
 * Takes card art all the way from the built content through the local server to a widget. The
 * content must be built before the preload asks for it, and the sign-in then applies the override
 * and reloads the manifest before the card is spawned.
 */
namespace Quib.Client.Tests.content;

public class ServedContentTests : ServerFixture
{
    [Fact]
    public void Card_art_comes_from_the_local_server_after_preload_and_sign_in()
    {
        Quib.Content.ContentBuilder.EnsureBuilt();
        var rig = ContentRig.Preload(this, Host.WebAddress, BundleNames.Coins);
        Assert.True(rig.Succeeded);
        // The coins bundle passed as an extra is the only one loaded, which the single data file
        // on disk confirms.
        Assert.Equal(1, rig.AmountLoaded);
        Assert.Equal(BundleWire.BuiltInOverride, rig.Bundles.GuidOverride);
        Assert.Single(Directory.GetFiles(Path.Combine(Folders.Data, "bundleCache"), "__data", SearchOption.AllDirectories));

        SignInQuietly();
        var signIn = CommandUtil.Execute(
            new ExecuteSerial(new ApplyGuidOverrideCommand(), new ReloadManifestCommand(shouldSceneCheck: false))
        );
        PumpUntil(() => signIn.IsDone);

        new SceneObject("Card").With(out TextureWidget widget).With(out var view, new AssetBundleTexture { AssetName = "zk1/001" }).Spawn();
        PumpUntil(() => view.RequestLoaded);
        Step();
        Assert.True(widget.Texture!.Exists);
        Assert.Equal(
            (Quib.Content.Art.Faces.CardLayout.FaceWidth, Quib.Content.Art.Faces.CardLayout.FaceHeight),
            (widget.Texture.Width, widget.Texture.Height)
        );
    }
}
