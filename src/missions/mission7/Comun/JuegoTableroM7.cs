using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The board round of mission 7's drag games of stages 1 to 3: every item shown again and the
/// board refilled at each round; a right drop is celebrated (coins and a right statistic), the
/// first wrong drop of a round costs energy and a wrong statistic, the second loses the round.
/// </summary>
public abstract class JuegoTableroM7(Juegos juego, Etapas? etapaFija = null) : JuegoPracticaM7(juego, etapaFija)
{
    public DragDropElements DragDropController { get; private set; } = null!;

    /// <summary>Mistakes still forgiven in this round.</summary>
    public int numeroIntentos { get; private set; } = 3;

    int aciertosRonda;

    /// <summary>Where the last judged drop landed, for the coins and the energy splash.</summary>
    protected Vector2 AnclaDrop => DragDropController.ultimaOpcionSeleccionada?.Node.WorldCentre ?? Vector2.Zero;

    protected override void OnCreate()
    {
        base.OnCreate();
        DragDropController = Node.Find(TableroEmparejar.Nombre)!.Require<DragDropElements>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        DragDropController.OnVerifyAnswer += VerificarResultado;
        DragDropController.OnReproducir += ReproducirOpcion;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        DragDropController.OnVerifyAnswer -= VerificarResultado;
        DragDropController.OnReproducir -= ReproducirOpcion;
    }

    /// <summary>Every item shown again, the board filled for a new round, one mistake forgiven.</summary>
    protected sealed override void InicializarCajas()
    {
        DragDropController.MostrarCajasDrag(true);
        DragDropController.MostrarCajasDrop(true);
        LlenarTablero();
        numeroIntentos = 1;
        aciertosRonda = 0;
    }

    /// <summary>Asks the tutor for the round and fills the board's items.</summary>
    protected abstract void LlenarTablero();

    /// <summary>The round's words: as many right drops fill the board and win the round.</summary>
    protected abstract int PalabrasRonda { get; }

    /// <summary>Whether the item now at start <paramref name="inicio"/> belongs on arrival <paramref name="llegada"/>.</summary>
    protected abstract bool EsPareja(int inicio, int llegada);

    /// <summary>The board asks about a drop; true takes it.</summary>
    protected abstract bool VerificarResultado(int IndiceInicio, int IndiceLlegada);

    /// <summary>A press on an item, which the game may say.</summary>
    protected abstract void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo);

    /// <summary>
    /// The mistake rule of a drop, whose statistic is about <paramref name="palabra"/>: a right one
    /// is recorded, celebrated and taken, and the one that fills the board wins the round; a wrong
    /// one is refused, and costs energy and a wrong statistic while a mistake is still forgiven,
    /// else loses the round at no further cost.
    /// </summary>
    protected bool Juzgar(bool correcta, Func<PremioRespuesta, IEnumerable<Wait>> celebracion, ICOUPalabra palabra)
    {
        if (!RondaAbierta)
            return false;
        if (correcta)
        {
            Acertar(palabra, celebracion, ++aciertosRonda >= PalabrasRonda);
            return true;
        }
        if (numeroIntentos <= 0)
        {
            Decidir(false);
            return false;
        }
        Fallar();
        aTutor.AgregarEstadisticaPractica(palabra, false);
        numeroIntentos--;
        return false;
    }

    /// <summary>The cue and the energy of a forgiven mistake.</summary>
    protected virtual void Fallar() => Penalizar(quitarEnergia, AnclaDrop);

    protected void FiguraAlLado(Elemento elemento, ICOUPalabra? palabra) => TableroEmparejar.FiguraAlLado(elemento, palabra);

    protected static void TextoSecundario(Elemento elemento, string? texto) => TableroEmparejar.TextoSecundario(elemento, texto);

    protected override Vector2 Ancla(bool acierto) => AnclaDrop;

    protected override void BloquearTablero(bool bloquear) => TableroEmparejar.Bloquear(DragDropController, bloquear);

    protected override Jugada? JugadaDelTablero(bool correcta) => RondaAbierta ? TableroEmparejar.Jugada(DragDropController, EsPareja, correcta) : null;
}
