using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Input;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Time;

namespace Nuvaro.Framework.Lists;

/// <summary>
/// Turns the scroll view on its node into a paged list: each child of the content is a page one
/// view wide (or high); after a swipe the content glides to a page and stops exactly on it. It
/// can show page dots and step buttons that hide at the ends. Once set up it takes the drags
/// over from the scroll view.
/// </summary>
public sealed partial class ScrollObjsDinamico : Component, IDragHandler
{
    const string ConfusingDirection = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    ScrollView? scroll;
    Pager pager = new(0, 0, true);
    Vector2 lerpTo;
    bool lerp;
    bool dragging;
    double timeStamp;
    Vector2 startPosition;
    Vector2 lastPointer;
    bool componenteHabilitado;
    bool wired;

    public int StartingPage { get; set; }

    /// <summary>A swipe shorter than this, in real seconds, may turn a page by itself.</summary>
    public float FastSwipeThresholdTime { get; set; } = 0.3f;

    /// <summary>A quick swipe must move the content further than this.</summary>
    public int FastSwipeThresholdDistance { get; set; } = 100;

    /// <summary>Share of the distance left that a glide covers per second.</summary>
    public float DecelerationRate { get; set; } = 10;

    public Node? PrevButton { get; set; }

    public Node? NextButton { get; set; }

    public LongClickButton? PrevLongButton { get; set; }

    public LongClickButton? NextLongButton { get; set; }

    public bool InicializarOnStart { get; set; }

    public int CurrentPage { get; private set; }

    public int PageCount => pager.Count;

    public event EventoOnChange? OnChange;

    bool IDragHandler.DrawOnTopWhileDragged => false;

    Node Container => Scroll.Content;

    ScrollView Scroll => scroll ?? throw new InvalidOperationException($"The paged list on '{Node.Path}' is not set up yet.");

    protected override void OnStart()
    {
        if (InicializarOnStart)
            InicializarComponente();
    }

    /// <summary>Lays the pages out, shows the starting page and wires the buttons (only the first time).</summary>
    public void InicializarComponente()
    {
        scroll = Node.Require<ScrollView>();
        var horizontal = !(scroll.Vertical && !scroll.Horizontal);
        if (scroll.Vertical == scroll.Horizontal)
            Game.Log.Warning(ConfusingDirection);
        var view = Node.ActualSize;
        pager = new Pager(Container.Children.Count, (int)(horizontal ? view.X : view.Y), horizontal);
        // The list moves the content itself from now on; the scroll view would fling it away.
        scroll.Enabled = false;
        lerp = false;
        pager.Lay(Container, view);
        SetPage(StartingPage);
        InitPageSelection();
        if (showPageSelection)
            SetPageSelection(StartingPage);
        WireButtons();
        componenteHabilitado = true;
    }

    /// <summary>Stops drags and glides, so that only <see cref="SetPage"/> and the buttons move pages.</summary>
    public void DetenerComponente() => componenteHabilitado = false;

    /// <summary>Jumps to a page without a glide and without <see cref="OnChange"/>.</summary>
    public void SetPage(int aPageIndex)
    {
        aPageIndex = pager.Clamp(aPageIndex);
        Container.Position = pager.ContentPosition(aPageIndex);
        CurrentPage = aPageIndex;
        DesactivarBotonPrevNext(aPageIndex);
    }

    /// <summary>Glides to a page; <see cref="OnChange"/> is raised unless asked not to, even for the page it is on.</summary>
    public void LerpToPage(int aPageIndex, bool noOnChange = false)
    {
        aPageIndex = pager.Clamp(aPageIndex);
        lerpTo = pager.ContentPosition(aPageIndex);
        lerp = true;
        CurrentPage = aPageIndex;
        if (!noOnChange)
            OnChange?.Invoke();
        DesactivarBotonPrevNext(aPageIndex);
    }

    public void NextScreen() => LerpToPage(CurrentPage + 1);

    public void PreviousScreen() => LerpToPage(CurrentPage - 1);

    public int GetNearestPage() => pager.Nearest(Container.Position, CurrentPage);

    /// <summary>Shows the previous buttons except on the first page and the next ones except on the last.</summary>
    public void DesactivarBotonPrevNext(int aPageIndex)
    {
        var notFirst = aPageIndex != 0;
        var notLast = aPageIndex + 1 != pager.Count;
        PrevButton?.Active = notFirst;
        PrevLongButton?.Node.Active = notFirst;
        NextButton?.Active = notLast;
        NextLongButton?.Node.Active = notLast;
    }

    protected override void OnUpdate(FrameTime time)
    {
        if (!componenteHabilitado || !lerp)
            return;
        Container.Position = Pager.Glide(Container.Position, lerpTo, DecelerationRate, time.Delta);
        if (Vector2.DistanceSquared(Container.Position, lerpTo) < 0.25f)
        {
            Container.Position = lerpTo;
            lerp = false;
        }
        if (showPageSelection)
            SetPageSelection(GetNearestPage());
    }

    public void OnDragStart(PointerEvent e)
    {
        if (!componenteHabilitado)
            return;
        lerp = false;
        dragging = false;
        lastPointer = e.PressPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!componenteHabilitado)
            return;
        if (!dragging)
        {
            dragging = true;
            timeStamp = Game.Clock.UnscaledTime;
            startPosition = Container.Position;
        }
        else if (showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
        var move = e.Position - lastPointer;
        lastPointer = e.Position;
        Container.Position = pager.Bound(Container.Position + (pager.Horizontal ? new Vector2(move.X, 0) : new Vector2(0, move.Y)));
    }

    public void OnDragEnd(PointerEvent e)
    {
        if (!componenteHabilitado)
            return;
        var seconds = Game.Clock.UnscaledTime - timeStamp;
        LerpToPage(pager.SwipeTarget(CurrentPage, startPosition, Container.Position, seconds, FastSwipeThresholdTime, FastSwipeThresholdDistance));
        dragging = false;
    }

    // Wired once: setting a list up again must not make each tap step twice.
    void WireButtons()
    {
        if (wired)
            return;
        wired = true;
        NextButton?.Get<Button>()?.Clicked.Add(_ => LerpToPage(CurrentPage + 1));
        PrevButton?.Get<Button>()?.Clicked.Add(_ => LerpToPage(CurrentPage - 1));
        Repeat(NextLongButton, +1, pager.Count - 1);
        Repeat(PrevLongButton, -1, 0);
    }

    // A held button steps quietly and the page it reaches is announced once, on release; at the
    // end it lets go by itself, though the finger is still down.
    void Repeat(LongClickButton? button, int step, int end)
    {
        if (button is null)
            return;
        button.OnLongClick.Add(b =>
        {
            LerpToPage(CurrentPage + step, noOnChange: true);
            if (step > 0 ? CurrentPage >= end : CurrentPage <= end)
            {
                b.OnPointerUpClick.Raise(b);
                b.Reset();
            }
        });
        button.OnPointerUpClick.Add(_ => LerpToPage(CurrentPage));
    }
}
