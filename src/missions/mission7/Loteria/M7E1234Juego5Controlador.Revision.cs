using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Lottery;

namespace Nuvaro.Missions.Mission7;

// The review of a board, its outcome, and the moves a child makes on it.
public sealed partial class M7E1234Juego5Controlador
{
    /// <summary>The review of one card: a right one is cheered, said and counted again; a wrong or untapped one gets the try-again cue.</summary>
    public void ReproducirTarjetaLoteria(int indice, bool estado)
    {
        if (!RondaAbierta)
            return;
        if (estado && casillasLoteria[indice] is { } unidad)
            Celebrar(Repasar(unidad));
        else
            Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
    }

    /// <summary>A right card's review: its second success is counted as its cue sounds, then, a second later, it is said with its type or class.</summary>
    IEnumerable<Wait> Repasar(UnidadLoteria unidad)
    {
        Efecto(IdSonido.SFX_Logro, IdSonido.SFX_N2Logro);
        unidad.Registrar(aTutor, true);
        yield return Wait.Seconds(1);
        unidad.Decir(this);
        yield return Wait.Frame;
        yield return Wait.While(() => unidad.Sonando);
        if (unidad.Palabra is { } palabra)
        {
            var voz = etapa == Etapas.Etapa1 ? ClasesPalabra.Voz(palabra) : palabra.TipoGramaticalPalabra?.Sonido;
            yield return StartRoutine(DecirSonido(voz));
        }
    }

    /// <summary>
    /// The board's outcome, taken once: a won board pays and counts towards the end, a lost one costs
    /// energy. A way out that left the game up (the return after a long absence) has already given
    /// the outcome its marked cards held: the board is then decided by it, with nothing paid again.
    /// </summary>
    public void ResultadoFinal(bool result)
    {
        if (!RondaAbierta)
            return;
        if (revisionAsentada)
        {
            Decidir(ganadoAlSalir);
            return;
        }
        if (result)
        {
            SumarMonedas(agregarMonedas);
            cuadroPuntaje.AgregarMonedas(agregarMonedas, System.Numerics.Vector2.Zero);
            cantidadJugadas--;
        }
        else
        {
            aTutor.AlumnoEnergia -= quitarEnergia;
            cuadroPuntaje.QuitarEnergia(quitarEnergia, System.Numerics.Vector2.Zero);
        }
        Decidir(result);
    }

    /// <summary>A board under review is judged already: every picture card is marked, and the board is won when none is marked wrong.</summary>
    bool TableroGanado => LoteriaController.Tarjetas.All(t => t.IsCorrect != EstadoTarjeta.Error);

    bool ganadoAlSalir;

    /// <summary>A way out has given the board under review its outcome.</summary>
    bool revisionAsentada;

    /// <summary>A board left as it won the last board the game asked for keeps the game won.</summary>
    protected override bool RondaGanada => base.RondaGanada || ganadoAlSalir;

    /// <summary>
    /// A way out taken during a board's review, the close of the program included, keeps the outcome
    /// its marked cards already hold, which the review would give only at its end: a won board's coins,
    /// counted towards the end, or a lost one's energy, once; the review then gives nothing more.
    /// </summary>
    protected override void AsentarSalida()
    {
        if (RondaAbierta && enRevision && !revisionAsentada)
        {
            revisionAsentada = true;
            if (TableroGanado)
            {
                AnunciarPremio();
                cantidadJugadas--;
                ganadoAlSalir = true;
            }
            else
                AnunciarPenalizacion();
        }
        base.AsentarSalida();
    }

    /// <summary>
    /// The hardest level, chosen by a double tap; then the called picture, or the next button when
    /// the call is on no card. One slip loses a whole board, so a player who errs slips once a board,
    /// from a call that moves on each board: another picture, the next button over the called
    /// picture (a miss), or a picture for a call that is on no card.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!RondaAbierta)
            return null;
        if (listaLlamadas.Count == 0)
        {
            return ModalSeleccionNiveles is { IsMostrado: true, VentanaModal.isOn: true, TableroSeleccion.Active: true }
                ? Jugada.Tocar(ModalSeleccionNiveles.BNiveles[0].Node, doble: true)
                : null;
        }
        if (enRevision || Llamada is not { } llamada || !LoteriaController.LayoutLoteriaOpciones.Node.ActiveInHierarchy)
            return null;
        correcta |= deslizado || indiceActualPalabrasOpciones < tablerosEmpezados * 5 % listaLlamadas.Count;
        var tarjetas = LoteriaController.Tarjetas.Where(t => t.ClickHabilitado).ToList();
        var enCarta = tarjetas.FirstOrDefault(t => casillasLoteria[t.Indice] == llamada);
        var otra = tarjetas.FirstOrDefault(t => casillasLoteria[t.Indice] != llamada);
        var siguiente = Jugada.Tocar(LoteriaController.Siguiente.Node);
        if (correcta)
            return enCarta is not null ? Jugada.Tocar(enCarta.Node) : siguiente;
        deslizado = true;
        if (enCarta is not null && (tablerosEmpezados % 2 == 0 || otra is null))
            return siguiente;
        return otra is not null ? Jugada.Tocar(otra.Node) : siguiente;
    }
}
