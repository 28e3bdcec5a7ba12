/*
 * Takes one signed-in player through a single ordered scenario on the AvatarImageManager: the
 * player's own pictures, an opponent's figure, overlapping renders, exports to disk and a gallery
 * page. The stages share that manager and build on each other, so their order matters: the gallery
 * at the end shows the textures that the earlier stages rendered. AssertFigure checks pixels of a
 * finished picture, Group helps to dress the opponent, and Show binds a render state to a named
 * gallery picture.
 */
using Quib.Content.Avatars;
using Quib.Journeys.Gallery;

namespace Quib.Journeys.Avatar;

/// <summary>The avatar pictures that are made from the player's avatar deck once signed in.</summary>
public sealed class AvatarJourneys
{
    [Fact]
    public void Signing_in_renders_the_players_portrait_and_full_body_and_a_female_figure_renders_as_well() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.WaitForTheLandingPage();
            var manager = Finder.FindOrThrow<AvatarImageManager>();
            // Pictures finish some time after the landing page is up, and the pixel checks below
            // read their textures, so both have to be ready first.
            player.WaitUntil(() => manager.playerPortrait.IsReady && manager.playerFullBody.IsReady);
            Assert.Equal(GenderTypes.Male, manager.playerAvatarModel!.Gender);
            AssertFigure(manager.playerFullBody);
            AssertFigure(manager.playerPortrait);

            // A female avatar in a braid under a lantern hat, spectacles and a field coat, on the other side.
            string[] worn = ["FHairBraid", "FHatWide", "FSpectacles", "FJacketField", "FSkinx9A6544"];
            // Starting items give way wherever a worn item belongs to the same group, then the
            // worn items are added. The starting hair, for instance, makes room for FHairBraid
            // instead of being worn beneath it.
            var female = Wardrobe
                .Starting(GenderTypes.Female)
                .Where(item => !worn.Any(asset => item.Group == Group(asset)))
                .Concat(Wardrobe.Items.Where(item => worn.Contains(item.Asset)))
                .Select(item => (ArchetypeID?)new ArchetypeID(item.Id));
            manager.updateOpponentPortrait(AvatarDeck.FromAvatarItems(null, "Avatar", new(), female, saveAsDefault: false));
            // The new request has to read as unfinished at once, or the wait below could pass
            // without a render.
            Assert.False(manager.activeOpponentFullBody.IsReady);
            player.WaitUntil(() => manager.activeOpponentPortrait.IsReady && manager.activeOpponentFullBody.IsReady);
            Assert.Equal(GenderTypes.Female, manager.opponentAvatarModel!.Gender);
            AssertFigure(manager.activeOpponentFullBody);
            // Both sides must be down before the next stage, so that a raised player side there
            // can only come from its own requests.
            player.WaitUntil(() => !manager.playerRoot.ActiveSelf && !manager.opponentRoot.ActiveSelf);

            // A second request while the first renders: the side stays up until both have finished.
            manager.updatePlayerPortrait();
            player.Wait(0.02f);
            manager.updatePlayerPortrait();
            Assert.True(manager.playerRoot.ActiveSelf);
            // Two requests of two pictures each, portrait and full body, leave 2 x 2 = 4 renders
            // outstanding.
            Assert.Equal(4, manager.playerBaseRenderer.renderingCount);
            player.WaitUntil(() => manager.playerFullBody.IsReady && !manager.playerRoot.ActiveSelf);
            Assert.Equal(0, manager.playerBaseRenderer.renderingCount);
            AssertFigure(manager.playerFullBody);

            // The exports go into the player's documents, whatever the login name holds.
            Folders.Documents = Path.Combine(Folders.Data, "documents");
            // The name carries a step to the parent folder; the path expected below keeps only
            // "Wren", inside the pictures folder.
            var export = CameraImageExport.ExportImage(manager.playerFullBodyRenderer.renderCamera, "../Wren");
            Assert.True(export.success);
            Assert.Equal(Path.Combine(Folders.Documents, "Quib pictures", "Wren.png"), export.filepath);
            // A PNG file opens with these four bytes, so this checks the content and not just the
            // extension.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(export.filepath!)[..4]);
            // The field portrait goes onto the desktop, where the player finds it at once.
            Folders.Desktop = Path.Combine(Folders.Data, "desktop");
            manager.ExportAvatar();
            player.WaitForText("Your field portrait was saved");
            player.Click("OK");
            var saved = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(Folders.Desktop, "Wren_avatar.png")), "saved");
            Assert.Equal((AvatarArt.LayerWidth, AvatarArt.LayerHeight), (saved.Width, saved.Height));

            // Made by hand and handed to no renderer, so it stays at 0.6 for the shot of a picture
            // still loading.
            var loading = new AvatarImageLoadState { Progress = 0.6f };
            player.OpenGallery(
                "Avatars",
                () =>
                    Ui.Row(
                        Space.Large,
                        GalleryPage.Section(
                            "Player",
                            Ui.Row(
                                Space.Medium,
                                AvatarScenes.Picture("PlayerBody", 150f, withMedallion: true),
                                AvatarScenes.Picture("PlayerPortrait", 150f, portrait: true)
                            )
                        ),
                        GalleryPage.Section(
                            "Opponent",
                            Ui.Row(
                                Space.Medium,
                                AvatarScenes.Picture("OpponentBody", 150f, withMedallion: true),
                                AvatarScenes.Picture("OpponentPortrait", 150f, portrait: true)
                            )
                        ),
                        GalleryPage.Section("Loading", AvatarScenes.Picture("LoadingBody", 150f, withMedallion: true))
                    )
            );
            // The names must match those given to the pictures above, and the gallery must be
            // open, since Show looks them up in the world.
            Show("PlayerBody", manager.playerFullBody, manager.playerPortrait);
            Show("PlayerPortrait", manager.playerPortrait, null);
            Show("OpponentBody", manager.activeOpponentFullBody, manager.activeOpponentPortrait);
            Show("OpponentPortrait", manager.activeOpponentPortrait, null);
            Show("LoadingBody", loading, null);
            player.Wait(1.5f);
            player.GalleryShot("avatars");
        });

    /// <summary>
    /// First throws for an asset the wardrobe lacks, so a misspelt worn name can fail here, where
    /// the Contains above would just pass over it.
    /// </summary>
    private static string Group(string asset) => Wardrobe.Items.First(item => item.Asset == asset).Group;

    private static void Show(string name, AvatarImageLoadState state, AvatarImageLoadState? medallion)
    {
        var watcher = World.Find(name)!.RequireComponent<AvatarRendererProgressWatcher>();
        watcher.InitWithAvatarImageInfoAndTexture(state, state.Texture);
        // Set once from the texture as it is now, so the portrait has to be rendered before the
        // call.
        if (medallion is not null)
            watcher.portraitTexture.Texture = medallion.Texture;
    }

    // The figure stands in the middle of a clear picture.
    private static void AssertFigure(AvatarImageLoadState state)
    {
        var picture = state.Texture!;
        Assert.True(state.IsCustomAvatar);
        // An alpha of 0 near the corner rules out a filled background, and 255 at the centre rules
        // out an empty picture.
        Assert.Equal(0, picture.GetPixel(1, 1).A);
        Assert.Equal(255, picture.GetPixel(picture.Width / 2, picture.Height / 2).A);
    }
}
