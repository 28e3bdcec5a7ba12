/*
 * Checks how SequenceParser turns a flat stream of wrapped messages into nested elements, and how
 * SequenceCommandFactory turns an element into a command. A start message opens a sequence, a stop
 * closes it, and the wrapper's ID says which sequence a message belongs to. An element can be
 * dequeued once it is whole at the top level. The small helpers build the stream, and draw prints
 * the resulting tree as text, so nesting and order are compared in one string.
 */
namespace Quib.Client.Tests.match;

public sealed class SequenceParserTests : ClientFixture
{
    private static readonly SequenceID a = new(Guid.Parse("00000000-0000-0000-0000-00000000000a"));
    private static readonly SequenceID b = new(Guid.Parse("00000000-0000-0000-0000-00000000000b"));

    private readonly SequenceParser parser = new();

    [Fact]
    public void Nested_sequences_complete_inside_their_parent_and_only_a_whole_top_level_element_is_handed_out()
    {
        parser.Enqueue(wrap(a, start(a, "A")));
        parser.Enqueue(wrap(a, message("m1")));
        // The start of an inner sequence is wrapped in the parent's ID, while its stop is wrapped
        // in its own.
        parser.Enqueue(wrap(a, start(b, "B")));
        parser.Enqueue(wrap(b, message("m2")));
        parser.Enqueue(wrap(b, stop(b)));
        // B is finished here but its parent is still open, so nothing may be handed out yet.
        Assert.Equal(0, parser.Count);
        parser.Enqueue(wrap(a, message("m3")));
        parser.Enqueue(wrap(a, stop(a)));

        Assert.Equal("A(m1 B(m2) m3)", draw(parser.Dequeue()));
    }

    [Fact]
    public void A_message_outside_any_sequence_is_complete_at_once_and_joins_an_open_one_otherwise()
    {
        parser.Enqueue(wrap(SequenceMessage.None, message("alone")));
        parser.Enqueue(wrap(a, start(a, "A")));
        // The same None wrapper that stood alone before A opened now lands inside A.
        parser.Enqueue(wrap(SequenceMessage.None, message("joins")));
        parser.Enqueue(wrap(a, stop(a)));

        // The elements are dequeued left to right, so this also checks that they come out in order
        // of completion.
        Assert.Equal(["alone", "A(joins)"], [draw(parser.Dequeue()), draw(parser.Dequeue())]);
        // AsMessage on an element that holds a sequence throws instead of returning null.
        Assert.Throws<InvalidCastException>(() => new SequenceElement(new MatchSequence(a, "A", new(), [])).AsMessage());
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("stop of another")]
    [InlineData("message of another")]
    public void A_malformed_message_fails_with_the_parse_code_and_leaves_the_open_sequences_open(string fault)
    {
        parser.Enqueue(wrap(a, start(a, "A")));
        // For this fault A is closed first, so the second stop finds no open sequence. In the
        // other two cases A stays open and the bad message names B, which was never started.
        if (fault == "stop")
            parser.Enqueue(wrap(a, stop(a)));
        var bad = fault switch
        {
            "stop" => wrap(a, stop(a)),
            "stop of another" => wrap(b, stop(b)),
            _ => wrap(b, message("stray")),
        };

        // This overload reports the failure through the out parameter instead of throwing.
        parser.Enqueue(bad, out var error);

        Assert.Equal(MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED, error.Code);
        Assert.IsType<InvalidOperationException>(error.Exception);
        if (fault != "stop")
        {
            // A can still be closed and comes out empty, so the rejected message neither closed it
            // nor slipped into it.
            parser.Enqueue(wrap(a, stop(a)));
            Assert.Equal("A()", draw(parser.Dequeue()));
        }
    }

    [Fact]
    public void A_nested_sequence_without_a_command_dissolves_into_its_parent_and_a_top_level_one_plays_in_series()
    {
        parser.Enqueue(wrap(a, start(a, "NoCommandAnywhere")));
        parser.Enqueue(wrap(a, message("m1")));
        parser.Enqueue(wrap(a, start(b, "NoCommandEither")));
        parser.Enqueue(wrap(b, message("m2")));
        parser.Enqueue(wrap(b, message("m3")));
        parser.Enqueue(wrap(b, stop(b)));
        parser.Enqueue(wrap(a, stop(a)));

        // Neither name has a sequence command, which is what sends both levels down the fallback
        // path.
        var command = new SequenceCommandFactory(new SequenceCommands(), new MessageCommands()).GetCommand(parser.Dequeue());

        var serial = Assert.IsType<SerialSequence>(command);
        // The count of 3 is m1, m2 and m3 side by side. Had the inner sequence stayed a unit, it
        // would be 2.
        Assert.Equal((a, "NoCommandAnywhere", 3), (serial.ID, serial.Name, serial.Sequence.Count));
        // The whole series finishes on its first step, without waiting a frame.
        Assert.False(serial.MoveNext());
    }

    private static SequenceMessage wrap(SequenceID id, IGameMessage message) => new(id, message);

    private static StartSequence start(SequenceID id, string name) => new() { SequenceID = id, Name = name };

    private static StopSequence stop(SequenceID id) => new() { SequenceID = id };

    private static Named message(string name) => new(name);

    /// <summary>
    /// A sequence is drawn as its name with its children in brackets, recursively, so A holding m1
    /// and B with m2 reads "A(m1 B(m2))". Leaves must be Named messages, or the cast fails.
    /// </summary>
    private static string draw(SequenceElement element) =>
        element.IsSequence
            ? $"{element.AsSequence().Name}({string.Join(' ', element.AsSequence().Select(draw))})"
            : ((Named)element.AsMessage()).Text;

    private sealed class Named(string text) : GameMessage
    {
        public string Text { get; } = text;
    }
}
