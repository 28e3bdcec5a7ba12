/*
 * Checks small data classes behind a card's look without a scene or fixture. The foil tests build
 * FoilData first and set the attributes afterwards, so it must follow them and not keep what it
 * saw when it was made.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat;

public class CardVisualDataTests
{
    /// <summary>
    /// A Reverse mask alone makes a card both foil and parallel foil. Effects alone make it foil
    /// only, and a list holding just None counts as no foil.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(FoilMasks.None, new[] { FoilEffects.None }, false, false)]
    [InlineData(FoilMasks.Reverse, null, true, true)]
    [InlineData(FoilMasks.None, new[] { FoilEffects.KtSecret, FoilEffects.Cracked_Ice }, true, false)]
    public void Foil_is_read_from_the_cards_attributes(FoilMasks? mask, FoilEffects[]? effects, bool foil, bool parallel)
    {
        var attributes = new MutableAttributes();
        var data = new FoilData(attributes);
        attributes.GetAttribute(GameAttributes.FoilMask).Set(mask);
        attributes.GetAttribute(GameAttributes.FoilEffects).Set(effects);

        Assert.Equal((foil, parallel), (data.IsFoil, data.IsParallelFoil));
    }

    [Fact]
    public void The_transparent_foil_moves_last_and_a_change_of_effects_is_seen()
    {
        var attributes = new MutableAttributes();
        var data = new FoilData(attributes);
        attributes.GetAttribute(GameAttributes.FoilEffect).Set(FoilEffects.KtSecret);
        attributes.GetAttribute(GameAttributes.FoilEffects).Set([FoilEffects.Cracked_Ice, FoilEffects.Cosmos]);
        Assert.Equal([FoilEffects.Cracked_Ice, FoilEffects.Cosmos, FoilEffects.KtSecret], data.FoilEffects);

        // Without the list only the single FoilEffect is left. The list was read once already, so
        // an outdated result would show here.
        attributes.GetAttribute(GameAttributes.FoilEffects).Set((FoilEffects[]?)null);
        Assert.Equal([FoilEffects.KtSecret], data.FoilEffects);
    }

    /// <summary>
    /// Strictly above: 3 with a threshold of 3 stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(3, 3, false)]
    public void A_stack_count_shows_only_above_its_threshold(int count, int threshold, bool shown) =>
        Assert.Equal(shown, new StackConfig { Count = count, Threshold = threshold }.AboveThreshold);

    [Fact]
    public void Setting_the_pip_picture_to_its_value_keeps_the_version()
    {
        var pips = new PipDisplayData();
        var version = pips.Version;
        pips.SetDisplayPipTexture(true);
        // New data already holds true, so this call changes nothing; the false after it raises the
        // version by one.
        Assert.Equal(version, pips.Version);
        pips.SetDisplayPipTexture(false);
        Assert.Equal(version + 1, pips.Version);
    }
}
