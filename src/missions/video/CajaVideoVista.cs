using System.Globalization;
using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Video;

/// <summary>The letter-video boxes as cards of the theme, the video filling the card's face.</summary>
public static class CajaVideoVista
{
    /// <summary>A pool of <paramref name="cajas"/> boxes stacked on one card: only the playing one shows.</summary>
    public static Node Serie(Theme theme, Vector2 tamano, int cajas = 3)
    {
        var vistas = Enumerable.Range(0, cajas).Select(_ => new FilmView()).ToList();
        var serie = new CajaVideoEnSerie { ListaCajaVideoPlayer = [.. vistas.Select(v => new CajaVideoPlayer(v))] };
        var tarjeta = theme.Card("CajaVideoEnSerie", tamano + Marco,
            [.. vistas.Select((v, i) => Video("Caja" + i.ToString(CultureInfo.InvariantCulture), v, ventana: true))]);
        tarjeta.Add(serie);
        return tarjeta;
    }

    /// <summary>One box with its own player, always shown.</summary>
    public static Node Letra(Theme theme, Vector2 tamano)
    {
        var vista = new FilmView();
        var tarjeta = theme.Card("CajaVideoLetra", tamano + Marco, Video("Video", vista, ventana: false));
        tarjeta.Add(new CajaVideoLetra { Vista = vista });
        return tarjeta;
    }

    static readonly Vector2 Marco = new(24, 32);

    static Node Video(string nombre, FilmView vista, bool ventana)
    {
        var nodo = new Node(nombre) { Anchor = Anchor.Fill, Size = -Marco, Position = new(0, 4), Components = { vista } };
        if (ventana)
        {
            nodo.Add(new Ventana());
            nodo.Add(Transicion.Fundido.Ventana());
        }
        return nodo;
    }
}
