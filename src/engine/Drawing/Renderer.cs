using SkiaSharp;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Engine.Drawing;

/// <summary>
/// Draws a game's tree onto a canvas of any size, the 1280x720 canvas fitted into it. What is
/// drawn before the first change of a frame (a map, a board under a dialog) is kept as one
/// image once that first change has stayed in one place for two frames, so a frame where only
/// a card or a dialog moves paints that image and what comes after it. Nothing drawn before an
/// opaque backdrop that covers the whole window shows, as a map under a mini-game's open window:
/// a frame then starts at that backdrop, and what changes under it neither is drawn nor makes
/// the kept image again.
/// </summary>
internal sealed class Renderer(Action<Component, Exception> failed) : IDisposable
{
    Underlay underlay = new();
    // The kept image of what an opaque backdrop covers now, as a map under a mini-game's open
    // window, kept so that the map is not drawn whole again as the window fades out over it.
    Underlay hidden = new();
    DrawPosition? lastFirst;
    int laterFrames;
    // The earliest first change of those frames.
    DrawPosition? laterLeast;
    int stillFrames;
    // Frames drawn in a row with an opaque backdrop over the window and nothing changed under it.
    int coveredStill;
    bool stale;

    /// <summary>Frames in which the first change lies after the kept image before it is made again up to there.</summary>
    public const int FramesBeforeMovingOn = 30;

    /// <summary>
    /// Something the kept image may show changed unseen, as a picture made on a worker: it is
    /// made again, up to where it ended, on the next frame.
    /// </summary>
    public void Forget() => stale = true;

    /// <summary>The surfaces workers are making for the kept images, which later frames wait for.</summary>
    public IEnumerable<Task> SurfacesUnderway => new[] { underlay.SurfaceUnderway, hidden.SurfaceUnderway }.OfType<Task>();

    public void Draw(SKCanvas canvas, SKSizeI pixels, Node world, Node? onTop, SKColor clear)
    {
        var floor = Floor(world, pixels, onTop, out var under);
        var first = DrawPosition.FirstChange(world);
        world.ClearChanges();
        var raster = canvas.Context is null;
        Hide(pixels, clear, onTop, floor, first, raster);
        coveredStill = floor is { } cover && !stale && (first is null || first >= cover.Position) ? coveredStill + 1 : 0;
        if (coveredStill >= 2 && hidden.End is null && floor is { } over && under is { } map)
            KeepHidden(canvas, pixels, world, onTop, clear, over, map, raster);
        // What changed under the floor is hidden: the frame's first change is the floor itself.
        if (first is not null && floor is not null && first < floor.Value.Position)
            first = floor.Value.Position;
        // A frame where nothing changed leaves the last change where it was, so a film that
        // changes every other frame still counts as staying put.
        var steady = first is not null && first == lastFirst;
        if (first is not null)
            lastFirst = first;
        stillFrames = first is null ? stillFrames + 1 : 0;
        var fits = underlay.Serves(pixels, clear, onTop, floor) && (first is null || first >= underlay.End!);
        var kept = fits && !stale;
        var later = kept && first is not null && first > underlay.End!;
        laterFrames = later ? laterFrames + 1 : 0;
        laterLeast = !later ? null : laterLeast is null || first! < laterLeast ? first : laterLeast;
        // Once the changes have moved on for a while, the kept image is drawn on further, from its
        // end to where they begin, keeping what it holds: up to the parent of the earliest, since
        // changes that moved on hop among siblings (coins flying on a layer of their own, one card
        // of a row after another), unless that parent lies within what is kept already.
        var movingOn = laterFrames >= FramesBeforeMovingOn;
        if (movingOn && laterLeast!.Parent is { } parent && parent > underlay.End!)
            laterLeast = parent;
        // Where to make the kept image anew: up to its old end when only it went stale, or up to a
        // first change that stayed put.
        var end = fits && stale ? underlay.End : movingOn ? laterLeast : !kept && steady ? first
            : !kept && first is not null ? Layer(first, floor) : null;
        // Nothing changed for two frames and nothing is kept, as after a change under the kept
        // image: the whole window, as it stands, becomes the kept image, so that drawing it again
        // (a window uncovered, say) costs one copy.
        if (stillFrames >= 2 && !kept && end is null)
            end = new DrawPosition([world.ChildList.Count]);
        stale = false;
        var from = floor?.Position;
        if (end is not null && !HoldsNothing(world, from, end))
        {
            laterFrames = 0;
            var keptEnd = underlay.End;
            kept = movingOn
                ? underlay.Extend(end, under => DrawTree(under, pixels, world, onTop, clear, from: keptEnd, until: end, fresh: false))
                : underlay.Make(canvas, pixels, clear, onTop, floor, end, under =>
                    DrawTree(under, pixels, world, onTop, clear, from, until: end, fresh: from is null));
        }
        else if (end is not null)
            kept = false;
        if (kept)
        {
            underlay.Paint(canvas);
            DrawTree(canvas, pixels, world, onTop, clear, from: underlay.End, until: null, fresh: false);
        }
        else
        {
            underlay.Drop();
            // A floor paints every pixel of the window opaque: the bare colour under it would not show.
            DrawTree(canvas, pixels, world, onTop, clear, from, until: null, fresh: from is null);
        }
    }

    // A change under the kept image that lies deep in a layer beside the floor, as a card in a
    // mini-game's window beside its map's ground, has all before that layer kept at once, so the
    // frames that follow, wherever within the layer they change (the window's cards, then the
    // window as it fades), paint the map instead of drawing it whole; the layer next to the
    // floor would keep the floor alone, no better than drawing it. Null where it is no such change.
    static DrawPosition? Layer(DrawPosition first, Floor? floor)
    {
        // Beside the floor: under the floor's parent, past the layer that follows the floor.
        if (floor is not { Position: var at } || at.Length == 0 || first.Length <= at.Length
            || first.Ancestor(at.Length - 1) != at.Parent || first[at.Length - 1] <= at[at.Length - 1] + 1)
            return null;
        return first.Ancestor(at.Length);
    }

    // Whether nothing is drawn from the floor (or the tree's start) to before end: the floor's
    // start alone, or a place at the tree's very start that only nodes with nothing to draw lead
    // to, as a page's root while the page fades in. An image of it would hold the bare colour
    // alone, and set aside as a window's backdrop covers it, it would take the place of the
    // image of what the backdrop hides.
    static bool HoldsNothing(Node world, DrawPosition? from, DrawPosition end)
    {
        if (from is not null)
            return end == from;
        var node = world;
        for (var depth = 0; ; depth++)
        {
            if (node.Components.Any(component => component.IsActive))
                return false;
            if (depth == end.Length)
                return true;
            if (end[depth] != 0)
                return false;
            if (depth + 1 == end.Length)
                return true;
            if (node.ChildList.Count == 0)
                return false;
            node = node.ChildList[0];
        }
    }

    // What the kept image holds is kept aside when an opaque backdrop comes to cover all of it,
    // and taken back when the backdrop no longer hides it, unless something it shows changed
    // meanwhile (a change under the backdrop is still a change, though nothing draws it).
    void Hide(SKSizeI pixels, SKColor clear, Node? onTop, Floor? floor, DrawPosition? first, bool raster)
    {
        // Its surface goes with it: two images of the window are held only while one is hidden.
        if (hidden.End is { } hiddenEnd && (stale || first is not null && first < hiddenEnd))
            hidden.Dispose();
        // Only an image that still shows what it holds is set aside: a change within it in the very
        // frame the backdrop comes to cover it (or a picture made meanwhile) leaves it old.
        if (floor is { } cover && hidden.End is null && underlay.End is { } end && !underlay.Serves(pixels, clear, onTop, floor) &&
            end <= cover.Position && underlay.Serves(pixels, clear, onTop, underlay.Floor) &&
            !stale && (first is null || first >= end))
        {
            (underlay, hidden) = (hidden, underlay);
            // What the backdrop shows is kept on a surface of its own, made meanwhile.
            if (raster)
                _ = underlay.MakeSurfaceAhead(pixels);
        }
        else if (hidden.End is not null && !underlay.Serves(pixels, clear, onTop, floor) && hidden.Serves(pixels, clear, onTop, floor))
        {
            (underlay, hidden) = (hidden, underlay);
            hidden.Dispose();
        }
    }

    // Where nothing of what an opaque backdrop hides was kept as it came to cover it (the
    // kept image then reached past the window the backdrop belongs to, or the window was open
    // before frames were drawn), what it hides is kept once it has stayed still under it for two
    // frames: from the floor before it up to the layer that holds the backdrop, as a map up to
    // its mini-game's window, so that the window fading out paints the map from it instead of
    // drawing it whole, and on a raster screen only once a worker has made the surface for it.
    void KeepHidden(SKCanvas canvas, SKSizeI pixels, Node world, Node? onTop, SKColor clear, Floor cover, Floor under, bool raster)
    {
        var end = cover.Position.Ancestor(Math.Min(under.Position.Length, cover.Position.Length));
        if (end <= under.Position || raster && hidden.MakeSurfaceAhead(pixels) is { IsCompleted: false })
            return;
        hidden.Make(canvas, pixels, clear, onTop, under, end, image =>
            DrawTree(image, pixels, world, onTop, clear, under.Position, until: end, fresh: false));
    }

    /// <summary>
    /// The last node in the drawing order with a component that covers the whole window with
    /// opaque pixels, where it is drawn unclipped, and in <paramref name="under"/> the last such
    /// before it, the floor once it no longer covers; null when there is none.
    /// </summary>
    internal static Floor? Floor(Node world, SKSizeI pixels, Node? onTop, out Floor? under)
    {
        var path = new List<int>();
        Floor? found = null;
        Floor? before = null;
        void Walk(Node node, SKMatrix parentWorld, bool clipped)
        {
            // What the drawing itself passes over, as it does.
            if (!node.Active || node == onTop || node.IsEdgeOn)
                return;
            var world = node.Parent is null ? SKMatrix.Identity : parentWorld.PreConcat(node.LocalMatrix);
            if (!world.IsInvertible || node.AlphaInHierarchy <= 0)
                return;
            if (!clipped)
            {
                foreach (var component in node.Components)
                {
                    if (component.IsActive && !component.DrawFailed && component.HidesWhatIsUnder(pixels))
                    {
                        before = found;
                        found = new Floor(new DrawPosition([.. path]), node);
                        break;
                    }
                }
            }
            // A node's clip holds its children, not its own components.
            clipped |= node.Clip;
            var children = node.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                path.Add(i);
                Walk(children[i], world, clipped);
                path.RemoveAt(path.Count - 1);
            }
        }
        Walk(world, SKMatrix.Identity, clipped: false);
        under = before;
        return found;
    }

    /// <summary>Draws the whole tree, keeping and forgetting nothing.</summary>
    public void DrawWhole(SKCanvas canvas, SKSizeI pixels, Node world, Node? onTop, SKColor clear) =>
        DrawTree(canvas, pixels, world, onTop, clear, from: null, until: null, fresh: true);

    // Draws what lies at or after from and before until in the drawing order, on the bare colour
    // when fresh; the node being dragged, drawn last on top of everything, belongs to the part
    // from the first change on.
    void DrawTree(SKCanvas canvas, SKSizeI pixels, Node world, Node? onTop, SKColor clear, DrawPosition? from, DrawPosition? until, bool fresh)
    {
        if (fresh)
            canvas.Clear(clear);
        var (scale, x, y) = CanvasSpace.Fit(pixels);
        var fit = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(scale, scale));
        var context = new DrawContext(canvas, new SKRect(0, 0, pixels.Width, pixels.Height));
        canvas.Save();
        DrawNode(context, fit, world, SKMatrix.Identity, onTop, new Bounds(from, until, 0));
        if (until is null && onTop is { ActiveInHierarchy: true, Parent: { } parent })
            DrawNode(context, fit, onTop, parent.WorldMatrix, null, Bounds.None);
        canvas.Restore();
    }

    void DrawNode(DrawContext context, SKMatrix fit, Node node, SKMatrix parentWorld, Node? skip, Bounds bounds)
    {
        if (!node.Active || node == skip || node.IsEdgeOn)
            return;
        var world = node.Parent is null ? SKMatrix.Identity : parentWorld.PreConcat(node.LocalMatrix);
        // Shrunk to nothing, as a closed window is: neither it nor its children would show.
        if (!world.IsInvertible)
            return;
        var canvas = context.Canvas;
        canvas.Save();
        canvas.SetMatrix(fit.PreConcat(Node.ContentMatrixOf(node.LocalRect, world)));
        context.Enter(node);
        if (context.Alpha <= 0)
        {
            canvas.Restore();
            return;
        }
        if (bounds.DrawsOwn)
            DrawComponents(context, node);
        if (node.Clip)
            canvas.ClipRect(context.Rect);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (bounds.Child(i) is { } inner)
                DrawNode(context, fit, children[i], world, skip, inner);
        }
        canvas.Restore();
    }

    void DrawComponents(DrawContext context, Node node)
    {
        var canvas = context.Canvas;
        foreach (var component in node.Components)
        {
            if (!component.IsActive || component.DrawFailed)
                continue;
            var saved = canvas.Save();
            try
            {
                component.RunDraw(context);
            }
            catch (Exception error)
            {
                component.DrawFailed = true;
                failed(component, error);
            }
            canvas.RestoreToCount(saved);
        }
    }

    public void Dispose()
    {
        underlay.Dispose();
        hidden.Dispose();
    }

    /// <summary>
    /// Which part of a node's subtree to draw: a bound that falls inside the subtree is held with
    /// the depth of the node's children in it; a null bound leaves that side open.
    /// </summary>
    readonly record struct Bounds(DrawPosition? From, DrawPosition? Until, int Depth)
    {
        public static Bounds None => new(null, null, 0);

        // The node's own components come before every place among its children.
        public bool DrawsOwn => (From is null || From.Length == Depth) && (Until is null || Until.Length > Depth);

        /// <summary>The bounds for child <paramref name="index"/>, or null when it lies wholly outside them.</summary>
        public Bounds? Child(int index)
        {
            DrawPosition? from = null;
            if (From is not null && From.Length > Depth)
            {
                if (index < From[Depth])
                    return null;
                if (index == From[Depth] && From.Length > Depth + 1)
                    from = From;
            }
            DrawPosition? until = null;
            if (Until is not null && Until.Length > Depth)
            {
                if (index > Until[Depth] || index == Until[Depth] && Until.Length == Depth + 1)
                    return null;
                if (index == Until[Depth])
                    until = Until;
            }
            return new Bounds(from, until, Depth + 1);
        }
    }
}

/// <summary>Where a frame starts: the node whose backdrop hides all that is drawn before it, and its place.</summary>
internal readonly record struct Floor(DrawPosition Position, Node Node);
