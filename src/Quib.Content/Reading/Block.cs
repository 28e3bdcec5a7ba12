namespace Quib.Content.Reading;

/// <summary>An unindented line and the indented lines below it, the shape of every card, set and product.</summary>
public sealed class Block(Field head)
{
    private readonly List<Field> fields = [];
    private readonly HashSet<Field> used = [];

    public string Kind => head.Key;
    public string Name => head.Text;
    public SourceLine Source => head.Source;

    /// <summary>Reads the <c>.txt</c> files of a subfolder in the order of their names.</summary>
    public static List<Block> ReadAll(string root, string subfolder)
    {
        var blocks = new List<Block>();
        foreach (var path in Directory.GetFiles(Path.Combine(root, subfolder), "*.txt").Order(StringComparer.Ordinal))
        {
            Block? current = null;
            foreach (var (index, line) in File.ReadLines(path).Index())
            {
                if (line.TrimStart() is "" or ['#', ..])
                    continue;

                var parts = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
                var field = new Field(parts[0], parts.ElementAtOrDefault(1) ?? "", new($"{subfolder}/{Path.GetFileName(path)}", index + 1));
                if (char.IsWhiteSpace(line[0]))
                    (current ?? throw field.Source.Mistake("an indented line needs a heading above it")).fields.Add(field);
                else
                    blocks.Add(current = new Block(field));
            }
        }

        return blocks;
    }

    public Field this[string key] => Optional(key) ?? throw Source.Mistake($"{Name} needs a '{key}' line");

    public Field? Optional(string key) =>
        All(key) switch
        {
            [] => null,
            [var only] => only,
            var several => throw several[1].Source.Mistake($"'{key}' is given twice"),
        };

    public bool Has(string key) => Optional(key) is not null;

    public List<Field> All(params string[] keys)
    {
        var found = fields.FindAll(field => keys.Contains(field.Key));
        used.UnionWith(found);
        return found;
    }

    /// <summary>Fails on a line that no reader asked for, which is most likely misspelt.</summary>
    public void RejectUnread()
    {
        if (fields.Find(field => !used.Contains(field)) is { } stray)
            throw stray.Source.Mistake($"a {Kind} has no '{stray.Key}'");
    }
}
