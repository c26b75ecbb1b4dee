using SkiaSharp;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Classroom.Controles;

/// <summary>The look of a tab: the selected one yellow with dark text, as a chosen consonant is, the others in the theme's colour with white text.</summary>
public sealed class AspectoPestana(SKColor normal, SKColor tinta) : Component
{
    bool seleccionada;

    public bool Seleccionada
    {
        get => seleccionada;
        set
        {
            seleccionada = value;
            Node.Require<Panel>().Color = value ? Palette.Yellow : normal;
            if (Node.GetInChildren<Label>() is { } texto)
                texto.Color = value ? tinta : SKColors.White;
        }
    }
}
