namespace Quib.Engine.Widgets;

/// <summary>Finds room for rectangles in a square page by putting those of similar height side by side on shelves.</summary>
public sealed class ShelfPacker(int pageSize)
{
    private const int HeightStep = 4;

    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int nextShelfY;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        if (!openShelves.TryGetValue(shelfHeight, out var free) || free.X + width > pageSize)
        {
            if (width > pageSize || nextShelfY + shelfHeight > pageSize)
            {
                (x, y) = (0, 0);
                return false;
            }
            free = (0, nextShelfY);
            nextShelfY += shelfHeight;
        }
        (x, y) = free;
        openShelves[shelfHeight] = (x + width, y);
        return true;
    }
}
