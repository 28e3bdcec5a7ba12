/*
 * Plans the PNG faces of the ability menu's buttons, most of them as a pair of a resting and a lit
 * picture. Pair calls a paint factory with false and then true, and Face wraps each painter it
 * gets back in a built-in asset. The painting sits in a lambda, so planning draws nothing.
 */
using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;
using static Quib.Contract.AbilityButtonArt;

namespace Quib.Content.Building.Steps;

/// <summary>The built-in faces of the ability menu's buttons, at rest and lit.</summary>
public sealed class AbilityButtonsStep : IContentStep
{
    /// <summary>
    /// Energy faces follow the enum: a new value other than UNSET gets its two pictures here at
    /// once, so AbilityButtonFaces.Energy must be able to draw it.
    /// </summary>
    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            .. Enum.GetValues<VexlingTypes>()
                .Where(type => type != VexlingTypes.UNSET)
                .SelectMany(type => Pair(EnergyPrefix + type, over => canvas => AbilityButtonFaces.Energy(canvas, type, over))),
            .. Pair(Brolm, over => canvas => AbilityButtonFaces.Power(canvas, over)),
            Face(BrolmAbilityUp, canvas => AbilityButtonFaces.Power(canvas, over: false)),
            Face(BrolmAbilityOver, canvas => AbilityButtonFaces.Power(canvas, over: true)),
            .. Pair(EnhancedZO, over => canvas => AbilityButtonFaces.Enhanced(canvas, over)),
            Face(Supporter + UpSuffix + SmallSuffix, canvas => AbilityButtonFaces.Supporter(canvas, bonus: false, over: false)),
            Face(Supporter + OverSuffix + SmallSuffix, canvas => AbilityButtonFaces.Supporter(canvas, bonus: false, over: true)),
            .. Pair(EnhancedSupporter, over => canvas => AbilityButtonFaces.Supporter(canvas, bonus: true, over)),
        ];

    private static IEnumerable<Asset> Pair(string art, Func<bool, Action<SKCanvas>> paint) =>
        [Face(art + UpSuffix, paint(false)), Face(art + OverSuffix, paint(true))];

    private static Asset Face(string name, Action<SKCanvas> paint) =>
        Asset.BuiltIn($"{name}.png", () => Picture.Png(AbilityButtonFaces.Width, AbilityButtonFaces.Height, paint));
}
