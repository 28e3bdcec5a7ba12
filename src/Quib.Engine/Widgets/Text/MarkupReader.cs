/*
 * Reads a text one visible character at a time, swallowing the codes in between. Each MoveNext
 * first consumes the codes at its position, which push or pop colours and raise or lower the bold
 * depth, and then decodes one character. Index, CodePoint, Bold and Color describe that character
 * until the next call.
 */
using System.Globalization;
using System.Text;
using Quib.Engine.Maths;

namespace Quib.Engine.Widgets;

/// <summary>
/// Walks the visible characters of a text and tracks the look that its codes give them. Malformed codes are shown as written.
/// </summary>
internal struct MarkupReader(string text, Markup markup)
{
    private const string ColorTag = "<color=#";

    private Stack<Color32>? colors;
    private int boldDepth;
    private int next;

    public int Index { get; private set; }

    public int CodePoint { get; private set; }

    public readonly bool Bold => boldDepth > 0;

    /// <summary>
    /// The innermost open colour wins; null means that none is open.
    /// </summary>
    public readonly Color32? Color => colors is { Count: > 0 } ? colors.Peek() : null;

    public bool MoveNext()
    {
        while (next < text.Length)
        {
            var rest = text.AsSpan(next);
            // A length of 0 means that no code starts here, so the bracket falls through and is
            // read as a character.
            var codeLength = markup switch
            {
                Markup.ColorCodes when rest[0] == '[' => ReadColorCode(UpTo(rest, ']')),
                Markup.Tags when rest[0] == '<' => ReadTag(UpTo(rest, '>')),
                _ => 0,
            };
            next += codeLength;
            if (codeLength > 0)
                continue;

            // A surrogate pair is one step of two chars; a lone surrogate reads as U+FFFD and
            // takes one.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            (Index, CodePoint) = (next, rune.Value);
            next += length;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Without a closer, IndexOf gives -1 and the span is empty, which both readers reject.
    /// </summary>
    private static ReadOnlySpan<char> UpTo(ReadOnlySpan<char> rest, char closer) => rest[..(rest.IndexOf(closer) + 1)];

    private int ReadColorCode(ReadOnlySpan<char> code)
    {
        if (code is "[-]")
            colors?.TryPop(out _);
        else if (code.IsEmpty || !TryPushColor(code[1..^1]))
            return 0;
        return code.Length;
    }

    private int ReadTag(ReadOnlySpan<char> tag)
    {
        if (tag is "<b>")
            boldDepth++;
        else if (tag is "</b>")
            boldDepth = Math.Max(0, boldDepth - 1);
        else if (tag is "</color>")
            colors?.TryPop(out _);
        else if (!tag.StartsWith(ColorTag) || !TryPushColor(tag[ColorTag.Length..^1]))
            return 0;
        return tag.Length;
    }

    private bool TryPushColor(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // Six digits get full opacity: ff8000 becomes ff8000ff.
        if (digits.Length == 6)
            rgba = rgba << 8 | 0xFF;
        (colors ??= []).Push(new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba));
        return true;
    }
}
