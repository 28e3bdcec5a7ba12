/*
 * Checks which materials a treasure box's chest is drawn with, how its foil light moves and what
 * shape an item view gives it. The helper `open` instantiates the sequence template and hands it
 * the data of an opened box. `parts` lists the three drawn widgets in the same order as the `skin`
 * arrays in the tests, body, closed top, open top, so that the two can be compared pair by pair.
 */
using jux.code.jux.gameModules.collection.treasureBox;

namespace Quib.Client.Tests.features.shop;

/// <summary>
/// The treasure box sequence dresses its chest in the skin of the box that is opened, and an item view draws a chest at its own shape.
/// </summary>
public sealed class TreasureBoxSkinTests : SignedInFixture
{
    /// <summary>
    /// The cache is cleared after the tagged content object is spawned, so that later lookups by
    /// Finder reach this object and not one remembered from before.
    /// </summary>
    public TreasureBoxSkinTests()
    {
        Device.Platform = PlatformKind.Linux;
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().WithInput().Spawn();
        Finder.ClearCache();
    }

    /// <summary>
    /// Picks the first treasure box whose rare holo state equals the argument; it throws when the
    /// archetypes hold none.
    /// </summary>
    private static ArchetypeComponent chest(bool holo) =>
        Archetypes
            .Find()
            .All.Values.First(box =>
                CollectionAndProductsUtil.IsTreasureBox(box) && CollectionAndProductsUtil.IsRareHoloTreasureBox(box) == holo
            );

    /// <summary>
    /// A null box stands for an opening that names no box. The first Step lets the new sequence run
    /// before it gets its data, and the second lets it react to them.
    /// </summary>
    private TreasureBoxOpeningSequenceCoordinator open(ArchetypeComponent? box)
    {
        var root = Templates.Load(TreasureBoxTemplates.Sequence)!.Instantiate();
        Step();
        var opened = box is null ? new ProductsOpenedData() : new ProductsOpenedData(box);
        root.RequireComponent<SubscriptionProvider>()
            .SetData(new DataComposition(new ProductsOpenedItemsData(), opened, new OpenProductOptionsData(false, false)));
        Step();
        return root.RequireComponent<TreasureBoxOpeningSequenceCoordinator>();
    }

    private static TextureWidget[] parts(TreasureBoxOpeningSequenceCoordinator sequence) =>
        [sequence.treasureBoxBody, sequence.treasureBoxTopClosed, sequence.treasureBoxTopOpened];

    [Fact]
    public void An_ordinary_box_and_a_box_that_names_none_show_the_ordinary_skin_without_foil()
    {
        // Naming no box must give the same result as an ordinary one: the uncommon skin, and
        // animators that have no foil material to drive.
        foreach (var box in new[] { chest(holo: false), null })
        {
            var sequence = open(box);
            Material[] skin = [sequence.uncommonTreasureBody, sequence.uncommonTreasureTopClosed, sequence.uncommonTreasureTopOpen];

            Assert.Equal(skin, parts(sequence).Select(part => part.Material));
            Assert.All(parts(sequence), part => Assert.Null(part.GetComponent<FoilAnimator>()!.FoilMaterial));
        }
    }

    [Fact]
    public void A_rare_holo_box_draws_each_part_with_its_own_copy_of_the_holo_material_and_its_foil_animator_drives_that_copy()
    {
        var sequence = open(chest(holo: true));
        Material[] skin = [sequence.holoTreasureBody, sequence.holoTreasureTopClosed, sequence.holoTreasureTopOpen];

        var drawn = parts(sequence).Select(part => part.Material!).ToArray();
        // The drawn materials must be other objects than the sequence's holo materials, while
        // name, shader and texture show that they are copies of them.
        Assert.All(skin.Zip(drawn), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(
            skin.Select(material => (material.Name, material.Shader, material.MainTexture)),
            drawn.Select(material => (material.Name, material.Shader, material.MainTexture))
        );
        // Each animator has to hold the very material its part draws with; otherwise the light
        // would move on something that is not seen.
        Assert.Equal(drawn, parts(sequence).Select(part => part.GetComponent<FoilAnimator>()!.FoilMaterial));
        Assert.Equal(Shader.CardFoil, drawn[0].Shader);
    }

    [Fact]
    public void The_light_of_one_holo_box_moves_on_its_own_material_and_leaves_the_shared_one_and_another_box_alone()
    {
        var first = open(chest(holo: true));
        var second = open(chest(holo: true));
        // Read before the mouse moves, to be compared with the value afterwards.
        var shared = first.holoTreasureBody.GetVector(ShaderProperty.LightPosition);
        // With its animator off, the second box keeps its light still and serves as the control.
        second.treasureBoxBody.GetComponent<FoilAnimator>()!.Enabled = false;

        // The mouse goes to the corner at full width and height, for which the light position
        // expected below is (1, 1, 1, 0).
        InputQueue.Post(new MouseMoved(new(Screen.Width, Screen.Height)));
        Step(2);

        Assert.NotSame(first.treasureBoxBody.Material, second.treasureBoxBody.Material);
        Assert.Equal(new Vector4(1f, 1f, 1f, 0f), first.treasureBoxBody.Material!.GetVector(ShaderProperty.LightPosition));
        // An animator that wrote to the shared material would change this value, and with it the
        // starting point of boxes opened later.
        Assert.Equal(shared, first.holoTreasureBody.GetVector(ShaderProperty.LightPosition));
        Assert.NotEqual(
            first.treasureBoxBody.Material.GetVector(ShaderProperty.LightPosition),
            second.treasureBoxBody.Material!.GetVector(ShaderProperty.LightPosition)
        );
    }

    /// <summary>
    /// A chest's picture is wider than tall: a medium cell draws it 150 wide at its own shape, where a pack's wrapper takes a tall frame
    /// 210 high, and a cell reused for a pack gives the wrapper its frame back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_view_draws_a_chest_at_its_own_shape_and_a_pack_after_it_in_the_wrappers_frame(bool holo)
    {
        var sub = UnivPackSubRender.CreateMedium(null);
        var picture = sub.Image.Texture;
        // Taken before the chest is drawn, because the chest changes the scale of this same
        // picture.
        var frame = picture.Transform.LocalScale;

        sub.Init(chest(holo), UnivSubRenderStyle.Resources, UnivRenderSize.Medium);
        Step();
        Assert.Equal(150f, picture.Transform.LocalScale.X, 2);
        Assert.Equal(128.91f, picture.Transform.LocalScale.Y, 2);

        // Treasure boxes are excluded explicitly, so that the second item is one drawn with the
        // pack wrapper.
        var pack = Archetypes
            .Find()
            .All.Values.First(each =>
                each.Attributes.Peek(GameAttributes.ProductType) == ProductTypes.Packs && !CollectionAndProductsUtil.IsTreasureBox(each)
            );
        // The same view is used again, so any scale left over from the chest would show.
        sub.Init(pack, UnivSubRenderStyle.Default, UnivRenderSize.Medium);
        Step();
        Assert.Equal(frame, picture.Transform.LocalScale);
        Assert.Equal(210f, frame.Y, 2);
    }
}
