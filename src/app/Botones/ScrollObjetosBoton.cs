using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;

namespace Nuvaro.App.Botones;

/// <summary>
/// The menus' paged scroller, as the avatar picker uses it: the scroll view on its node shows one
/// child of its content a page, with arrows that hide at the ends and optional page dots. It sets
/// itself up when first enabled, on the framework's paged list, which also takes the swipes.
/// </summary>
public sealed class ScrollObjetosBoton : Component
{
    ScrollObjsDinamico? lista;

    public int startingPage { get; set; }

    public float fastSwipeThresholdTime { get; set; } = 0.3f;

    public int fastSwipeThresholdDistance { get; set; } = 100;

    public float decelerationRate { get; set; } = 10;

    public Node? prevButton { get; set; }

    public Node? nextButton { get; set; }

    public ImageSource? unselectedPage { get; set; }

    public ImageSource? selectedPage { get; set; }

    /// <summary>The dots' parent, one child per page.</summary>
    public Node? pageSelectionIcons { get; set; }

    public int CurrentPage => Lista.CurrentPage;

    public int PageCount => Lista.PageCount;

    ScrollObjsDinamico Lista => lista ?? throw new InvalidOperationException($"The scroller on '{Node.Path}' has not been enabled yet.");

    protected override void OnEnable()
    {
        if (lista is not null)
            return;
        lista = Node.Get<ScrollObjsDinamico>() ?? Node.AddComponent(new ScrollObjsDinamico());
        lista.StartingPage = startingPage;
        lista.FastSwipeThresholdTime = fastSwipeThresholdTime;
        lista.FastSwipeThresholdDistance = fastSwipeThresholdDistance;
        lista.DecelerationRate = decelerationRate;
        (lista.PrevButton, lista.NextButton) = (prevButton, nextButton);
        (lista.UnselectedPage, lista.SelectedPage, lista.PageSelectionIcons) = (unselectedPage, selectedPage, pageSelectionIcons);
        lista.InicializarComponente();
        SetPage(startingPage);
    }

    /// <summary>Jumps to a page (clamped to the pages there are).</summary>
    public void SetPage(int aPageIndex)
    {
        Game.Log.Message("SCROLL:" + aPageIndex + " " + Lista.PageCount);
        Lista.SetPage(aPageIndex);
    }

    public void LerpToPage(int aPageIndex) => Lista.LerpToPage(aPageIndex, noOnChange: true);

    public void NextScreen() => LerpToPage(CurrentPage + 1);

    public void PreviousScreen() => LerpToPage(CurrentPage - 1);
}
