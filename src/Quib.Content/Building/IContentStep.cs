using Quib.Content.Art.Kit;
using Quib.Content.Texts;

namespace Quib.Content.Building;

/// <summary>Lists assets without making them. Every class of this project that implements it is found and run.</summary>
public interface IContentStep
{
    IEnumerable<Asset> Plan(Sources sources);
}

/// <summary>What the content folder holds.</summary>
public sealed record Sources(string Folder, Catalog Catalog, TextLibrary Texts, Fonts Fonts);
