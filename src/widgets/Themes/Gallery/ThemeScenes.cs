using Nuvaro.Engine.Running;

namespace Nuvaro.Widgets.Themes.Gallery;

/// <summary>
/// The theme's own scenes: the gallery of every piece, in each generation, and four still
/// screens made of the pieces (the mission map, a right answer, a drag in space, a dialog).
/// </summary>
public static class ThemeScenes
{
    /// <summary>Each scene's name; those starting with "N2" are the second generation's.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["ThemeGallery", "N2ThemeGallery", "ThemeMapa", "ThemeAcierto", "N2ThemeArrastre", "ThemeDialogo"];

    public static SceneCatalog Register(SceneCatalog catalog) => catalog
        .Add("ThemeGallery", c => GalleryScene.Build(Of(c)))
        .Add("N2ThemeGallery", c => GalleryScene.Build(Of(c)))
        .Add("ThemeMapa", c => StillScreens.MissionMap(Of(c)))
        .Add("ThemeAcierto", c => StillScreens.RightAnswer(Of(c)))
        .Add("N2ThemeArrastre", c => StillScreens.Drag(Of(c)))
        .Add("ThemeDialogo", c => StillScreens.Dialog(Of(c)));

    static Theme Of(SceneContext context) => Theme.For(context.Name.StartsWith("N2", StringComparison.Ordinal));
}
