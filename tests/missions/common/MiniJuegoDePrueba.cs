/*
 * Puts a two-card mini-game on the MiniJuegoBase skeleton, so that a test can drive its rounds by
 * tapping. Construir builds the node tree, with the component on the root and the cards inside its
 * window, and OnCreate links those cards to Tomar. InicializarMinijuego has to run before a round
 * is answered, since the statistic goes to the tutor it stores; IniciarJuego then sets the answer
 * that both the statistic and the final event carry.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>The smallest mission 1 mini-game on the skeleton: the answer's card and a wrong card in its own window.</summary>
internal sealed class MiniJuegoDePrueba : MiniJuegoBase, IM1JuegoFinalMiniJuego
{
    ATutorM1JF tutor = null!;
    ULetra respuesta = null!;
    Node elegida = null!;

    public event EventFinJuego? EventoFinJuego;

    public Node Correcta { get; private set; } = null!;

    public Node Incorrecta { get; private set; } = null!;

    public int Rondas { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M1JF_Presentacion;

    public static Node Construir(Theme theme, string nombre)
    {
        var ventana = new Node(NombreVentana)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Ventana(), Transicion.Emergente.Ventana() },
            Children = { theme.Veil() },
        };
        ventana.Children.AddRange(CartasDePrueba.Crear(theme));
        return new Node(nombre) { Anchor = Anchor.Fill, Size = Vector2.Zero, HitTarget = false, Components = { new MiniJuegoDePrueba() }, Children = { ventana } };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Correcta, Incorrecta) = CartasDePrueba.Enlazar(Node, Tomar);
    }

    void Tomar(Node carta)
    {
        // Only a tap that Elegir accepts replaces elegida; a refused one leaves the earlier card
        // in place.
        if (Elegir(carta == Correcta))
            elegida = carta;
    }

    public void InicializarMinijuego(ATutorM1JF aTutorM1JF, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        tutor = aTutorM1JF;
        // The same tutor is held twice: wrapped for the skeleton, and bare in the field for
        // RegistrarEstadistica.
        Inicializar(new TutorAlumnoM1(aTutorM1JF), cuadro, agregarMonedas, quitarEnergia);
    }

    public void IniciarJuego(ULetra _letraRespuesta, ULetra[] _letrasOpciones)
    {
        respuesta = _letraRespuesta;
        // Counted before IniciarRonda, so whatever that call runs already sees the new number, 1
        // for the first round.
        Rondas++;
        IniciarRonda();
    }

    protected override void LlenarOpciones()
    {
    }

    protected override void MostrarGanador()
    {
    }

    protected override void ReproducirRespuesta()
    {
    }

    protected override void RegistrarEstadistica(bool acierto) => tutor.AgregarEstadisticaPractica(respuesta, acierto, 1);

    /// <summary>
    /// A right answer never reads elegida, which is null until a first tap has been accepted.
    /// </summary>
    protected override Vector2 Ancla(bool acierto) => (acierto ? Correcta : elegida).WorldCentre;

    protected override void Reportar(bool exito) => EventoFinJuego?.Invoke(respuesta, exito);

    protected override Jugada? JugadaDelTablero(bool correcta) => Jugada.Tocar(correcta ? Correcta : Incorrecta);
}
