using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>
/// A match's board written as lines that the server's state and both of the client's mirrors must share: for each entity its shown
/// children in order and how many hidden ones it holds, then a line for each shown child. Hidden cards are only counted: after a
/// shuffle nobody may know their order. The journeys compile this file too.
/// </summary>
public static class BoardLines
{
    public static List<string> Of(SerializedEntity entity) => write(entity, describe);

    public static List<string> Of(EntityComponent entity) => write(entity, describe);

    /// <summary>Every entity with its parent, for the older mirror, which appends a moved card to its new parent.</summary>
    public static SortedSet<string> Parents(SerializedEntity entity) =>
        [$"{entity.EntityID} < {entity.ParentID}", .. (entity.Children ?? []).SelectMany(Parents)];

    public static SortedSet<string> Parents(EntityNode node) =>
        [
            $"{new EntityID(node.GetGuid())} < {(node.GetParent() is { } parent ? new EntityID(parent.GetGuid()) : null)}",
            .. node.Children.SelectMany(Parents),
        ];

    private static List<string> write<T>(T root, Action<T, List<string>> describe)
    {
        var lines = new List<string>();
        describe(root, lines);
        return lines;
    }

    private static void describe(SerializedEntity entity, List<string> lines) =>
        describe(entity.EntityID, entity.Introduced, entity.Children ?? [], child => (child.EntityID, child.Introduced), lines, describe);

    private static void describe(EntityComponent entity, List<string> lines) =>
        describe(entity.EntityID, entity.Introduced, entity.Children, child => (child.EntityID, child.Introduced), lines, describe);

    private static void describe<T>(
        EntityID id,
        bool shown,
        IEnumerable<T> children,
        Func<T, (EntityID Id, bool Shown)> read,
        List<string> lines,
        Action<T, List<string>> deeper
    )
    {
        var all = children.ToList();
        var visible = all.Where(child => read(child).Shown).ToList();
        lines.Add(
            $"{id} {(shown ? "shown" : "hidden")}: [{string.Join(", ", visible.Select(child => read(child).Id))}] and "
                + $"{all.Count - visible.Count} hidden"
        );
        foreach (var child in visible)
            deeper(child, lines);
    }
}
