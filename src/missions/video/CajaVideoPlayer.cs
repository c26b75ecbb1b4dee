using Nuvaro.Engine.Scene;
using Nuvaro.Engine.Video;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Missions.Video;

/// <summary>
/// One box of a <see cref="CajaVideoEnSerie"/>: the picture its player renders into, whose node
/// is also the box's window, shown while the box plays.
/// </summary>
public sealed class CajaVideoPlayer(FilmView rawImage)
{
    public FilmView rawImage { get; } = rawImage;

    public IVideoPlayer videoPlayer => rawImage.Player;

    public Ventana Ventana => rawImage.Node.Require<Ventana>();

    public EstadoCajaVideo estado { get; set; }

    /// <summary>The letter the box holds; "" while it is free.</summary>
    public string letra { get; set; } = "";

    /// <summary>Makes the box free and hides its window; its player is left as it is.</summary>
    public void Liberar()
    {
        estado = EstadoCajaVideo.Libre;
        letra = "";
        Ocultar();
    }

    public void Ocultar()
    {
        if (Ventana.isOn || rawImage.Node.Active)
            Ventana.Mostrar(false);
    }

    /// <summary>A letter's long articulation video, the letter taken as it is written in the file name.</summary>
    public static string RutaLetra(string letra) => "LetrasVideos360/largo/" + letra + ".mp4";
}
