/*
 * Checks how the factory turns the server's sequence elements into a tree of playable commands.
 * Helpers build elements that hold either a message or a named sequence of further elements, and
 * GetCommand converts them, nested ones included. The tests then look at the command types, at the
 * stack of sequence names handed down the tree, and at the data children, which end up in the
 * sequence's string and entity tables. Nothing is executed: building and setting the stack are
 * enough.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class SequenceFactoryTests : MatchBoardFixture
{
    private static readonly SequenceID Root = new(new Guid("00000000-0000-4000-8000-000000005e01"));
    private static readonly SequenceID Middle = new(new Guid("00000000-0000-4000-8000-000000005e02"));
    private static readonly SequenceID Inner = new(new Guid("00000000-0000-4000-8000-000000005e03"));

    private readonly SequenceCommandFactory factory = new(new PlaymatSequenceCommands(), new MessageCommands());

    /// <summary>
    /// The board must hold card 50, because entity data are looked up among the match's entities
    /// while a sequence is being built.
    /// </summary>
    public SequenceFactoryTests() => Lay(EmptyBoard((ZoneNames.Hand, Creature(50, Player1))));

    private static SequenceElement Sequence(SequenceID id, string name, params SequenceElement[] elements) =>
        new(new MatchSequence(id, name, new(), [.. elements]));

    private static SequenceElement Message(IGameMessage message) => new(message);

    [Fact]
    public void A_nested_sequence_without_a_command_of_its_own_plays_as_grouped_moves_and_keeps_its_children()
    {
        var move = new EntityMoved { EntityID = Id(50), DestinationID = Id(12) };
        // Neither name has a command of its own, so both levels fall back to the grouped move, and
        // the inner one still keeps its name and its message.
        var root = (SequenceCommand)factory.GetCommand(Sequence(Root, "NoSuchSequence", Sequence(Inner, "NorThisOne", Message(move))));

        var nested = Assert.IsType<GroupedMoveSequence>(Assert.Single(root.Sequence));
        Assert.IsType<GroupedMoveSequence>(root);
        Assert.Equal("NorThisOne", nested.Name);
        Assert.IsType<EntityMovedCommand>(Assert.Single(nested.Sequence));
    }

    [Fact]
    public void A_bare_message_plays_as_a_generic_sequence_of_that_message_alone()
    {
        // With no sequence around the message, the factory supplies one, so callers get a sequence
        // command either way.
        var command = factory.GetCommand(Message(new EntityMoved { EntityID = Id(50), DestinationID = Id(12) }));

        var generic = Assert.IsType<GenericSequenceCommand>(command);
        Assert.IsType<EntityMovedCommand>(Assert.Single(generic.Sequence));
    }

    [Fact]
    public void A_stack_set_on_the_root_reaches_every_level_bottom_first_and_each_child_owns_its_copy()
    {
        var move = new EntityMoved { EntityID = Id(50), DestinationID = Id(12) };
        var root = (GroupedMoveSequence)
            factory.GetCommand(Sequence(Root, "Outer", Sequence(Middle, "Middle", Sequence(Inner, "Inner", Message(move)))));

        // The stack is set once, on the root, after the whole tree is built; the setter carries it
        // down to the levels below.
        root.SequenceStack = new();

        var middle = (GroupedMoveSequence)root.Sequence[0];
        var inner = (GroupedMoveSequence)middle.Sequence[0];
        var child = (EntityMovedCommand)inner.Sequence[0];
        // A stack enumerates from its top, so Reverse lists the names from the outermost in.
        Assert.Equal(["Outer", "Middle", "Inner"], inner.SequenceStack!.Reverse());
        // The message adds no name of its own: its stack reads the same as that of the sequence
        // holding it.
        Assert.Equal(["Outer", "Middle", "Inner"], child.SequenceStack!.Reverse());
        // Equal contents but separate objects, so a push or pop on one leaves the other as it was.
        Assert.NotSame(inner.SequenceStack, child.SequenceStack);
        // The names of the inner levels must not leak back up into the root's stack.
        Assert.Equal(["Outer"], root.SequenceStack!.Reverse());
    }

    [Fact]
    public void A_wrapped_child_shares_its_sequence_stack_object()
    {
        var root = (GroupedMoveSequence)
            factory.GetCommand(Sequence(Root, "Outer", Message(new EntityMoved { EntityID = Id(50), DestinationID = Id(12) })));
        root.SequenceStack = new();

        var wrapped = root.WrapSequence(root.Sequence);

        // Unlike plain assignment, which gives children copies, wrapping hands over the very same
        // object, so a change made through either is seen by both.
        Assert.Same(root.SequenceStack, ((EntityMovedCommand)wrapped[0]).SequenceStack);
    }

    [Fact]
    public void A_later_data_child_with_the_same_key_wins()
    {
        var root = (SequenceCommand)
            factory.GetCommand(
                Sequence(
                    Root,
                    "Outer",
                    Message(new StringDataEffect { Key = "Caption", Value = "first" }),
                    Message(new EntityIDDataEffect { Key = "Card", Value = Id(12) }),
                    Message(new StringDataEffect { Key = "Caption", Value = "second" }),
                    Message(new EntityIDDataEffect { Key = "Card", Value = Id(50) })
                )
            );

        // Children are read in order and a repeated key overwrites: "first" is replaced by
        // "second", and entity 12 by entity 50.
        Assert.Equal("second", DataOf(root).Strings["Caption"]);
        // The datum carries only an id; the table holds the match's own entity object, not a copy.
        Assert.Same(Entities[Id(50)], DataOf(root).Entities["Card"]);
    }

    [Fact]
    public void An_entity_datum_that_names_no_entity_of_the_match_keeps_the_sequence_from_being_built()
    {
        // No entity 999 is on the board, and the lookup throws inside GetCommand, before there is
        // any command to play.
        Assert.Throws<KeyNotFoundException>(() =>
            factory.GetCommand(Sequence(Root, "Outer", Message(new EntityIDDataEffect { Key = "Card", Value = Id(999) })))
        );
    }

    /// <summary>
    /// The data tables belong to PlaymatSequenceCommand, so the cast fails for a sequence of
    /// another kind.
    /// </summary>
    private static (IReadOnlyDictionary<string, string> Strings, IReadOnlyDictionary<string, EntityComponent> Entities) DataOf(
        SequenceCommand sequence
    ) => (((PlaymatSequenceCommand)sequence).StringData, ((PlaymatSequenceCommand)sequence).DataEntities);
}
