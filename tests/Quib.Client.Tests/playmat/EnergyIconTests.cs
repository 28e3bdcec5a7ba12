/*
 * Checks where EnergyIconTextureRenderer finds the picture for an energy card. The constructor
 * spawns an icon whose renderer and bundle loader share one texture widget, and the test gives it
 * a card and reads that widget. So the result is found in the same place whether it came from the
 * built-in resources or from a bundle.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

/// <summary>The icon of an attached energy card in the zoom view's list, drawn by the built-in resources and the bundles.</summary>
public sealed class EnergyIconTests : BoardFixture
{
    private readonly EnergyIconTextureRenderer icon;
    private readonly AssetBundleTexture bundle;

    public EnergyIconTests()
    {
        Managers.With<ResourceLoader>();
        var picture = new SceneObject("Icon").With(out TextureWidget texture, new TextureWidget());
        picture.With(out bundle, new AssetBundleTexture { Texture = texture, RunOnStart = false });
        icon = picture
            .With(new EnergyIconTextureRenderer { iconTexture = texture, assetBundleTexture = bundle })
            .Spawn()
            .GetComponent<EnergyIconTextureRenderer>()!;
        Step();
    }

    /// <summary>The round picture of the special card numbered 81 in the set "tw", as its bundle would give it.</summary>
    private readonly Texture downloaded = new(4, 4) { Name = "tw/081_pip" };

    /// <summary>
    /// A plain energy goes by the type it provides, here Water. A special one goes by its name if a
    /// built-in icon exists, and otherwise by set and number: "tw" and 81 give tw/081_pip, the
    /// number padded to three digits.
    /// </summary>
    [Theory]
    [InlineData("Water Energy", false, "symbols/energy_water")]
    [InlineData("Bedrock Energy", true, "symbols/special_bedrock_energy")]
    [InlineData("Opal Energy", true, "tw/081_pip")]
    public void An_energy_shows_its_types_symbol_a_built_in_special_icon_or_the_special_cards_own_picture(
        string name,
        bool special,
        string shown
    )
    {
        // Put in the cache under its own name beforehand, the picture can be had without a
        // download.
        Managers.With<AssetBundleImageCache>().GetComponent<AssetBundleImageCache>()!.AddTexture(downloaded.Name, downloaded);
        var energy = AddCard(
            Entities.Player1Zones.Discard!,
            90,
            A.CardType.Factory(CardTypes.Energy),
            A.CardName.Factory(name),
            A.IsSpecialEnergy.Factory(special),
            A.Set.Factory("tw"),
            A.CollectionNumber.Factory(81),
            A.EnergyProvided.Factory(
                new ProvidedEnergyTypes
                {
                    Options =
                    [
                        [VexlingTypes.Water],
                    ],
                }
            )
        );

        icon.SetData(energy);

        // Compares by reference, so an equal but separate texture would fail.
        Assert.Same(shown == downloaded.Name ? downloaded : Resources.Load<Texture>(shown), icon.iconTexture.Texture);
    }
}
