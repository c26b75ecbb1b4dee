using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission1.Practica;

public sealed partial class M1Juego1Controlador
{
    /// <summary>A tap that turns a face-down card locks the board until its film is over; one on a face-up card is ignored.</summary>
    void ClickCartilla(Cartilla carta)
    {
        if (carta.IsCara || !isJugando || !EventosHabilitados)
            return;
        FinInactividadUsuario();
        HabilitarEventosJuego(false);
    }

    void CartillaVolteada(Cartilla carta)
    {
        if (!carta.IsCara || !isJugando || Finalizado)
            return;
        cartillaVolteada = carta;
        StartRoutine(Explorar(carta), "Explorar");
    }

    /// <summary>The letter whose film plays for the card turned; its card is owed from the film's end until paid.</summary>
    ULetra? letraEnPelicula;

    /// <summary>The film's end explores the card: its coins and teaching are owed until the routine, or a way out taken first, pays them.</summary>
    void FinDeReproduccion()
    {
        if (letraEnPelicula is not null && !terminoReproduccion)
            AnunciarPremio();
        terminoReproduccion = true;
    }

    /// <summary>What a way out pays for a card whose film has ended: its coins and its teaching.</summary>
    protected override void SaldarPremio()
    {
        SaldarMonedas(agregarMonedas);
        if (letraEnPelicula is { } letra)
            Tutor.AgregarEstadisticaEnsenanza(letra);
    }

    /// <summary>
    /// The board is explored once its last card's film has ended, before that card is paid: on the
    /// game's last board, the game is done, since exploring has no wrong answer. A film still
    /// playing explores nothing yet.
    /// </summary>
    protected override bool RondaGanada =>
        base.RondaGanada || (letraEnPelicula is not null && terminoReproduccion && cartasExploradas == opcionesCartilla.Length - 1);

    /// <summary>
    /// The turned card grows on the left while its film starts on the right, and goes back with its
    /// coins as the film ends: the glides run beside the film, so it starts half a second after the turn.
    /// </summary>
    IEnumerable<Wait> Explorar(Cartilla carta)
    {
        FinInactividadUsuario();
        var letra = uLetrasOpciones[Array.IndexOf(opcionesCartilla, carta)];
        yield return Wait.Seconds(0.5);
        MostrarOtras(carta, false);
        carta.Node.ScaleTo(1.5f, 0.5f);
        // The face is a child of the grown card, so its offset shrinks by the card's final scale.
        carta.Cara.MoveTo((PuntoCartaAmpliada - carta.Node.WorldCentre) / 1.5f, 1);
        reproductorVideoLetra.Node.Active = true;
        PararSonidos();
        terminoReproduccion = false;
        letraEnPelicula = letra;
        reproductorVideoLetra.PlayLetra(letra.NombreFuente.ToLowerInvariant(), tipoReproduccionVideo);
        yield return Wait.Until(() => terminoReproduccion);

        Game.Log.Message("terminoReproduccion " + letra.NombreFuente);
        reproductorVideoLetra.Node.Active = false;
        carta.Node.ScaleTo(1, 0.5f);
        carta.Cara.Position = System.Numerics.Vector2.Zero;
        MostrarOtras(carta, true);
        if (TomarPremio())
        {
            SumarMonedas(agregarMonedas);
            cuadroPuntaje.AgregarMonedas(agregarMonedas, carta.Node.WorldCentre);
            Tutor.AgregarEstadisticaEnsenanza(letra);
        }
        letraEnPelicula = null;
        cartasExploradas++;
        HabilitarEventosJuego(true);
        if (cartasExploradas == opcionesCartilla.Length)
            Responder(true);
        else
            IniciarInactividadUsuario();
    }

    void MostrarOtras(Cartilla elegida, bool mostrar)
    {
        foreach (var otra in opcionesCartilla.Where(c => c != elegida))
        {
            if (otra.IsCara)
                otra.MostrarCara(mostrar);
            else
                otra.MostrarDorso(mostrar);
        }
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!isJugando || opcionesCartilla.FirstOrDefault(c => !c.IsCara && c.Mostrado) is not { } carta)
            return null;
        return Jugada.Tocar(carta.Node);
    }
}
