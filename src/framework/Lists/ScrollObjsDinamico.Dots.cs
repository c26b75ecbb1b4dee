using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Drawing;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Framework.Lists;

/// <summary>The page dots: one picture per page under <see cref="PageSelectionIcons"/>, the current one in its own look.</summary>
public sealed partial class ScrollObjsDinamico
{
    readonly List<Picture?> pageSelectionImages = [];
    bool showPageSelection;
    int previousPageSelectionIndex;

    public ImageSource? UnselectedPage { get; set; }

    public ImageSource? SelectedPage { get; set; }

    /// <summary>The dots' parent: its children, one per page, each with a picture.</summary>
    public Node? PageSelectionIcons { get; set; }

    /// <summary>Gives the dot of <paramref name="aPageIndex"/> the selected look and the one before it the plain look.</summary>
    public void SetPageSelection(int aPageIndex)
    {
        if (aPageIndex == previousPageSelectionIndex)
            return;
        if (previousPageSelectionIndex >= 0)
            Look(previousPageSelectionIndex, UnselectedPage);
        Look(aPageIndex, SelectedPage);
        previousPageSelectionIndex = aPageIndex;
    }

    void InitPageSelection()
    {
        showPageSelection = false;
        if (UnselectedPage is null || SelectedPage is null)
            return;
        if (PageSelectionIcons is not { } icons || icons.Children.Count != PageCount)
        {
            Game.Log.Warning("Different count of pages and selection icons - will not show page selection");
            return;
        }
        showPageSelection = true;
        previousPageSelectionIndex = -1;
        pageSelectionImages.Clear();
        for (var i = 0; i < icons.Children.Count; i++)
        {
            var image = icons.Children[i].Get<Picture>();
            if (image is null)
                Game.Log.Warning($"Page selection icon at position {i} is missing Image component");
            pageSelectionImages.Add(image);
        }
    }

    void Look(int index, ImageSource? picture)
    {
        if (index >= pageSelectionImages.Count || pageSelectionImages[index] is not { } image || picture is null)
            return;
        image.Image = picture;
        image.Node.Size = new(picture.NaturalSize.Width, picture.NaturalSize.Height);
    }
}
