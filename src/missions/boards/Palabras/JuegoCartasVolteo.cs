using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The flip-card practice game (mission 5's game 3, mission 6's games 2 and 4): the answer is
/// written above four cards lying face down; a tap on a card says its unit, a double tap turns it
/// over, and the card that has finished turning is the answer, found by identity. The exit and
/// energy buttons are dead while the card turns. The coins fly from the answer card, the energy
/// is lost at the card turned.
/// </summary>
public abstract class JuegoCartasVolteo(Misiones mision, Juegos juego) : JuegoPracticaPalabras(mision, juego)
{
    public const int Cartas = 4;

    public TableroCartas Tablero { get; private set; } = null!;

    public Cartilla[] cartillaOpciones => Tablero.Cartillas;

    /// <summary>The card that holds the answer.</summary>
    public int indiceRespuesta { get; private set; }

    /// <summary>The card the child turned.</summary>
    public int? indiceSeleccionado { get; private set; }

    protected override double PausaAntesDePremio => 0.3;

    /// <summary>The round's options, card i holding option i.</summary>
    protected abstract IReadOnlyList<UnidadEscritura> Opciones { get; }

    /// <summary>Asks the tutor for the round and writes its answer and its options on the board.</summary>
    protected abstract void LlenarRonda();

    /// <summary>Shows or hides the written answer above the cards.</summary>
    protected abstract void MostrarPrincipal(bool mostrar);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroCartas>()!;
        SeguirConEventos(new TurnoVolteo(this, Tablero, TerminaVoltear, OnSingleClick).Seguir);
    }

    protected override void InicializarCajas()
    {
        LlenarRonda();
        EscribirGanadora(Respuesta!);
        indiceRespuesta = Opciones.ToList().IndexOf(Respuesta!);
        indiceSeleccionado = null;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarPrincipal(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarPrincipal(false);
        yield return StartRoutine(Tablero.Retirar());
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => cartillaOpciones[acierto ? indiceRespuesta : indiceSeleccionado ?? 0].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido || Tablero.Girando)
            return null;
        var i = correcta ? indiceRespuesta : Enumerable.Range(0, Opciones.Count).First(j => j != indiceRespuesta);
        return Tablero.Jugada(i, doble: true);
    }

    /// <summary>A tap says the card's unit, whichever side it shows.</summary>
    void OnSingleClick(int indice)
    {
        var opcion = Opciones[indice];
        PararSonidos();
        Game.Log.Message((opcion is USilaba ? "Silaba:" : "Palabra:") + opcion.Escritura);
        opcion.ReproducirUnidadE(this);
    }

    void TerminaVoltear(int indice)
    {
        if (Responder(indice == indiceRespuesta))
            indiceSeleccionado = indice;
    }
}
