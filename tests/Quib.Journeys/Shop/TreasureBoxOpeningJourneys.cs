using jux.code.jux.gameModules.collection.treasureBox;
using Quib.Journeys.Landing;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Shop.PackOpeningSteps;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>Opening the treasure boxes that the collection holds, into their tokens and their card.</summary>
public sealed class TreasureBoxOpeningJourneys
{
    /// <summary>Opens a chest from the packs tab: taps it open, turns its card when it lies face down and closes with Done.</summary>
    private static void openChest(
        Player player,
        Quib.Content.Products.TreasureBox chest,
        string shot,
        Action<TreasureBoxOpeningSequenceCoordinator> skin,
        bool closedByEscape = false
    )
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        int booked() => server.Change(() => server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
        var before = booked();
        Assert.Equal(before, MenuSteps.TokensOnTheBar());
        OpenFromPacksTab(player, product => product.ArchetypeID == new ArchetypeID(chest.Id));
        player.WaitUntilShown("ChestPrompt");
        var sequence = World.FindComponent<TreasureBoxOpeningSequenceCoordinator>()!;
        skin(sequence);
        player.Wait(1f);
        player.Screenshot(shot);
        Assert.True(ProductOpeningProvider.Get().BlockNotificationDisplay);
        // The server has booked the box's tokens, but the bar keeps the balance until the purse rises out of the chest.
        Assert.Equal(before + chest.Tokens, booked());
        Assert.Equal(before, MenuSteps.TokensOnTheBar());

        player.Click("Chest");
        var prizes = World.FindComponent<TreasureBoxOpeningAllPrizesCoordinator>()!;
        player.WaitUntil(() => prizes.Prizes.Count == 2);
        var card = prizes.Prizes[1].GetComponent<SubscriptionProvider>()!.Data!.GetOne<OpenedCardInfo>();
        if (!card.Revealed)
        {
            player.WaitUntilShown("TapHint");
            var face = prizes.Prizes[1].GetComponentInChildren<CardImageRenderer>()!.CardImage;
            // As it has risen out of the chest and stands beside it.
            player.Wait(1f);
            player.Screenshot(shot + "-face-down");
            AssertTheHintReadsAtThePromptsSize(prizes.Prizes[1].SceneObject.FindChild("Card/TapHint")!);
            assertLitCloseAround(prizes.Prizes[1].SceneObject.FindChild("Card/Pivot/Back")!);
            player.Click(face);
        }
        player.WaitUntil(() => prizes.Done);
        player.WaitUntilShown("Done");
        player.WaitForThePictures();
        player.Screenshot(shot + "-opened");
        Assert.Equal(before + chest.Tokens, MenuSteps.TokensOnTheBar());
        Assert.Contains(
            chest.Tokens.ToString(System.Globalization.CultureInfo.InvariantCulture),
            prizes.Prizes[0].GetComponentInChildren<JuxFTPTextArea>()!.Text
        );
        Assert.False(player.Sees("OpenAnother"));

        // Escape leaves the opened box as Done does, as it closes every other view laid over a screen.
        if (closedByEscape)
            player.Press(Key.Escape);
        else
            player.Click("Done");
        player.WaitUntil(() => World.FindComponent<TreasureBoxOpeningSequenceCoordinator>() is null);
        player.WaitUntil(() => !ProductOpeningProvider.Get().BlockNotificationDisplay);
    }

    /// <summary>
    /// The light around a face-down card keeps close to its edge: a little way to its right the screen is as dark as further out,
    /// where a plate of light behind the card would stand out gold.
    /// </summary>
    private static void assertLitCloseAround(SceneObject back)
    {
        var box = RayUtil.WidgetScreenRect(back.Transform);
        var screen = Screen.Capture();
        var y = (int)box.Center.Y;
        var (beside, beyond) = (
            screen.GetPixel((int)(box.XMax + box.Width * 0.15f), y),
            screen.GetPixel((int)(box.XMax + box.Width * 0.5f), y)
        );
        screen.DestroyNow();
        var apart = new[] { beside.R - beyond.R, beside.G - beyond.G, beside.B - beyond.B }.Max(Math.Abs);
        Assert.True(apart < 30, $"beside the face-down card {box} the screen is {beside}, against {beyond} further out");
    }

    [Fact]
    public void A_treasure_box_opens_with_a_tap_into_its_tokens_and_its_card_and_the_welcome_holo_chest_shimmers() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                var chests = server.Options.Catalog!.Products.OfType<Quib.Content.Products.TreasureBox>().ToList();
                var field = chests.First(chest => chest.CardRarity != Rarities.RareHolo);
                var prism = chests.Single(chest => chest.CardRarity == Rarities.RareHolo);
                server.Change(() => server.Service<Inventory>().Grant(account, [field.Id], tradable: false));
                // Signed in again, the player finds the box among their packs, beside the holo chest that every new account is given.
                new LogoutCommand().Execute();
                player.SignIn("Wren");
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.Click("Packs");
                player.WaitUntil(() => itemCell(product => product.ArchetypeID == new ArchetypeID(prism.Id)) is not null);
                player.WaitForThePictures();
                player.Screenshot("holo-chest-in-collection");

                openChest(
                    player,
                    field,
                    "chest",
                    sequence => Assert.Null(sequence.treasureBoxBody.GetComponent<FoilAnimator>()!.FoilMaterial)
                );
                openChest(
                    player,
                    prism,
                    "holo-chest",
                    sequence =>
                    {
                        var body = sequence.treasureBoxBody;
                        Assert.Same(body.Material, body.GetComponent<FoilAnimator>()!.FoilMaterial);
                        Assert.Equal(Shader.CardFoil, body.Material!.Shader);
                    },
                    closedByEscape: true
                );
            },
            ShopScreens
        );
}
