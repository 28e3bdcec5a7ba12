using static Quib.Journeys.Collection.CollectionJourneys;

namespace Quib.Journeys.Shop;

/// <summary>
/// What the journeys of packs and treasure boxes do alike: open a product from the collection's packs tab, tear a pack and wait for
/// its deal, turn its rares, and read the plate and hints of the opening.
/// </summary>
internal static class PackOpeningSteps
{
    internal static PackOpenSequenceCardCoordinator? Cards() => World.FindComponent<PackOpenSequenceCardCoordinator>();

    internal static int copies(ArchetypeComponent product)
    {
        TradeUtil.CalculateOwnedCounts(product.ArchetypeID, out var unlocked, out var locked);
        return unlocked + locked;
    }

    internal static SceneObject? itemCell(Func<ArchetypeComponent, bool> which) =>
        World
            .FindComponents<LargeUnivItemRenderer>()
            .Where(item =>
                item.SceneObject.ActiveInHierarchy
                && item.RenderData.Value is LargeUnivItemData { archetype: { } product }
                && which(product)
            )
            .Select(item => item.SceneObject)
            .Concat(
                World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Where(tile =>
                        tile.SceneObject.ActiveInHierarchy && tile.Data is SmallUnivItemData { archetype: { } product } && which(product)
                    )
                    .Select(tile => tile.SceneObject)
            )
            .FirstOrDefault();

    // From the landing page: the collection on its packs tab, once the tab lists them.
    internal static void openThePacksTab(Player player)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
        player.Click("Packs");
        player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 0 });
    }

    internal static void OpenFromCollection(Player player, Func<ArchetypeComponent, bool> which)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
        OpenFromPacksTab(player, which);
    }

    /// <summary>Tears the pack open and waits until its cards lie dealt and still.</summary>
    internal static void TearAndWaitForTheDeal(Player player)
    {
        player.Click("TearArea");
        WaitForTheDeal(player);
    }

    internal static void WaitForTheDeal(Player player) =>
        player.WaitUntil(() => Cards() is { NewCards: [_, ..] dealt } && dealt.All(card => card.Idle));

    /// <summary>Waits until the opening shows its pack, and a second more for the pack to settle, waiting to be torn.</summary>
    internal static void WaitForThePack(Player player)
    {
        player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
        player.Wait(1f);
    }

    /// <summary>Opens a product of the packs tab from the collection's large view.</summary>
    internal static void OpenFromPacksTab(Player player, Func<ArchetypeComponent, bool> which)
    {
        player.Click("Packs");
        player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 0 });
        // The packs tab shows its items in a row of large views, or as tiles; where the one wanted is out of sight in a small window,
        // the large view steps to it from another.
        player.WaitUntil(() => itemCell(_ => true) is not null);
        var tile = itemCell(which) ?? itemCell(_ => true)!;
        player.DoubleClick(tile);
        player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
        // The large view steps round the tab's items until it shows the one wanted.
        for (
            var step = 0;
            !which(World.FindComponent<UnivZoomDialog>()!.Shown) && step < tab(CollectionDataType.Packs)!.Shown.Count;
            step++
        )
        {
            var shown = World.FindComponent<UnivZoomDialog>()!.Shown;
            player.Click("NextItem");
            player.WaitUntil(() => World.FindComponent<UnivZoomDialog>()!.Shown != shown);
        }
        player.WaitUntilShown("Open");
        player.Click("Open");
    }

    internal static OpenedBoosterCardAnimCoordinator viewOf(OpenedCardSlotData card) =>
        World.FindComponents<OpenedBoosterCardAnimCoordinator>().Single(view => view.Model == card);

    /// <summary>Taps each face-down card once it lies in its place with the tap hint on it.</summary>
    internal static void RevealRares(Player player)
    {
        foreach (var card in Cards()!.NewCards.Where(card => !card.Revealed).ToList())
        {
            var view = viewOf(card);
            player.WaitUntil(() => view.handClickableArea.SceneObject.ActiveInHierarchy);
            AssertTheHintReadsAtThePromptsSize(view.handClickableArea.SceneObject);
            player.Click(view.GetComponentInChildren<CardImageRenderer>()!.CardImage);
            player.WaitUntil(() => card.Revealed);
        }
    }

    /// <summary>
    /// The words that ask to turn a face-down card read on the screen at the size of the prompts over the board, however small or
    /// large the card is drawn, and whole at that size.
    /// </summary>
    internal static void AssertTheHintReadsAtThePromptsSize(SceneObject hint)
    {
        var words = hint.GetComponentInChildren<JuxFTPTextArea>()!;
        var (shown, own) = (Quib.Journeys.Playmat.CardFrames.WordsOnScreen(words), words.TextArea);
        var size = words.CharacterSize * JuxFTPTextArea.UnitsPerLayoutPixel * shown.Height / own.Height;
        var prompts = TypeSize.Body * MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);
        Assert.True(
            size >= prompts * 0.98f && size <= prompts * 1.04f,
            $"\"{words.Text}\" reads at {size} pixels on the screen, the board's prompts at {prompts}"
        );
        Assert.False(words.GetTextWillOverflow(words.Text), $"\"{words.Text}\" is squeezed into {words.MaxWidth}");
    }

    /// <summary>
    /// The plate of the pack's size lies on the waiting wrapper, as on the collection's tiles: low, on its foot below the printed name,
    /// within the wrapper's sides.
    /// </summary>
    internal static PackInfoPanel AssertThePlateSitsLowOnTheWrapper(Transform stage)
    {
        var wrapper = WidgetTools.BoundsOf(stage.Find("Pack/Wrapper/Picture")!, stage);
        var plate = World
            .FindComponents<PackInfoPanel>()
            .Single(panel => panel.SceneObject.ActiveInHierarchy && panel.Transform.IsChildOf(stage));
        var (middle, half) = (stage.InverseTransformPoint(plate.Transform.Position), PackInfoTemplates.SizeOf(UnivRenderSize.Small) / 2f);
        Assert.True(
            middle.X - half.X > wrapper.Min.X && middle.X + half.X < wrapper.Max.X,
            $"the plate spans {middle.X - half.X} to {middle.X + half.X}, the wrapper {wrapper.Min.X} to {wrapper.Max.X}"
        );
        Assert.InRange(middle.Y, wrapper.Min.Y + half.Y, wrapper.Center.Y);
        return plate;
    }
}
