/*
 * Draws the frames of four achievement categories side by side, each in a large and a small size,
 * and takes a shot of them at each of the heights that GalleryPage lists. No guest signs in: the
 * textures come straight from AchievementUtil, asked for while the page is being built. An unset
 * category and a missing achievement must share one texture.
 */
namespace Quib.Journeys.Gallery;

/// <summary>The frames of achievements' pictures, large and small, in the colour of each category.</summary>
public sealed class AchievementFrameGallery
{
    /// <summary>
    /// The order here is the order of the columns; the name heads its section. A new category needs
    /// a line here to be drawn.
    /// </summary>
    private static readonly (AchievementDefinition.Categories Category, string Name)[] categories =
    [
        (AchievementDefinition.Categories.TrainerChallenge, "Trainer challenge"),
        (AchievementDefinition.Categories.General, "General"),
        (AchievementDefinition.Categories.Versus, "Versus"),
        (AchievementDefinition.Categories.Tournament, "Tournament"),
    ];

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void Each_category_of_achievement_has_its_own_coloured_frame_in_both_sizes(int height) =>
        Journey.Play(
            player =>
            {
                GameInput.Build().With<CommandExecutor>().Spawn();
                // Runs inside the page's builder, so a category without a texture fails before the
                // page opens. The small texture is drawn at 64 units, the large at 160.
                SceneObject frame(AchievementDefinition.Categories category, bool small)
                {
                    var texture = AchievementUtil.FrameTexture(new AchievementDefinition { Category = category }, small);
                    Assert.NotNull(texture);
                    var side = small ? 64f : 160f;
                    return Ui.Picture(null, side, side).Set<TextureWidget>(widget => widget.Texture = texture);
                }
                player.OpenGallery(
                    "Achievement frames",
                    () =>
                        Ui.Row(
                            Space.Large,
                            [
                                .. categories.Select(each =>
                                    GalleryPage.Section(
                                        each.Name,
                                        Ui.Column(Space.Small, frame(each.Category, false), frame(each.Category, true))
                                    )
                                ),
                            ]
                        )
                );
                // An achievement of no known category, or none at all, has the blue frame.
                Assert.Same(AchievementUtil.FrameTexture(null), AchievementUtil.FrameTexture(new AchievementDefinition()));
                player.GalleryShot("achievement-frames");
            },
            GalleryPage.At(height)
        );
}
