/*
 * Checks that a list of a hundred entries can be paged and scrolled while just a few row objects
 * exist. The entries go to a PageableArea, which hands the current page to a PaddedSublistView,
 * which in turn has a ProviderInstantiator make rows for the part in view. The scroll bar moves
 * that window, and the Earlier and Later buttons change the page. The journey opens the page
 * first, then sets the model, and later adds to the same list to see the last page grow.
 */
using fhw.core.ui.canvas.collections;
using fhw.core.ui.prompt;
using jux.code.jux.ui.prompt.rendering;
using static Quib.Journeys.Gallery.GalleryPage;
using Kit = jux.theme.CanvasKit;

namespace Quib.Journeys.Gallery;

/// <summary>A long list on a canvas that is leafed through by pages, each of which scrolls through a window of its rows.</summary>
public sealed class PagedListGallery
{
    /// <summary>
    /// With 100 entries the pages hold 40, 40 and 20, so two presses of Later reach the last one.
    /// </summary>
    private const int PageSize = 40;
    /// <summary>
    /// The scroll view is 6.5 rows tall, so nine rows leave a small surplus for those partly in
    /// view at the edges.
    /// </summary>
    private const int WindowRows = 9;
    /// <summary>
    /// The 15 entries added later make 115, still within three pages of 40. A larger figure could
    /// open a fourth page and break the last-page checks.
    /// </summary>
    private const int Sightings = 100;

    [Fact]
    public void A_long_list_pages_and_scrolls_with_rows_only_for_its_window() =>
        Journey.Play(
            player =>
            {
                var entries = new VersionedList<DataComposition>();
                var chosen = new List<int>();
                // The label is registered under its key before the entry that uses the key joins
                // the list. Each entry's callback captures this parameter, so it reports its own
                // number; capturing the loop variable directly would make them all share its final
                // value.
                void add(int number)
                {
                    var key = $"gallery.sighting.{number}";
                    L.Localizer.SetPairs([KeyValuePair.Create(key, Label(number))]);
                    entries.Add(new DataComposition(new DialogChoiceData(key, () => chosen.Add(number))));
                }
                for (var number = 1; number <= Sightings; number++)
                    add(number);

                player.Open(Page(out var pages, out var window, out var rows));
                pages.Model = entries;
                player.WaitForText(Label(1));
                player.Wait(0.5f);
                // Nine row objects stand for a page of 40, which shows that rows aren't made for
                // the whole page.
                Assert.Equal(WindowRows, rows.Transform.ChildCount);
                player.GalleryShot("paged-list-top");

                // The wheel moves through the page; only the window's rows exist, and they are the ones in view.
                player.Scroll("Sightings", -12f);
                player.WaitForText(Label(18));
                player.Wait(0.5f);
                Assert.False(player.Sees(Label(1)));
                Assert.InRange(window.Range, 8, 17);
                Assert.Equal(WindowRows, rows.Transform.ChildCount);
                player.Click(Label(18));
                // The single 18 shows that the reused row was bound to the entry it displays and
                // that one click chose once.
                Assert.Equal([18], chosen);
                player.GalleryShot("paged-list-scrolled");

                // The next page brings its own rows into the same window.
                player.Click("Later");
                // Entry 58 is the 18th of the second page. It lies beyond the nine rows at the
                // top, so finding it without scrolling shows that the scroll position carries
                // over.
                player.WaitForText(Label(PageSize + 18));
                player.Click("Later");
                player.Wait(0.5f);
                Assert.False(pages.CanIncrementDisplay);
                Assert.Equal(Sightings - 2 * PageSize, window.Model.Count);

                // The list grows under it, and the last page takes the new rows.
                for (var number = Sightings + 1; number <= Sightings + 15; number++)
                    add(number);
                player.Wait(0.5f);
                // The last page grows from 20 to 115 - 80 = 35 entries without the model being set
                // again.
                Assert.Equal(Sightings + 15 - 2 * PageSize, window.Model.Count);
                player.Scroll("Sightings", -40f);
                player.WaitForText(Label(Sightings + 15));
                // This is an upper limit, not an equality, so a window at the end of the page may
                // hold fewer rows.
                Assert.True(rows.Transform.ChildCount <= WindowRows);
                player.GalleryShot("paged-list-last-page");
            },
            GalleryPage.At(720)
        );

    private static readonly string[] Creatures = ["newt", "heron", "moth", "vole", "wren", "stoat", "crane"];

    /// <summary>
    /// The creature repeats every seven numbers, for example 18 % 7 = 4 gives the wren, so the
    /// number is what makes a label unique. The colon keeps "Sighting 1:" from matching inside
    /// "Sighting 18:".
    /// </summary>
    private static string Label(int number) => $"Sighting {number}: a {Creatures[number % Creatures.Length]} by the mill";

    private static SceneObject Page(out PageableArea pages, out PaddedSublistView window, out ProviderInstantiator rows)
    {
        var list = Kit.ScrollView("Sightings", 420f, 6.5f * ControlSize.Height)
            .Get(out ScrollView view)
            .Get(out CanvasScrollBar bar)
            .Get(out StackLayout column);
        view.Content.SceneObject.With(out rows, new ProviderInstantiator { DefaultTemplate = Templates.Of<SubscriptionProvider>(Row) });
        // The view needs the same column and bar that the scroll view was built with. The cast
        // drops any fraction of the row height, so a height that isn't whole would no longer match
        // the rows.
        window = new PaddedSublistView
        {
            providerInstantiator = rows,
            layoutGroup = column,
            scrollbar = bar,
            rowHeight = (int)ControlSize.Height,
            activeRows = WindowRows,
        };
        // This subscription passes scroll bar movement on to the window, so that it can choose a
        // new range of rows.
        bar.Changed.Add(window.UpdateRange);
        // The extra local is needed because a lambda can't capture an out parameter, and the
        // button handlers below refer to the area.
        var area = pages = new PageableArea { instantiator = window, itemsPerPage = PageSize };
        var panel = Kit.Panel(
                Kit.Text(Say("Sightings by the mill"), TextLook.Heading),
                list.With(window),
                Kit.Row(
                    Space.Medium,
                    Kit.Button(Say("Earlier"))
                        .Named("Earlier")
                        .Set<CanvasButton>(button => button.Clicked.Add(area.Event_DecrementDisplay)),
                    Kit.Button(Say("Later")).Named("Later").Set<CanvasButton>(button => button.Clicked.Add(area.Event_IncrementDisplay))
                )
            )
            .With(pages);
        return GalleryPage.CanvasPage("Paged list", "Paged list", panel);
    }

    /// <summary>A row is a quiet button that names its sighting and reports a click.</summary>
    private static SceneObject Row() =>
        Kit.Button(null, 400f)
            .Named("Sighting")
            .Get(out CanvasText caption)
            .With(out var choice, new DialogChoice { Text = caption })
            .With<SubscriptionProvider>()
            .Set<CanvasButton>(button => button.Clicked.Add(choice.Event_Choose))
            .OnLayer(Ui.Layer);
}
