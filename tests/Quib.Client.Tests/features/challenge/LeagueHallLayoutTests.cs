using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

/// <summary>Where the league hall's pieces stand against each other on a window of the design's shape.</summary>
public sealed class LeagueHallLayoutTests : ThemedFixture
{
    private readonly SceneObject hall = TrainerChallengeScene.Build();

    private SceneObject find(string name) =>
        hall.SelfAndDescendants().FirstOrDefault(piece => piece.Name == name) ?? throw new InvalidOperationException($"No {name}.");

    private Bounds boundsOf(SceneObject piece) => WidgetTools.BoundsOf(piece.Transform, hall.Transform);

    private Bounds boundsOf(string name) => boundsOf(find(name));

    [Fact]
    public void The_right_column_keeps_to_the_trays_edge_and_the_two_decks_stand_together_between_the_trainer_and_the_trainers_row()
    {
        // The tray's own panel, without the shadow around it.
        var tray = boundsOf(
            find("DeckTray").Children.Single(child => child.Name == Sprites.Panel).Children.Single(child => child.Name == "Background")
        );

        // The league switch, the league's prize at the track's end and the tray end on one line.
        Assert.Equal(tray.Max.X, boundsOf("TrackEnd").Max.X, 1f);
        Assert.Equal(tray.Max.X, rowEnd(), 1f);
        // The league's prize stands on a tile as tall as the trainers' row and the nodes under it, so that both rows end on that edge.
        var (end, row, nodes) = (boundsOf("TrackEnd"), find("OpponentsArea"), boundsOf("Nodes"));
        // The row's tiles come with the league's data; the row declares their height.
        var rowTop = hall.Transform.InverseTransformPoint(row.Transform.Position).Y + Ui.SizeOf(row).Y / 2f;
        Assert.Equal(rowTop, end.Max.Y, 1f);
        Assert.Equal(nodes.Min.Y, end.Min.Y, 1f);
        Assert.True(contains(end, boundsOf("TrackTrophy")), $"The trophy at {boundsOf("TrackTrophy")} leaves its tile at {end}.");

        // One panel holds the trainer's deck over the player's, beside the trainer's name and clear of the trainers' row.
        var matchup = boundsOf("Matchup");
        var namePill = boundsOf(find("CurrentTrainerName").Transform.Parent!.SceneObject);
        // The player's box is a mesh, and neither caption is laid out before the hall runs: their middles stand in the panel.
        foreach (var piece in new[] { "TrainerDeckBox", "PlayerDeckBox" }.SelectMany(box => new[] { find(box), find(box).Children.Last() }))
        {
            var middle = hall.Transform.InverseTransformPoint(piece.Transform.Position);
            Assert.True(
                contains(matchup, new Bounds(middle, Vector3.Zero)),
                $"{piece.Name} at {middle} lies outside the matchup at {matchup}."
            );
        }
        Assert.True(matchup.Max.X < boundsOf("OpponentsArea").Min.X, "The matchup overlaps the trainers' row.");
        Assert.True(matchup.Min.Y > namePill.Max.Y, "The matchup comes down onto the trainer's name.");
        Assert.True(matchup.Min.X > namePill.Max.X, "The matchup stands over the trainer's name.");

        // The tray's tab stands on its top edge rather than under it.
        Assert.True(
            boundsOf("TrayHandle").Min.Y >= tray.Max.Y,
            $"The tray's tab at {boundsOf("TrayHandle")} dips under its edge {tray.Max.Y}."
        );
    }

    [Fact]
    public void On_a_taller_window_the_trainer_stands_taller_on_their_name_and_under_the_league_s()
    {
        var root = hall.Spawn().GetComponentInChildren<WidgetRoot>()!;
        var stand = find("TrainerStand");
        var figure = stand.RequireComponent<InstantiateNextTCOpponent>().opponentTemplates[0].Template.Instantiate(stand.Transform);
        figure.Transform.LocalPosition = Vector3.Zero;
        var picture = figure.Transform.GetChild(0);

        (float Height, float AboveName, float UnderTitle) measure()
        {
            Bounds onScreen(Transform piece) => WidgetTools.BoundsOf(piece, root.Transform);
            var (body, name) = (onScreen(picture), onScreen(find("CurrentTrainerName").Transform.Parent!));
            // The league's name is empty until its league comes: its line's middle.
            var title = root.Transform.InverseTransformPoint(find("LeagueName").Transform.Position).Y;
            return (body.Size.Y, body.Min.Y - name.Max.Y, title - TypeSize.Title / 2f - body.Max.Y);
        }

        var (built, tall) = AtBuiltAndTallSizes(measure);
        // The whole hall starts here, and some of its parts ask for glyphs that the tests' engine does not rasterize.
        TakeErrors();

        Assert.Equal(300f, built.Height, 1f);
        Assert.Equal(420f, tall.Height, 1f);
        Assert.Equal(built.AboveName, tall.AboveName, 1f);
        Assert.True(tall.UnderTitle > Space.Large, $"The figure's head comes within {tall.UnderTitle} of the league's name.");
    }

    private float rowEnd() => boundsOf(find("LeagueDropdown").Transform.Parent!.SceneObject).Max.X;

    private static bool contains(Bounds outer, Bounds inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;
}
