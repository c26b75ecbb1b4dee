using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Mission 1, game 5: memory. Eight face-down cards hold four letters twice; a tap says a card's
/// letter, a double tap turns it, and two turned cards that read alike are a pair. Each pair
/// counts one round; a board is done after its four pairs.
/// </summary>
public sealed partial class M1Juego5Controlador(TableroM1Juego5 tablero) : PracticaM1<ATutorM1J5>(Juegos.Juego5)
{

    /// <summary>Pairs on one board.</summary>
    public int numLetrasParaJuego { get; } = 4;

    public Cartilla[] cartillaOpciones => tablero.Cartillas;

    /// <summary>The written form of the attempt's first card, empty while none is turned.</summary>
    public string letraVolteada { get; private set; } = "";

    public Cartilla? cartillaVolteada1 { get; private set; }

    public Cartilla? cartillaVolteada2 { get; private set; }

    public ULetra[] uLetraOpciones { get; private set; } = [];

    /// <summary>A pair attempt is open.</summary>
    public bool isJugandoPor1Pareja { get; private set; }

    public int parejasEncontradas { get; private set; }

    protected override IdSonido? VozTutora => IdSonido.Voz_M1J5_Presentacion_Tutora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J5_Presentacion;

    /// <summary>Each pair is owed as it is found and paid by its attempt; the last one closes the round with nothing more owed.</summary>
    protected override bool PremioEnRetroalimentacion => false;

    /// <summary>The board's last pair is found; the round closes after its celebration.</summary>
    bool tableroCompleto;

    /// <summary>The board is won as its last pair is found, for a way out taken during that pair's celebration.</summary>
    protected override bool RondaGanada => base.RondaGanada || tableroCompleto;

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        AjustarCartillas();
        foreach (var carta in cartillaOpciones)
        {
            carta.OnSingleClick += OnSingleClick;
            carta.OnDoubleClick += OnDoubleClick;
            carta.Volteado += TerminaVoltear;
        }
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        AjustarCartillas();
        foreach (var carta in cartillaOpciones)
        {
            carta.OnSingleClick -= OnSingleClick;
            carta.OnDoubleClick -= OnDoubleClick;
            carta.Volteado -= TerminaVoltear;
        }
    }

    void AjustarCartillas()
    {
        foreach (var carta in cartillaOpciones)
        {
            carta.CuantosClicksVoltear = 2;
            carta.VoltearSiEsDorso = true;
            carta.VoltearSiEsCara = false;
        }
    }

    protected override void InicializarCajas()
    {
        uLetraOpciones = Tutor.GenerarDatosMiniJuego();
        for (var i = 0; i < cartillaOpciones.Length; i++)
        {
            cartillaOpciones[i].EstablecerCara(false);
            cartillaOpciones[i].Caja().ULetra = uLetraOpciones[i];
        }
        parejasEncontradas = 0;
        tableroCompleto = false;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        MostrarDorsoCartillas(true);
        StopRoutine(RutinaParejas);
        StartRoutine(JugarParejas(), RutinaParejas);
        yield break;
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarCaraCartillas(false);
        yield break;
    }

    public void MostrarDorsoCartillas(bool mostrar) => cartillaOpciones.MostrarDorsos(mostrar);

    public void MostrarCaraCartillas(bool mostrar) => cartillaOpciones.MostrarCaras(mostrar);

    protected override void RegistrarEstadistica(bool acierto) =>
        Tutor.AgregarEstadisticaPractica(uLetraOpciones[Array.IndexOf(cartillaOpciones, cartillaVolteada2)], acierto, 1);

    protected override Vector2 Ancla(bool acierto) => cartillaVolteada2!.Node.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var carta in cartillaOpciones)
            carta.DeshabilitarClick = bloquear;
    }

    /// <summary>The board's last pair: its dialog, then the cards go.</summary>
    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        if (ModalGana is not null)
            yield return StartRoutine(ModalGana.MostrarCorutina(2.5f));
        yield return StartRoutine(OcultarTablero());
        Game.Log.Warning("Fin primero:" + parejasEncontradas);
    }
}
