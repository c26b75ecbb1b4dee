using System.Numerics;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Video;

/// <summary>
/// Builds the video panel as a card of the theme: the film fills the card's face and, while the
/// curtain is drawn, the pale face shows through with the guide faintly waiting on it.
/// <c>VideoLetraVista.Crear(theme, new(640, 360))</c>.
/// </summary>
public static class VideoLetraVista
{
    const float AlfaGuia = 0.3f;

    public static Node Crear(Theme theme, Vector2 tamano)
    {
        var vista = new FilmView();
        var reproductor = new ReproductorVideoLetra { Vista = vista };
        var lado = Math.Min(tamano.X, tamano.Y) * 0.5f;
        var tarjeta = theme.Card("ReproductorVideoLetra", tamano + new Vector2(24, 32),
            new Node("Espera") { Size = new(lado, lado), Position = new(0, 4), Alpha = AlfaGuia, HitTarget = false, Components = { new Picture(), new KeyedPicture(theme.GuideKeys.Open) } },
            new Node("Video") { Anchor = Anchor.Fill, Size = new(-24, -32), Position = new(0, 4), Components = { vista } });
        tarjeta.Add(reproductor);
        return tarjeta;
    }
}
