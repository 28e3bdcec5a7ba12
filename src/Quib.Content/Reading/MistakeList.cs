/*
 * Runs reading steps and keeps the mistakes they throw, until ThrowIfAny, called after the last
 * step, raises them as one exception.
 */
namespace Quib.Content.Reading;

/// <summary>Collects mistakes, so that one run reports all of them.</summary>
internal sealed class MistakeList
{
    private readonly List<string> mistakes = [];

    public void Add(SourceLine where, string reason) => mistakes.AddRange(where.Mistake(reason).Mistakes);

    /// <summary>
    /// Only ContentException is held back; any other exception reaches the caller at once.
    /// </summary>
    public void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException exception)
        {
            mistakes.AddRange(exception.Mistakes);
        }
    }

    public void ThrowIfAny()
    {
        if (mistakes.Count > 0)
            throw new ContentException(mistakes);
    }
}
