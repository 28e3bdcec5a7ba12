/*
 * Builds one row for each name, hands each row a user, and checks that markup in a name is shown
 * as characters and not obeyed. The name does double duty: it is the scene object's name, by which
 * a row is found again, and the display name given to that row.
 */
using jux.socialv2;

namespace Quib.Journeys.Gallery;

/// <summary>The rows of online friends to play against, which no screen lists yet: each shows its friend's name as typed.</summary>
public sealed class OnlineFriendGallery
{
    /// <summary>
    /// The names must differ, since rows are looked up by them. The last one carries markup to put
    /// the escaping to the test.
    /// </summary>
    private static readonly string[] names = ["Fennel", "Marigold", "<b>Tamsin</b>"];

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void An_online_friends_row_shows_the_name_as_typed(int height) =>
        Journey.Play(
            player =>
            {
                player.OpenGallery(
                    "Online friends",
                    () =>
                        GalleryPage.Section(
                            "Friends to play",
                            Ui.Column(Space.Tiny, [.. names.Select(name => SocialPanelBuilders.OnlineFriendRow(out _).Named(name))])
                        )
                );
                // Single throws when no row or more than one has the name, so a missing or doubled
                // row fails here.
                OnlineFriendVSItemRenderer row(string name) =>
                    World.FindComponents<OnlineFriendVSItemRenderer>().Single(each => each.SceneObject.Name == name);
                foreach (var name in names)
                    row(name).UserData = new ChatUserInfo { AccountID = new(Guid.NewGuid()), DisplayName = name };
                player.Wait(0.2f);
                // The label holds a backslash before each opening bracket, two in this name, while
                // the row's object keeps the raw name and is still found by it.
                Assert.Equal("\\<b>Tamsin\\</b>", row("<b>Tamsin</b>").nameLabel.Text);
                Assert.Equal("Marigold", row("Marigold").UserData!.DisplayName);
                player.GalleryShot("online-friends");
            },
            GalleryPage.At(height)
        );
}
