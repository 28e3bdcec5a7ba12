/*
 * Checks that greying the picture of an unowned item affects that one box and no material other
 * pictures may share. A test builds its boxes, calls Step, then calls UnownedGrey.Apply and reads
 * the result from IsGrey and from the material on the box's texture.
 */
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
        // Were the material shared between the two boxes, greying the first would grey the second
        // as well.
        Assert.NotSame(first.Image.Texture.Material, second.Image.Texture.Material);

        UnownedGrey.Apply(first, unowned: false);

        Assert.False(UnownedGrey.IsGrey(first));
        TakeErrors();
    }

    [Fact]
    public void A_shining_picture_greys_on_a_copy_of_its_own_which_its_animator_drives_and_the_shared_material_stays_untouched()
    {
        var box = UnivPackSubRender.CreateMedium(parent: null);
        var shining = new Material(Shader.Tinted) { Name = "Shining" };
        shining.SetFloat(ShaderProperty.Shininess, 64f);
        box.Image.Texture.Material = shining;
        // The animator starts on the same instance as the texture, so greying has to move both
        // references to the copy.
        var animator = box.Image.SceneObject.AddComponent(new FoilAnimator { FoilMaterial = shining });
        Step();

        UnownedGrey.Apply(box, unowned: true);

        var grey = box.Image.Texture.Material!;
        Assert.NotSame(shining, grey);
        // Grey goes to 1 while the shininess of 64 set on the source survives, so the copy keeps
        // the source's properties.
        Assert.Equal((1f, 64f), (grey.Grey, grey.GetFloat(ShaderProperty.Shininess)));
        Assert.Same(grey, animator.FoilMaterial);
        Assert.True(UnownedGrey.IsGrey(box));
        Assert.Equal(0f, shining.Grey);

        // Owned again, the copy takes its colours back; greying it again makes no second copy.
        UnownedGrey.Apply(box, unowned: false);
        Assert.False(UnownedGrey.IsGrey(box));
        UnownedGrey.Apply(box, unowned: true);
        Assert.Same(grey, box.Image.Texture.Material);
        TakeErrors();
    }

    [Fact]
    public void An_owned_shining_picture_keeps_the_shared_material()
    {
        var box = UnivPackSubRender.CreateMedium(parent: null);
        var shining = new Material(Shader.Tinted) { Name = "Shining" };
        box.Image.Texture.Material = shining;
        Step();

        UnownedGrey.Apply(box, unowned: false);

        // Applying false to a box that was never greyed must not create a copy.
        Assert.Same(shining, box.Image.Texture.Material);
        TakeErrors();
    }
}
