/*
 * Shows the card info window for a creature built by hand, at the window heights that GalleryPage
 * supplies, and checks the figures it displays. Creature first makes the match entities and then
 * adds cards through Card, from the playmat down to the energy and tools. The test puts a window
 * on the page, gives it that creature, waits briefly and reads its labels.
 */
using jux.playmat;
using static Quib.Journeys.Gallery.GalleryPage;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>The card info window filled with a card that it is given: a hurt creature with energy of two kinds and three tools.</summary>
public sealed class InfoWindowGallery
{
    private static readonly AccountID owner = new(new Guid("00000000-0000-4000-8000-00000000a002"));
    /// <summary>
    /// Numbers the cards in the order they are made, starting at 100 for each test instance, so the
    /// ids are the same on every run.
    /// </summary>
    private int nextId = 100;
    /// <summary>
    /// Null until Creature has run. Card relies on it, so Creature must set it before adding the
    /// first card.
    /// </summary>
    private MatchEntities? entities;

    [Theory]
    [MemberData(nameof(Heights), MemberType = typeof(GalleryPage))]
    public void A_given_creature_fills_the_info_window_with_its_hit_points_energy_and_tools(int height) =>
        Journey.Play(
            player =>
            {
                // Signed in, the bundles of the energy icons are at hand; the landing page is put aside for the page.
                player.SignInAsGuest();
                World.Find(SceneNames.LandingPage)!.SetActive(false);
                var page = player.OpenGallery("Card info", () => new SceneObject("Place"));
                var creature = Creature();
                var template = ZoomInfoWindow.Build(new MozInfoDisplayDetail(), layer: 0).GetComponent<MozInfoDisplayDetail>()!;
                // The window that AddChild returns is the one to fill and read, not the template.
                var window = WidgetTools.AddChild(page.FindChild("Place")!, template);
                window.entity = creature;
                // Gives the window time to fill its labels from the entity before they are
                // pictured and read.
                player.Wait(0.3f);
                player.GalleryShot("card-info");

                // The creature is made with hit points of 40 and 90, and the label must show the
                // first, what the hurt creature has left.
                Assert.Equal("40", window.CurrentHPValueLabel.Text);
                Assert.Equal("3", window.AttachedEnergyTotalValueLabel.Text);
                Assert.Equal("3", window.AttachedToolsTotalValueLabel.Text);
                Assert.True(window.ExtraToolsDisplay.ActiveSelf);
            },
            GalleryPage.At(height)
        );

    private EntityComponent Creature()
    {
        // The cards hang in a chain of playmat, player, active place and creature. Each needs its
        // parent's id, so the order of creation can't be changed.
        entities = MatchEntities.Create(owner, new SerializedEntity { EntityID = new(Guid.NewGuid()) });
        var side = Card(entities.Playmat!, EntityNames.Player, A.Name.Factory(new LocalizableText("Wren")));
        var active = Card(side, EntityNames.PlayArea, A.Name.Factory(new LocalizableText(ZoneNames.Active)));
        var creature = Card(
            active,
            EntityNames.Vexling,
            A.Name.Factory(new LocalizableText("Cindermole")),
            A.CardType.Factory(CardTypes.Vexling),
            A.Types.Factory([VexlingTypes.Fire]),
            A.HitPoints.Factory(40, 90, null),
            A.RetreatCost.Factory(2),
            A.Weakness.Factory([VexlingTypes.Water]),
            A.WeaknessOperator.Factory("×"),
            A.WeaknessAmount.Factory(2)
        );
        // Three energy cards of two types, each providing one, so the total shown is 3 and not the
        // 2 kinds.
        foreach (var type in new[] { VexlingTypes.Fire, VexlingTypes.Fire, VexlingTypes.Lightning })
            Card(
                creature,
                EntityNames.Energy,
                A.CardType.Factory(CardTypes.Energy),
                A.EnergyProvided.Factory(
                    new ProvidedEnergyTypes
                    {
                        Options =
                        [
                            [type],
                        ],
                    }
                )
            );
        foreach (var name in new[] { "Ember Charm", "Stone Belt", "Lucky Pebble" })
            Card(
                creature,
                EntityNames.Trainer,
                A.Name.Factory(new LocalizableText(name)),
                A.CardType.Factory(CardTypes.TrainerCard),
                A.TrainerType.Factory(TrainerTypes.VexlingTool)
            );
        return creature;
    }

    private EntityComponent Card(EntityComponent parent, string name, params BaseAttribute[] attributes)
    {
        // The number is padded to twelve digits, so the first card's id ends in 000000000100 and
        // the next in 000000000101.
        var id = new EntityID(new Guid($"00000000-0000-4000-8000-{nextId++:D12}"));
        // The entity is added under its parent first, and Introduce then gives that same id its
        // name and attributes.
        entities!.Add(id, owner, parent.EntityID);
        return entities.Introduce(id, name, new(attributes));
    }
}
