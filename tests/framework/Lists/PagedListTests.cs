/*
 * Drives a paged list through a headless game and checks which page it settles on, where its
 * content stands and how often it reports a change. Start builds a list of 700 by 300 pages in an
 * 800 by 400 view, lets the test add buttons or dots, starts the game and then initialises the
 * list. Tests act by dragging, tapping or calling the list, and use Settle to wait out the glide
 * before reading positions. The changes counter is shared by the whole test and shows whether a
 * move was reported or made quietly.
 */
using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Headless;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using SkiaSharp;

namespace Nuvaro.Framework.Tests.Lists;

public sealed class PagedListTests : IDisposable
{
    HeadlessGame game = null!;
    ScrollObjsDinamico list = null!;
    int changes;

    /// <summary>
    /// The wire callback runs before the game starts, so buttons and dots are in the scene and
    /// assigned when the list is initialised. The counter is attached before InicializarComponente,
    /// so a change reported during set-up would be counted too.
    /// </summary>
    ScrollObjsDinamico Start(int pages, Action<ScrollObjsDinamico, Node>? wire = null, bool horizontal = true, bool vertical = false)
    {
        var content = new Node("Contenido");
        for (var i = 0; i < pages; i++)
            content.Add(new Node($"Pagina{i}") { Size = new Vector2(700, 300), Components = { new Panel(SKColors.Beige) } });
        list = new ScrollObjsDinamico();
        var scene = new Node("Lista")
        {
            new Node("Letras") { Size = new Vector2(800, 400), Components = { new ScrollView { Content = content, Horizontal = horizontal, Vertical = vertical }, list }, Children = { content } },
        };
        wire?.Invoke(list, scene);
        game = HeadlessGame.Start(new SceneCatalog().Add("Lista", _ => scene), "Lista");
        list.OnChange += () => changes++;
        list.InicializarComponente();
        return list;
    }

    Vector2 ContentPosition => game.World.Find("Contenido")!.Position;

    /// <summary>
    /// Waits for exact equality with the page's resting place, so it also proves that the glide
    /// ends on the page and not near it; it fails after three seconds.
    /// </summary>
    void Settle() => game.RunUntil(() => ContentPosition == Shown(list.CurrentPage), 3, "the glide to end");

    /// <summary>
    /// Where the content rests for a page: one view width to the left per page, or one view height
    /// up when the list scrolls vertically alone. Page 2 rests at (-1600, 0) or (0, 800).
    /// </summary>
    Vector2 Shown(int page) => list.Node.Require<ScrollView>().Vertical && !list.Node.Require<ScrollView>().Horizontal
        ? new Vector2(0, 400 * page)
        : new Vector2(-800 * page, 0);

    /// <summary>
    /// A drag of 150 turns the page in 12 frames but not in 20. Slow drags go by distance, with the
    /// border at half of the 800 page: 390 falls back and 410 moves on. A drag of 1250 is 1.56
    /// pages and lands on page 2 even in 12 frames, so the quick rule applies to short drags. The
    /// last row swipes beyond the final page and stays there.
    /// </summary>
    [Theory]
    [InlineData(0, -150, 12, 1)]
    [InlineData(0, -150, 20, 0)]
    [InlineData(0, -390, 20, 0)]
    [InlineData(0, -410, 20, 1)]
    [InlineData(2, 150, 12, 1)]
    [InlineData(0, -1250, 12, 2)]
    [InlineData(3, -150, 12, 3)]
    public void A_swipe_turns_one_page_when_quick_and_short_and_otherwise_settles_on_the_nearest(int from, float by, int frames, int page)
    {
        Start(4);
        list.SetPage(from);

        // Starts near the edge the drag moves away from, just inside the 800 wide view, to leave
        // it the most room.
        var start = by < 0 ? 390 : -390;
        game.Drag(new Vector2(start, 0), new Vector2(start + by, 0), frames);
        Assert.Equal(page, list.CurrentPage);
        // One change is reported even in the rows that end on the page they began on; the SetPage
        // above adds none.
        Assert.Equal(1, changes);
        Settle();
        Assert.Equal(new Vector2(-800 * page, 0), ContentPosition);
    }

    /// <summary>
    /// SetPage clamps 9 to the last page, 2, places the content at once and reports nothing, while
    /// the step calls report even when they cannot move.
    /// </summary>
    [Fact]
    public void Stepping_past_an_end_stays_there_and_still_tells_of_the_change()
    {
        Start(3);
        list.SetPage(9);
        Assert.Equal((2, 0), (list.CurrentPage, changes));
        Assert.Equal(new Vector2(-1600, 0), ContentPosition);

        // From page 2 the four calls lead to 2, 1, 0 and 0, which makes four reports for two real
        // moves.
        list.NextScreen();
        list.PreviousScreen();
        list.PreviousScreen();
        list.PreviousScreen();
        Assert.Equal((0, 4), (list.CurrentPage, changes));
        Settle();
        Assert.Equal(Vector2.Zero, ContentPosition);
    }

    [Fact]
    public void With_two_pages_each_step_button_shows_only_where_it_can_step_even_when_set_up_twice()
    {
        Node prev = null!, next = null!;
        Start(2, (l, scene) =>
        {
            scene.Add(prev = new Node("Anterior") { Position = new Vector2(-500, -300), Components = { new Button() } });
            scene.Add(next = new Node("Siguiente") { Position = new Vector2(500, -300), Components = { new Button() } });
            (l.PrevButton, l.NextButton) = (prev, next);
        });
        // Second set-up, after the one in Start. If it attached the button handlers again, one tap
        // would report twice; the page alone would not show it, since page 1 is the last.
        list.InicializarComponente();
        Assert.Equal((false, true), (prev.Active, next.Active));

        game.Tap(next);
        Assert.Equal((1, 1), (list.CurrentPage, changes));
        Assert.Equal((true, false), (prev.Active, next.Active));
        Settle();
        game.Tap(prev);
        Assert.Equal((0, 2), (list.CurrentPage, changes));
    }

    /// <summary>
    /// A held button steps at once and then about every 0.2 seconds. Steps taken during the hold
    /// are not reported; the report comes when the hold ends, here because the button is hidden on
    /// reaching page 3.
    /// </summary>
    [Fact]
    public void Holding_a_long_button_steps_quietly_stops_at_the_end_and_tells_once_on_release()
    {
        var hold = new LongClickButton();
        Start(4, (l, scene) =>
        {
            scene.Add(new Node("Avanzar") { Position = new Vector2(500, -300), Components = { hold } });
            l.NextLongButton = hold;
        });
        var at = hold.Node.WorldCentre;

        game.Press(at);
        game.Step();
        Assert.Equal((1, 0), (list.CurrentPage, changes));
        // 0.22 seconds leaves room for one repeat and no more, and the next 0.2 seconds for the
        // one that reaches the last page.
        game.Run(0.22);
        Assert.Equal((2, 0), (list.CurrentPage, changes));
        game.Run(0.2);
        Assert.Equal((3, 1), (list.CurrentPage, changes));
        // The test has not released the pointer yet: hiding the button is what ended the press.
        Assert.False(hold.PointerDown);
        Assert.False(hold.Node.Active);
        game.Run(0.5);
        Assert.Equal(3, list.CurrentPage);

        // The button hid itself at the last page, so the release reaches nobody.
        game.Release(at);
        game.Step();
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The dots are repainted as the page changes, and a dot's node takes the size of its picture,
    /// 20 by 20 for the chosen one. With fewer dots than pages the list logs one message and stops
    /// painting them.
    /// </summary>
    [Fact]
    public void Dots_follow_the_page_and_a_wrong_number_of_dots_is_told_once_and_left_alone()
    {
        var plain = new Dot(12);
        var chosen = new Dot(20);
        Node dots = null!;
        Start(3, (l, scene) =>
        {
            dots = new Node("Puntos") { Position = new Vector2(0, -300) };
            for (var i = 0; i < 3; i++)
                dots.Add(new Node($"Punto{i}") { Components = { new Picture(plain) } });
            scene.Add(dots);
            (l.UnselectedPage, l.SelectedPage, l.PageSelectionIcons) = (plain, chosen, dots);
        });
        Assert.Equal([chosen, plain, plain], dots.Children.Select(d => d.Require<Picture>().Image));
        Assert.Equal(new Vector2(20, 20), dots.Children[0].Size);

        list.LerpToPage(2);
        Settle();
        Assert.Equal([plain, plain, chosen], dots.Children.Select(d => d.Require<Picture>().Image));

        // Leaves two dots for three pages. Both remaining dots are plain at this point, so moving
        // to page 0 would turn the first into the chosen one if the list still painted them.
        dots.Children[2].Destroy();
        list.InicializarComponente();
        list.LerpToPage(0);
        Settle();
        Assert.Single(game.Game.Log.Recent, e => e.Text == "Different count of pages and selection icons - will not show page selection");
        Assert.Equal([plain, plain], dots.Children.Select(d => d.Require<Picture>().Image));
    }

    /// <summary>
    /// While stopped, a step still changes CurrentPage but the content does not glide there.
    /// SetPage places the content directly, so it works in this state as well.
    /// </summary>
    [Fact]
    public void A_stopped_list_ignores_drags_and_its_buttons_move_it_only_once_it_runs_again()
    {
        Start(3);
        list.DetenerComponente();

        game.Drag(new Vector2(300, 0), new Vector2(-300, 0));
        Assert.Equal(Vector2.Zero, ContentPosition);
        list.NextScreen();
        game.Run(1);
        Assert.Equal((1, Vector2.Zero), (list.CurrentPage, ContentPosition));

        list.SetPage(2);
        Assert.Equal(new Vector2(-1600, 0), ContentPosition);
    }

    /// <summary>
    /// Vertical scrolling alone stacks the pages downwards without a warning. With both directions
    /// or neither, the pages are laid out in a row and one warning is logged.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void Pages_stack_only_in_a_list_that_scrolls_vertically_alone(bool horizontal, bool vertical, bool warned)
    {
        Start(3, horizontal: horizontal, vertical: vertical);
        list.SetPage(1);
        var stacked = vertical && !horizontal;
        Assert.Equal(stacked ? new Vector2(0, 400) : new Vector2(-800, 0), ContentPosition);
        // Pages are placed by their centres, so page 1 lies one and a half views from the
        // content's origin: 1.5 * 800 = 1200 to the right, or 1.5 * 400 = 600 down.
        Assert.Equal(stacked ? new Vector2(0, -600) : new Vector2(1200, 0), game.World.Find("Pagina1")!.Position);
        Assert.Equal(warned, game.Game.Log.WarningCount == 1);

        // Points the way the content moves towards the next page: up when stacked, left otherwise.
        // The drag covers 150 in 4 frames, which is short and quick enough to turn one page.
        var axis = stacked ? new Vector2(0, 1) : new Vector2(-1, 0);
        game.Drag(axis * -200, axis * -50, 4);
        Settle();
        Assert.Equal(2, list.CurrentPage);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A picture that owns nothing to free. Its size is what the dots test expects the node to take
    /// over.
    /// </summary>
    sealed class Dot(float size) : ImageSource
    {
        public override SKSize NaturalSize => new(size, size);

        public override void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, SKSize pixelScale) => canvas.DrawOval(dest, paint);

        public override void Dispose()
        {
        }
    }
}
