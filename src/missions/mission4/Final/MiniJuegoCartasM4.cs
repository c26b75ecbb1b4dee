using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mini-games 2 and 4: the written unit above, three cards face down; a tap says a card's option,
/// a double tap turns it, and the card answers once it has turned. The cards take taps only while
/// the question waits, so none turns in the lead-in without answering.
/// </summary>
public abstract class MiniJuegoCartasM4 : MiniJuegoM4
{
    public TableroCartas Tablero { get; private set; } = null!;

    public Cartilla[] cartillas => Tablero.Cartillas;

    public Cartilla? cartillaSeleccionada { get; private set; }

    /// <summary>The options on the cards, card i carrying option i.</summary>
    protected abstract IReadOnlyList<UnidadEscritura> Opciones { get; }

    /// <summary>Writes the options on the cards and the answer above them.</summary>
    protected abstract void EscribirTablero();

    /// <summary>Shows the written answer above the cards.</summary>
    protected abstract void MostrarPrincipal(bool mostrar);

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.Find(TableroCartasVista.Nombre)!.Require<TableroCartas>();
    }

    protected override void OnEnable()
    {
        Tablero.Tocada += OnClickCajaLetra;
        Tablero.Volteada += CartillaVolteado;
    }

    protected override void OnDisable()
    {
        Tablero.Tocada -= OnClickCajaLetra;
        Tablero.Volteada -= CartillaVolteado;
    }

    protected override void LlenarOpciones()
    {
        cartillaSeleccionada = null;
        foreach (var carta in cartillas)
            carta.OcultarTodo();
        EscribirTablero();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        MostrarPrincipal(true);
        yield return StartRoutine(Tablero.Repartir());
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override IEnumerable<Wait> RetirarTablero()
    {
        MostrarPrincipal(false);
        return Tablero.Retirar();
    }

    protected override Vector2 Ancla(bool acierto) => cartillaSeleccionada?.Node.WorldCentre ?? Vector2.Zero;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Tablero.Repartido || Tablero.Girando)
            return null;
        var respuesta = IndiceRespuesta;
        return Tablero.Jugada(correcta ? respuesta : (respuesta + 1) % cartillas.Length, doble: true);
    }

    int IndiceRespuesta => Opciones.ToList().IndexOf(Respuesta);

    /// <summary>A tap says the card's option and leaves it face down.</summary>
    void OnClickCajaLetra(int indice) => Opciones[indice].ReproducirUnidadE(this);

    /// <summary>The verdict, when the turned card shows its face: it carries the answer itself.</summary>
    void CartillaVolteado(int indice)
    {
        if (Elegir(Opciones[indice] == Respuesta))
            cartillaSeleccionada = cartillas[indice];
    }
}
