/*
 * Runs a mission 1 practice game on two cards, so that tests reach the skeleton's rounds, energy
 * check and exits without a real board. Registrar puts it in a scene catalogue, and Construir
 * makes a fresh component for each scene opened. CrearTutor must come before InicializarCajas,
 * which draws the round's answer from that tutor; a tap then goes through Elegir to the skeleton's
 * Responder, and the statistic is recorded against the drawn answer.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>
/// The smallest practice game on the skeleton, as one of mission 1's games (on the tutor of
/// games 2 to 4): a right card and a wrong card, each answering the round when tapped.
/// </summary>
internal sealed class PracticaDePrueba(Juegos juego) : JuegoPractica(Misiones.Mision1, juego)
{
    ATutorM1J234 tutor = null!;
    TutorAlumnoM1 alumno = null!;
    ULetra respuesta = null!;
    Node elegida = null!;

    public Node Correcta { get; private set; } = null!;

    public Node Incorrecta { get; private set; } = null!;

    public int Rondas { get; private set; }

    protected override ITutorAlumno TutorAlumno => alumno;

    protected override IdSonido? VozTutora => null;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M1J3_Presentacion;

    protected override bool HayMasMiniJuegos => tutor.HayMasMiniJuegos;

    /// <summary>Registers the game under the names of mission 1's games 1 to 5, in both generations.</summary>
    public static SceneCatalog Registrar(SceneCatalog catalogo, params Juegos[] juegos)
    {
        foreach (var juego in juegos)
        {
            var nombre = "M1Juego" + (int)juego;
            // Juego3, for example, is added as M1Juego3 and N2M1Juego3. The loop variable is new
            // on each pass, so each lambda keeps its own game.
            catalogo.Add(nombre, c => Construir(c, juego)).Add("N2" + nombre, c => Construir(c, juego));
        }
        return catalogo;
    }

    static Node Construir(SceneContext contexto, Juegos juego)
    {
        var theme = EscenaJuego.Tema(contexto);
        return EscenaJuego.Crear(contexto, new PracticaDePrueba(juego), Misiones.Mision1, Place.Game,
            tablero: CartasDePrueba.Crear(theme),
            dialogos: EscenaJuego.DialogosPractica);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Correcta, Incorrecta) = CartasDePrueba.Enlazar(Node, Elegir);
    }

    void Elegir(Node carta)
    {
        // Responder decides whether the tap counts, so a card refused during the feedback never
        // becomes the anchor.
        if (Responder(carta == Correcta))
            elegida = carta;
    }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        // Juego3 is asked for whatever game this is, to get the tutor type the cast needs; the
        // real game number goes to InicializarJuego below.
        tutor = (ATutorM1J234)Gestor.AgenteTutor.ObtenerATutorJuego(mision, etapa, Juegos.Juego3)!;
        tutor.InicializarJuego(etapa, juego, cantidadDeJugadas);
        alumno = new TutorAlumnoM1(tutor);
    }

    protected override void InicializarCajas()
    {
        respuesta = tutor.GenerarDatosMiniJuego().Respuesta;
        // Rises even when the energy check then stops the round: starting with 12 energy, one
        // wrong answer leaves 3 and the recharge order appears with Rondas at 2.
        Rondas++;
    }

    protected override IEnumerable<Wait> MostrarTablero()
    {
        yield return Wait.Frame;
    }

    protected override IEnumerable<Wait> OcultarTablero()
    {
        yield return Wait.Frame;
    }

    protected override void RegistrarEstadistica(bool acierto) => tutor.AgregarEstadisticaPractica(respuesta, acierto, 1);

    protected override Vector2 Ancla(bool acierto) => (acierto ? Correcta : elegida).WorldCentre;

    /// <summary>
    /// The cards stay tappable during the feedback, so turning down a second tap is left to
    /// Responder.
    /// </summary>
    protected override void BloquearTablero(bool bloquear)
    {
    }

    protected override Jugada? JugadaDelTablero(bool correcta) => Jugada.Tocar(correcta ? Correcta : Incorrecta);
}
