/*
 * Checks a table of attributes and base classes against plain reflection over this same assembly.
 * The theories compute the expected list by visiting every type, while two facts also name the
 * expected members by hand. The small nested classes at the end are the specimens. Results are
 * compared in order, and metadata tokens supply that order, so adding, moving or marking a
 * specimen can change the hand-written lists.
 */
using System.Reflection;
using Quib.Engine.Hosting;

namespace Quib.Engine.Tests.Hosting;

public class AttributeTableTests
{
    /// <summary>
    /// DeclaredOnly keeps a method from being listed again under each subclass.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Must stay above Table, whose initializer reads it: static fields are set in the order they
    /// are written.
    /// </summary>
    private static readonly Assembly Here = typeof(AttributeTableTests).Assembly;
    private static readonly AttributeTable Table = AttributeTable.Of(Here);

    // Every type of this assembly, as reflection lists them: what the table must find without loading them all.
    private static IEnumerable<Type> Every(Func<Type, bool> holds) => Here.GetTypes().Where(holds).OrderBy(type => type.MetadataToken);

    [Theory]
    [InlineData(typeof(NoteAttribute), false)]
    [InlineData(typeof(NoteAttribute), true)]
    [InlineData(typeof(LoudNoteAttribute), true)]
    // Carried by System.Attribute, so inherited from another assembly by every attribute class here.
    [InlineData(typeof(AttributeUsageAttribute), true)]
    public void Types_are_found_as_reflection_over_every_type_finds_them(Type attribute, bool inherited)
    {
        var found = Table.TypesMarkedWith(attribute, inherited).ToList();
        Assert.Equal(Every(type => type.IsDefined(attribute, inherited)), found);
        // Two empty lists would also be equal, so this makes sure the case tests something.
        Assert.NotEmpty(found);
    }

    [Fact]
    public void A_mark_reaches_subclasses_through_a_generic_base_only_when_inherited()
    {
        // Loud counts although it carries LoudNoteAttribute, because a mark derived from the
        // wanted attribute matches too.
        Assert.Equal([typeof(Noted), typeof(Loud)], Table.TypesMarkedWith(typeof(NoteAttribute), inherited: false));
        Assert.Equal(
            [typeof(Noted), typeof(Heir), typeof(Generic<>), typeof(Closed), typeof(Loud)],
            Table.TypesMarkedWith(typeof(NoteAttribute), inherited: true).Where(type => type.DeclaringType == typeof(AttributeTableTests))
        );
    }

    [Theory]
    [InlineData(typeof(Noted))]
    [InlineData(typeof(Generic<>))]
    [InlineData(typeof(Exception))]
    public void Subclasses_here_are_found_of_a_class_here_or_beyond(Type root)
    {
        var found = Table.TypesDerivedFrom(root).ToList();
        // IsSubclassOf does not match an open generic: the base of Closed is Generic<int>, not
        // Generic<>. Open roots therefore need the second test.
        Assert.Equal(Every(type => type.IsSubclassOf(root) || (root.IsGenericTypeDefinition && DerivesFromGeneric(type, root))), found);
        Assert.NotEmpty(found);
    }

    [Fact]
    public void Methods_and_constructors_are_found_in_the_order_of_declaration()
    {
        var found = Table.MethodsMarkedWith(typeof(NoteAttribute)).ToList();
        // GetMethods leaves out constructors, so they are added before sorting.
        Assert.Equal(
            Here.GetTypes()
                .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                .Where(method => method.IsDefined(typeof(NoteAttribute), inherit: false))
                .OrderBy(method => method.MetadataToken),
            found
        );
        Assert.Equal(
            [nameof(Builders.Marked), "AlsoMarked", ".ctor"],
            found.Where(method => method.DeclaringType!.DeclaringType == typeof(AttributeTableTests)).Select(method => method.Name)
        );
    }

    /// <summary>
    /// Starts at the base type, so a definition is not counted as derived from itself.
    /// </summary>
    private static bool DerivesFromGeneric(Type type, Type definition)
    {
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
            if (parent.IsGenericType && parent.GetGenericTypeDefinition() == definition)
                return true;
        return false;
    }

    /// <summary>
    /// Inherited is not set and defaults to true, which lets the mark reach subclasses.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor)]
    private class NoteAttribute : Attribute;

    private sealed class LoudNoteAttribute : NoteAttribute;

    [Note]
    private class Noted;

    /// <summary>
    /// Carries no mark itself, so it appears only in inherited searches.
    /// </summary>
    private class Heir : Noted;

    private class Generic<T> : Heir;

    private sealed class Closed : Generic<int>;

    [LoudNote]
    private sealed class Loud;

    private sealed class Plain;

    /// <summary>
    /// Reaches Exception through framework classes, so the search has to follow bases outside this
    /// assembly.
    /// </summary>
    private class Fault : InvalidOperationException;

    private sealed class DeeperFault : Fault;

    private static class Builders
    {
        [Note]
        public static void Marked() { }

        public static void Unmarked() { }

        /// <summary>
        /// Private and marked with the derived attribute, so it covers both at once.
        /// </summary>
        [LoudNote]
        private static void AlsoMarked() { }
    }

    private sealed class WithConstructor
    {
        [Note]
        public WithConstructor() { }
    }
}
