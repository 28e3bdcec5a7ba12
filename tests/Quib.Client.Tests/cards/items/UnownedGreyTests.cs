using jux.cards.items;

namespace Quib.Client.Tests.cards.items;

public sealed class UnownedGreyTests : ClientFixture
{
    [Fact]
    public void An_unowned_item_is_grey_on_a_material_of_its_own_and_takes_its_colours_back_when_owned()
    {
        var first = UnivPackSubRender.CreateMedium(parent: null);
        var second = UnivPackSubRender.CreateMedium(parent: null);
        Step();

        UnownedGrey.Apply(first, unowned: true);

        Assert.True(UnownedGrey.IsGrey(first));
        Assert.False(UnownedGrey.IsGrey(second));
        Assert.NotSame(first.Image.Texture.Material, second.Image.Texture.Material);

        UnownedGrey.Apply(first, unowned: false);

        Assert.False(UnownedGrey.IsGrey(first));
        TakeErrors();
    }

    [Fact]
    public void A_picture_that_another_part_gave_a_material_keeps_it_untouched()
    {
        var box = UnivPackSubRender.CreateMedium(parent: null);
        var shining = new Material(Shader.Tinted) { Name = "Shining" };
        box.Image.Texture.Material = shining;
        Step();

        UnownedGrey.Apply(box, unowned: true);

        Assert.Same(shining, box.Image.Texture.Material);
        Assert.Equal(0f, shining.Grey);
        TakeErrors();
    }
}
