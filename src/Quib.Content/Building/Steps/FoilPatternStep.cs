/*
 * Plans a single square PNG, drawn by FoilPattern and stamped with the hash of the card code.
 */
using Quib.Content.Art.Faces;
using Quib.Content.Art.Kit;

namespace Quib.Content.Building.Steps;

/// <summary>The built-in pattern of the card foils.</summary>
public sealed class FoilPatternStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            Asset.BuiltIn($"{CardFaces.FoilTexture}.png", () => Picture.Png(FoilPattern.Size, FoilPattern.Size, FoilPattern.Draw)) with
            {
                Code = CodeStamp.Cards,
            },
        ];
}
