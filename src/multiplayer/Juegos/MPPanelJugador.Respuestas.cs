using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Multiplayer.Autoridad;

namespace Nuvaro.Multiplayer.Cartas;

public abstract partial class MPPanelJugador
{
    /// <summary>
    /// Plays a reply that names this panel's player and one of its cards: a drag seen from
    /// another device lifts the card, a drop on nothing lowers it, and each game plays its hits
    /// and misses. The reply queue waits for it before the next reply.
    /// </summary>
    public IEnumerable<Wait> RecibirRespuesta(TipoRespuestaMPJuego tipoRespuesta, string datoEvento)
    {
        if (tipoRespuesta is < TipoRespuestaMPJuego.RespuestaEmpiezaDrag or > TipoRespuestaMPJuego.RespuestaDropFallo || MPPlayer is null)
            yield break;
        var datos = DatosMPJuego.Leer(datoEvento);
        if (datos.Texto(0) != MPPlayer.UserUID)
            yield break;
        var unidad = Unidad(datos.Texto(1));
        var indice = Array.FindIndex(CajaLetras, c => c is not null && c.UnidadEscritura == unidad);
        if (indice < 0)
        {
            Game.Log.Message("No se encontro letra en este Panel");
            yield break;
        }

        var carta = Cartillas[indice];
        switch (tipoRespuesta)
        {
            case TipoRespuestaMPJuego.RespuestaEmpiezaDrag when !EsPrincipal:
                carta.ScaleTo(escalaInicial * 1.3f, 0.7f);
                yield return Wait.Seconds(0.7);
                break;
            case TipoRespuestaMPJuego.RespuestaDropNinguno:
                carta.ScaleTo(escalaInicial, 0.7f);
                yield return Wait.Seconds(0.7);
                break;
            case TipoRespuestaMPJuego.RespuestaDropAcierto or TipoRespuestaMPJuego.RespuestaDropAciertoTodo or TipoRespuestaMPJuego.RespuestaDropFallo:
                // A card let go as the first card flies from the pile, or seen from a device that
                // has not drawn it yet, is played once that card is on the board: the board then
                // shows and says the unit that was matched, or missed, and draws the next in turn.
                yield return Wait.Until(() => PanelPizarra.PrimeraCartaPuesta);
                yield return StartRoutine(Jugada(tipoRespuesta, indice, Unidad(datos.Count > 2 ? datos.Texto(2) : ""), Unidad(datos.Count > 3 ? datos.Texto(3) : "")));
                break;
        }
    }

    /// <summary>A hit or a miss of this panel's player with the card at <paramref name="indice"/>.</summary>
    protected abstract IEnumerable<Wait> Jugada(TipoRespuestaMPJuego tipo, int indice, UnidadEscritura? ueOpcion, UnidadEscritura? uePrincipalSiguiente);

    /// <summary>Another player's card flies to a spot of the board, grown, and comes home after the wait.</summary>
    protected IEnumerable<Wait> Volar(int indice, Vector2 destino, float crecer, double espera)
    {
        var carta = Cartillas[indice];
        carta.StopTweens();
        carta.ScaleTo(escalaInicial * crecer, 0.4f);
        CartasVista.VolarA(carta, destino, 0.7f);
        yield return Wait.Seconds(espera);
        carta.StopTweens();
        carta.Scale = escalaInicial;
        carta.Position = cartillasPosInicial[indice];
    }
}
