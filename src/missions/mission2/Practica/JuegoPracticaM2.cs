using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>
/// What mission 2's practice games share on top of the practice skeleton: the mission's tutor,
/// no first-visit introduction and no idle prompt (the instruction always plays), the round's
/// syllable with its statistic, and the win display above the win dialog.
/// </summary>
public abstract class JuegoPracticaM2(Juegos juego) : JuegoPractica(Misiones.Mision2, juego)
{
    /// <summary>The tutor of this mission and game.</summary>
    public ITutorM2 aTutor { get; private set; } = null!;

    /// <summary>The syllable of the round.</summary>
    public USilaba silabaPrincipal { get; protected set; } = null!;

    protected MuestraGanadora? Muestra { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    protected override void OnCreate()
    {
        base.OnCreate();
        Muestra = Node.Find(MuestraGanadora.Nombre)?.Get<MuestraGanadora>();
    }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorJuegoNuevo(mision, etapa, juego)
            ?? throw new InvalidOperationException($"No mission-2 tutor for {juego}.");
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas, false);
    }

    protected override void RegistrarEstadistica(bool acierto) => aTutor.AgregarEstadisticaPractica(silabaPrincipal, acierto, 1);

    /// <summary>The round's syllable goes to the win display.</summary>
    protected void EscribirGanadora(USilaba silaba) => Muestra?.Escribir(silaba);

    /// <summary>
    /// Takes the round from the tutor: the syllable on the main box in its colour and on the win
    /// display, option i on card i. Returns the options in board order.
    /// </summary>
    protected USilaba[] LlenarRonda(Widgets.Boxes.CajaLetra principal, Cartilla[] cartas)
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuego();
        silabaPrincipal = silaba!;
        principal.Silaba = silabaPrincipal.Escritura;
        principal.Color = PiezasMision2.Color(silabaPrincipal.ColorSilaba);
        EscribirGanadora(silabaPrincipal);
        for (var i = 0; i < cartas.Length; i++)
            PiezasMision2.Escribir(PiezasMision2.CajaDe(cartas[i]), opciones![i], i);
        return opciones!;
    }

    /// <summary>Wires (or unwires) cards that turn over on a double tap, and only from their back.</summary>
    protected static void ConectarCartas(Cartilla[] cartas, bool conectar, Cartilla.EventoOnClick simple, Cartilla.EventoOnDoubleClick doble, Cartilla.EventoVolteado volteado)
    {
        foreach (var carta in cartas)
        {
            if (!conectar)
            {
                carta.OnSingleClick -= simple;
                carta.OnDoubleClick -= doble;
                carta.Volteado -= volteado;
                continue;
            }
            carta.OnSingleClick += simple;
            carta.OnDoubleClick += doble;
            carta.Volteado += volteado;
            (carta.CuantosClicksVoltear, carta.VoltearSiEsDorso, carta.VoltearSiEsCara) = (2, true, false);
        }
    }

    /// <summary>A wrong answer of games 1 to 3: the try-again cue, the energy lost at the card chosen, the statistic, a second, and the board taken away.</summary>
    protected IEnumerable<Wait> Fallar()
    {
        PararSonidos();
        PenalizarRonda(Ancla(false));
        yield return Wait.Seconds(1);
        yield return StartRoutine(OcultarTablero());
    }

    /// <summary>Shows a dialog for <paramref name="segundos"/> and waits until it has closed.</summary>
    protected IEnumerable<Wait> Dialogo(Widgets.Dialogs.ModalCuadroDialogo? modal, float segundos)
    {
        if (modal is not null)
            yield return StartRoutine(modal.MostrarCorutina(segundos));
    }

    /// <summary>Applies <paramref name="accion"/> to the cards that show an option.</summary>
    protected static void ConTexto(IEnumerable<Cartilla> cartas, Action<Cartilla> accion)
    {
        foreach (var carta in cartas.Where(c => !string.IsNullOrEmpty(PiezasMision2.CajaDe(c).Silaba)))
            accion(carta);
    }
}
