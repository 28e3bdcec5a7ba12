/*
 * Drives the component that carries a copy of a card while it is being dragged. The constructor
 * sets up content managers and input, then builds a root with the component, an area below it and
 * a source card inside that area. Drag events dispatched from the card rise to the root, where the
 * component picks them up. The tests press the button, start a drag and then end it in different
 * ways, watching DragItem.
 */
namespace Quib.Client.Tests.features.decks.builder;

/// <summary>The card that follows the pointer while a card of the builder is dragged.</summary>
public sealed class DeckBuilderDragonTests : SignedInFixture
{
    private readonly DeckBuilderDragon dragon;
    private readonly BaseCardRenderer source;
    private readonly ArchetypeComponent card;

    public DeckBuilderDragonTests()
    {
        Managers.AddComponent<AppStateManager>();
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        // The content object has only just been spawned, so the finder's remembered results are
        // dropped before the lookup that follows.
        Finder.ClearCache();
        // With a manifest that lists nothing, the card pictures are missing at once and the cards show their stand-ins.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        card = CardWhere(card => card.IsVexling());
        var template = Templates.Of<BaseCardRenderer>(DeckBuilderCardViews.dragCard);
        var root = new SceneObject("Builder", new SceneObject("Area")).With(new Camera()).Spawn();
        var area = root.Transform.Find("Area")!;
        // Template and area are assigned before the first frame runs.
        dragon = root.AddComponent<DeckBuilderDragon>();
        (dragon.CardTemplate, dragon.DragArea) = (template, area);
        source = template.SceneObject.Instantiate(area).RequireComponent<BaseCardRenderer>();
        source.Data = card;
        Step();
    }

    /// <summary>
    /// The change is only queued, so a frame has to pass for the input to take it up.
    /// </summary>
    private void press(bool down)
    {
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, down));
        Step();
    }

    private void startDrag(IItemRenderer from)
    {
        // The button goes down before the drag starts, because a carried card is removed once the
        // button is no longer held.
        press(true);
        source.Transform.DispatchEvent(new DragStarted(from));
        Step();
    }

    [Fact]
    public void A_dragged_card_is_carried_under_the_area_until_the_drag_ends()
    {
        startDrag(source);

        var carried = dragon.DragItem!;
        Assert.Equal(dragon.DragArea, carried.Transform.Parent);
        Assert.Equal(card.ArchetypeID, Assert.IsType<ArchetypeComponent>(carried.Data).ArchetypeID);
        // What is carried is a separate renderer with the same card, and the source stays where it
        // was.
        Assert.NotSame(source, carried);

        source.Transform.DispatchEvent(new DragEnded(source, null));
        // No frame is run in between: the drag's end removes the card at once.
        Assert.Null(dragon.DragItem);
    }

    [Fact]
    public void Letting_go_without_a_drag_end_takes_the_card_away_in_the_next_frame()
    {
        startDrag(source);
        Assert.NotNull(dragon.DragItem);

        // Only the button is released and no DragEnded is sent, as when the end of a drag gets
        // lost.
        press(false);
        Step();

        Assert.Null(dragon.DragItem);
    }

    [Fact]
    public void Switching_dragging_off_takes_the_card_away_and_later_drags_carry_none()
    {
        startDrag(source);

        dragon.DragEnabled = false;
        Assert.Null(dragon.DragItem);
        // The button is still held at this point, so the switch alone keeps the new drag from
        // carrying a card.
        source.Transform.DispatchEvent(new DragStarted(source));
        Step();

        Assert.Null(dragon.DragItem);
    }

    [Fact]
    public void A_drag_of_something_that_is_no_card_carries_nothing()
    {
        // The source still sends the event, but without data there is no card to copy.
        source.Data = null;

        startDrag(source);

        Assert.Null(dragon.DragItem);
    }
}
