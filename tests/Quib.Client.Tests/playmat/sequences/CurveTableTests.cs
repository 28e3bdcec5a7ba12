/*
 * Checks the table from which a move between two places gets its curve, and the frame step of
 * EasingUtil. A MatchCurves table reports bad entries as errors when its scene object is spawned,
 * so the tests take those errors right after Spawn and then ask GetCurve. A pair that is not
 * listed gets defaultCurve.
 */
using jux.playmat;
using static jux.playmat.MatchCurves.EndPoint;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class CurveTableTests : MatchSceneFixture
{
    private static StoredCurveClip curve(string name, float seconds = 0.3f) =>
        new() { Clip = new AnimationClip(name, seconds), CurveNames = [CardPaths.PositionCurve] };

    [Fact]
    public void The_match_scene_deals_from_a_deck_to_its_hand_on_its_own_curve_and_moves_every_other_pair_on_the_flight_arc()
    {
        var curves = Finder.FindOrThrow<MatchCurves>();

        Assert.Equal("Deal", curves.GetCurve(Player2Deck, Player2Hand).Clip!.Name);
        Assert.Equal("Flight", curves.GetCurve(Player1Hand, Player1Bench).Clip!.Name);
        Assert.Equal([CardPaths.PositionCurve], curves.GetCurve(Player1Hand, Player1Bench).CurveNames);
    }

    [Fact]
    public void A_pair_listed_twice_keeps_its_first_curve_and_is_reported()
    {
        var table = new SceneObject("Curves")
            .With(
                new MatchCurves
                {
                    defaultCurve = curve("Default"),
                    curves = [new(Player1Hand, Player1Active, curve("First")), new(Player1Hand, Player1Active, curve("Second"))],
                }
            )
            .Spawn()
            .GetComponent<MatchCurves>()!;

        Assert.Contains(TakeErrors(), error => error.Message.Contains("Player1Hand to Player1Active is listed twice"));
        // The repeated entry is reported but does not replace the first, so the order of the list
        // decides.
        Assert.Equal("First", table.GetCurve(Player1Hand, Player1Active).Clip!.Name);
    }

    [Fact]
    public void An_entry_without_its_clip_is_reported_and_a_new_table_is_read_on_the_next_question()
    {
        var table = new SceneObject("Curves")
            .With(new MatchCurves { defaultCurve = curve("Default"), curves = [new(Stadium, Player1Discard, new StoredCurveClip())] })
            .Spawn()
            .GetComponent<MatchCurves>()!;
        Assert.Contains(TakeErrors(), error => error.Message.Contains("from Stadium to Player1Discard has no clip"));

        // The table has already been spawned and read once, so the new list has to displace what
        // was kept from the old one.
        table.SetCurves([new(Stadium, Player1Discard, curve("Sweep"))]);

        Assert.Equal("Sweep", table.GetCurve(Stadium, Player1Discard).Clip!.Name);
        Assert.Equal("Default", table.GetCurve(Stadium, Player2Discard).Clip!.Name);
    }

    /// <summary>
    /// A frame covers 1000 / 60 of the way times the duration: 16.667 for 1 and 8.333 for 0.5.
    /// Going backward from the start there is no way left, hence 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 8.333f)]
    [InlineData(true, 1f, 16.667f)]
    [InlineData(false, 0.5f, 0f)]
    public void A_smooth_ease_moves_a_part_of_the_way_each_frame_that_grows_with_its_duration(bool forward, float duration, float x)
    {
        // A frame of a sixtieth of a second.
        Step();
        var moved = EasingUtil.SmoothEaseInOut(Vector3.Zero, new Vector3(1000f, 0f, 0f), Vector3.Zero, forward, duration);

        Assert.Equal(x, moved.X, 2);
    }
}
