using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Mission 1, game 1: the child turns four face-down cards one by one; each turned card grows on
/// the left half while its letter's film plays on the right, and earns coins once watched. A
/// board is done after its four cards; every card counts one round.
/// </summary>
public sealed partial class M1Juego1Controlador(TableroM1Juego1 tablero) : PracticaM1<ATutorM1J1>(Juegos.Juego1)
{
    /// <summary>Where the turned card's face stands while its film plays: the middle of the left half.</summary>
    static readonly Vector2 PuntoCartaAmpliada = new(-320, 0);

    int cartasExploradas;

    public Cartilla[] opcionesCartilla => tablero.Cartillas;

    public ReproductorVideoLetra reproductorVideoLetra => tablero.Video;

    public bool terminoReproduccion { get; private set; }

    public bool isExito { get; private set; }

    public ULetra[] uLetrasOpciones { get; private set; } = [];

    public Cartilla? cartillaVolteada { get; private set; }

    public int tipoReproduccionVideo => NuvaroV2 ? 1 : 0;

    protected override IdSonido? VozTutora => IdSonido.Voz_M1J1_Presentacion_Tutora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J1_Presentacion;

    protected override bool AbrirVentanaAntesDeIntroduccion => true;

    /// <summary>Each card explored is paid as its film ends; the last one closes the round with nothing more owed.</summary>
    protected override bool PremioEnRetroalimentacion => false;

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        base.CrearTutor(cantidadDeJugadas);
        // The exit and the energy button work from the start, through the introduction too.
        EventosHabilitados = true;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        foreach (var carta in opcionesCartilla)
        {
            carta.CuantosClicksVoltear = 1;
            carta.VoltearSiEsDorso = true;
            carta.VoltearSiEsCara = false;
            carta.Volteado += CartillaVolteada;
            carta.OnSingleClick += ClickCartilla;
        }
        reproductorVideoLetra.FinReproduccion += FinDeReproduccion;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var carta in opcionesCartilla)
        {
            carta.Volteado -= CartillaVolteada;
            carta.OnSingleClick -= ClickCartilla;
        }
        reproductorVideoLetra.FinReproduccion -= FinDeReproduccion;
    }

    protected override void InicializarCajas()
    {
        uLetrasOpciones = Tutor.GenerarDatosMiniJuego();
        for (var i = 0; i < opcionesCartilla.Length; i++)
        {
            var carta = opcionesCartilla[i];
            Game.Log.Message(i + ":" + carta.Node.Name + " " + uLetrasOpciones[i].Escritura);
            carta.EstablecerCara(false);
            carta.Caja().ULetra = uLetrasOpciones[i];
        }
        cartasExploradas = 0;
        isExito = false;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarDorsoCartillas(true);
        yield return Wait.Until(() => opcionesCartilla[0].Mostrado);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarCaraCartillas(false);
        yield break;
    }

    public void MostrarDorsoCartillas(bool mostrar) => opcionesCartilla.MostrarDorsos(mostrar);

    public void MostrarCaraCartillas(bool mostrar) => opcionesCartilla.MostrarCaras(mostrar);

    // Game 1 rewards each card as it is explored, so no answer is scored after a board.
    protected override void RegistrarEstadistica(bool acierto)
    {
    }

    protected override Vector2 Ancla(bool acierto) => (cartillaVolteada ?? opcionesCartilla[0]).Node.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in opcionesCartilla)
            carta.DeshabilitarClick = bloquear;
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        // Only a card's turn and film lock the exit and the energy button: between boards they answer again.
        EventosHabilitados = !Finalizado;
        yield return Wait.Seconds(1.2);
        yield return StartRoutine(OcultarTablero());
        isExito = true;
        if (ModalGana is not null)
            yield return StartRoutine(ModalGana.MostrarCorutina(3));
        if (!HayMasMiniJuegos)
            PararSonidos();
    }

    protected override void ModalGanaVozAlMostrar()
    {
        PararSonidos();
        base.ModalGanaVozAlMostrar();
    }
}
