/*
 * Runs a listening game round on a board of one main box and several option boxes.
 * InicializarCajas takes an answer and its options from the tutor, fills the boxes and keeps the
 * option that holds the answer in cajaRespuesta. MostrarTablero and OcultarTablero then open and
 * close the board's window through MostrarCajas. Taps arrive through handlers that AgregarEventos
 * attaches and QuitarEventos detaches, so the two lists must stay matched. Statistics, anchors and
 * suggested moves read what the deal stored, so they need it to have run first.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Boxes;
using SkiaSharp;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Mission 1, game 3: a letter hides in a bubble (a space sphere in the second generation) that
/// says it when touched; the child taps the option with that letter. A right tap bursts the
/// bubble and shows the letter.
/// </summary>
public sealed partial class M1Juego3Controlador(TableroM1Juego3 tablero) : PracticaM1<ATutorM1J234>(Juegos.Juego3)
{
    static readonly SKColor Transparente = SKColors.White.WithAlpha(0);


    public CajaLetra cajaPrincipal => tablero.Burbuja.CajaPrincipal;

    public CajaLetra[] cajaOpciones => tablero.CajaOpciones;

    public CajaLetra? cajaRespuesta { get; private set; }

    public CajaLetra? cajaSeleccionada { get; private set; }

    public Button Burbuja => tablero.Burbuja.BotonBurbuja;

    public Button EsferaEspacial => tablero.Burbuja.BotonEsfera;

    public Particles ExplosionPS => tablero.Burbuja.ExplosionPS;

    public Particles ExplosionEsfera => tablero.Burbuja.ExplosionEsfera;

    public ULetra? uLetraRespuesta { get; private set; }

    protected override IdSonido? VozTutora => IdSonido.Voz_M1J3_Presentacion_Tutora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J3_Presentacion;

    protected override void OnStart()
    {
        // Each generation hides its letter in its own thing.
        (NuvaroV2 ? Burbuja.Node : EsferaEspacial.Node).Active = false;
        (NuvaroV2 ? ExplosionPS.Node : ExplosionEsfera.Node).Active = false;
        base.OnStart();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        // The same handler serves all the options, so it tells them apart by the box it is passed.
        foreach (var opcion in cajaOpciones)
            opcion.OnSingleClick += OnClickCajaLetra;
        // Bubble and sphere share one handler too; OnStart leaves just one of them active.
        Burbuja.Clicked.Add(OnClickBurbuja);
        EsferaEspacial.Clicked.Add(OnClickBurbuja);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var opcion in cajaOpciones)
            opcion.OnSingleClick -= OnClickCajaLetra;
        Burbuja.Clicked.Remove(OnClickBurbuja);
        EsferaEspacial.Clicked.Remove(OnClickBurbuja);
    }

    protected override void InicializarCajas()
    {
        // The options must include the answer and be at least as many as the boxes, or Llenar
        // throws.
        var (respuesta, opciones) = Tutor.GenerarDatosMiniJuego();
        if (CajaLetraGana is not null)
            CajaLetraGana.ULetra = respuesta;
        uLetraRespuesta = respuesta;
        cajaRespuesta = Llenar(cajaPrincipal, cajaOpciones, respuesta, opciones);
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        // The routine goes on only once the window reports itself on, whereas hiding does not
        // wait.
        MostrarCajas(true);
        yield return Wait.Until(() => tablero.Ventana.isOn);
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        MostrarCajas(false);
        yield break;
    }

    /// <summary>Shows the boxes (in the second generation the sphere, the frame hidden) or hides them.</summary>
    public void MostrarCajas(bool mostrar)
    {
        tablero.Ventana.Mostrar(mostrar);
        if (mostrar && NuvaroV2)
        {
            // The sphere is switched on again at each show, so one switched off earlier is back
            // for the next board.
            EsferaEspacial.Node.Active = true;
            tablero.Burbuja.Marco.Active = false;
        }
    }

    protected override void RegistrarEstadistica(bool acierto) => Tutor.AgregarEstadisticaPractica(uLetraRespuesta!, acierto, 1);

    /// <summary>
    /// A hit is anchored on the main box and a miss on the tapped option, so cajaSeleccionada must
    /// be set before a miss asks for its place.
    /// </summary>
    protected override Vector2 Ancla(bool acierto) => (acierto ? cajaPrincipal : cajaSeleccionada!).Node.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        // Only the options are locked; the bubble and sphere buttons are left as they are.
        foreach (var opcion in cajaOpciones)
            opcion.DeshabilitarClick = bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!isJugando || cajaRespuesta is null)
            return null;
        // The wrong move is the first option that is not the answer: with the answer in box 0 it
        // is box 1, otherwise box 0.
        return Jugada.Tocar(correcta ? cajaRespuesta.Node : cajaOpciones.First(c => c != cajaRespuesta).Node);
    }
}
