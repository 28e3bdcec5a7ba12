/*
 * Fills a trainer's portrait and name from the opponent it is handed, with the portrait hidden
 * from creation until a texture is first found.
 */
using System.Globalization;

namespace jux.training;

/// <summary>Shows a computer trainer's picture, found by the text key of its name, and its name.</summary>
public sealed class PvEOpponentRenderer : Behaviour
{
    [Authored(Optional = true)]
    public string format = ArtNames.TrainerPortraitPattern;

    [Authored(Optional = true)]
    public JuxFTPTextArea? nameRenderer;

    private TextureWidget texture = null!;

    protected override void OnCreate()
    {
        texture = RequireComponent<TextureWidget>();
        texture.SceneObject.SetActive(false);
    }

    public void UpdateRenderer(PvEOpponent? opponent)
    {
        // A null opponent leaves the last picture and name in place.
        if (opponent is null)
            return;
        var path = string.Format(CultureInfo.InvariantCulture, format, opponent.Name?.ID);
        // When no texture is found the earlier picture stays, though the name below still changes.
        if (ResourceLoader.GetTexture(Finder.TryFind<ResourceLoader>(), path) is { } picture)
        {
            texture.SceneObject.SetActive(true);
            texture.Texture = picture;
        }
        nameRenderer?.Text = opponent.Name?.DisplayText;
    }
}
