using System.Numerics;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// Pages of one size side by side (or stacked, top first) in a scrolled content, in whole units:
/// where each page sits, where the content must be to show it, which page is nearest, and
/// which page a swipe ends on. Every paged widget shares it.
/// </summary>
public sealed class Pager(int count, int pageSize, bool horizontal)
{
    public int Count { get; } = count;

    public int PageSize { get; } = pageSize;

    public bool Horizontal { get; } = horizontal;

    public int Clamp(int page) => Math.Clamp(page, 0, Math.Max(0, Count - 1));

    /// <summary>The content's position that shows <paramref name="page"/>: it moves left (or up) a page at a time.</summary>
    public Vector2 ContentPosition(int page) => Horizontal ? new Vector2(-page * PageSize, 0) : new Vector2(0, page * PageSize);

    /// <summary>Sets the content's size and puts every child in its page's place, centred on it.</summary>
    public void Lay(Node content, Vector2 view)
    {
        content.Size = Horizontal ? new Vector2(Count * PageSize, view.Y) : new Vector2(view.X, Count * PageSize);
        for (var i = 0; i < content.Children.Count; i++)
        {
            var page = content.Children[i];
            page.Anchor = Horizontal ? Anchor.Left : Anchor.Top;
            page.Pivot = new Vector2(0.5f, 0.5f);
            var along = i * PageSize + PageSize / 2;
            page.Position = Horizontal ? new Vector2(along, 0) : new Vector2(0, -along);
        }
    }

    /// <summary>The page whose content position is nearest; the lower one on a tie, <paramref name="none"/> with no pages.</summary>
    public int Nearest(Vector2 contentPosition, int none)
    {
        var best = none;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var distance = Vector2.DistanceSquared(ContentPosition(i), contentPosition);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }

    /// <summary>Keeps a content position between the first page and the last, on the paging axis.</summary>
    public Vector2 Bound(Vector2 contentPosition)
    {
        var (first, last) = (ContentPosition(0), ContentPosition(Math.Max(0, Count - 1)));
        return Vector2.Clamp(contentPosition, Vector2.Min(first, last), Vector2.Max(first, last));
    }

    /// <summary>How far the content went towards the next page since <paramref name="start"/>.</summary>
    public float Moved(Vector2 start, Vector2 now) => Horizontal ? start.X - now.X : now.Y - start.Y;

    /// <summary>
    /// Where a swipe ends: a quick flick that moved further than <paramref name="minDistance"/> and
    /// less than a page turns exactly one page its way; anything else settles on the nearest page.
    /// </summary>
    public int SwipeTarget(int current, Vector2 start, Vector2 now, double seconds, double maxSeconds, float minDistance)
    {
        var moved = Moved(start, now);
        var flick = seconds < maxSeconds && MathF.Abs(moved) > minDistance && MathF.Abs(moved) < PageSize;
        return flick ? current + Math.Sign(moved) : Nearest(now, current);
    }

    /// <summary>One frame of a glide that covers <paramref name="rate"/> of the way left per second.</summary>
    public static Vector2 Glide(Vector2 at, Vector2 to, float rate, float seconds) =>
        at + (to - at) * Math.Clamp(rate * seconds, 0f, 1f);
}
