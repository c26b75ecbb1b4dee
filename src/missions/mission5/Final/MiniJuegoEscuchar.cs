/*
 * Plays a round in which sound is the clue and written words are the choices. LlenarOpciones loads
 * the board with its content hidden, then Presentar opens the main window and brings in the
 * options. From there the board's events drive play: the main box repeats the word, and an option
 * goes to Elegir for judging. An accepted choice stores its index, which Ancla uses to place the
 * feedback.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Hear and pick (mini-game 1 of missions 5 and 6): the main box hides its word and says it when
/// tapped; the child picks its written form among three. It pays and charges the map's amounts,
/// and lights the box chosen and the main box.
/// </summary>
public abstract class MiniJuegoEscuchar(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    protected override bool UsaMontosDelMapa => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

    /// <summary>
    /// Each handler added here is removed in OnDisable, so enabling again does not make one tap
    /// fire twice.
    /// </summary>
    protected override void OnEnable()
    {
        Tablero.Escuchar += ReproducirPalabraPrincipal;
        Tablero.Elegida += OnClickCajaLetra;
    }

    protected override void OnDisable()
    {
        Tablero.Escuchar -= ReproducirPalabraPrincipal;
        Tablero.Elegida -= OnClickCajaLetra;
    }

    protected override void LlenarOpciones()
    {
        // The null means this board gets no picture.
        Tablero.Llenar(palabraRespuesta!, palabrasOpciones, null);
        Tablero.MostrarContenido(texto: false, figura: false);
        Tablero.Principal.Node.Scale = Vector2.One;
    }

    protected override IEnumerable<Wait> Presentar()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        yield return StartRoutine(Tablero.MostrarOpciones(true));
    }

    protected override IEnumerable<Wait> AntesDePremiar()
    {
        yield return Wait.Seconds(0.5);
        Tablero.MostrarContenido(texto: false, figura: false);
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        // This method has no yield, so the window is told to hide at the call itself, not when the
        // returned routine is stepped.
        Tablero.VentanaPrincipal.Mostrar(false);
        return Tablero.MostrarOpciones(false);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Opciones[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraRespuesta!, correcta);

    void ReproducirPalabraPrincipal()
    {
        Game.Log.Message("reproduciendo palabra principal:" + palabraRespuesta!.Escritura);
        PararSonidos();
        palabraRespuesta.ReproducirPalabra(this);
    }

    void OnClickCajaLetra(int indice)
    {
        Game.Log.Message("reproduciendo opcion");
        // A refused choice leaves the stored index and the highlights as they were.
        if (!Elegir(palabrasOpciones[indice] == palabraRespuesta))
            return;
        cajaSeleccionada = indice;
        Tablero.Opciones[indice].Resaltar(true);
        Tablero.Principal.Resaltar(true);
    }
}
