using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Video;

/// <summary>
/// Builds the video panel as a card of the theme: the film fills the card's face and, while the
/// curtain is drawn, the pale face shows through. <c>VideoLetraVista.Crear(theme, new(640, 360))</c>.
/// </summary>
public static class VideoLetraVista
{
    public static Node Crear(Theme theme, Vector2 tamano)
    {
        var vista = new FilmView();
        var reproductor = new ReproductorVideoLetra { Vista = vista };
        var tarjeta = theme.Card("ReproductorVideoLetra", tamano + new Vector2(24, 32),
            new Node("Video") { Anchor = Anchor.Fill, Size = new(-24, -32), Position = new(0, 4), Components = { vista } });
        tarjeta.Add(reproductor);
        return tarjeta;
    }
}
