using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// Build the word (mini-game 3 of missions 3, 5 and 6): the play button says the word, whole or
/// in parts as drawn for the round, and only then turns the cards over the tiles (mission 3
/// spells it and turns them at once); the composer judges the row once it is full, so single
/// wrong tiles cost nothing.
/// </summary>
public abstract class MiniJuegoComponer(IdSonido voz) : MiniJuegoPalabras(voz)
{
    const string RutinaReproducir = "ReproducirPalabra";

    Random randomizer = null!;
    bool reproduciendo;

    public TableroComponer Tablero { get; private set; } = null!;

    /// <summary>0: the button says the word; 1: its syllables one after another. Drawn each round.</summary>
    public int TipoReproduccion { get; private set; }

    /// <summary>The composer judges the row once it is full.</summary>
    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) =>
        [TableroComponerVista.Crear(theme, casillas, 4, Widgets.Composer.CompositorPalabrasControlador.VerificacionOpcion.VerificarAlFinal)];

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroComponer>()!;
        randomizer = new Random(Game.Random.Next(int.MaxValue));
    }

    protected override void OnEnable()
    {
        Tablero.Escuchar += ClickReproducirSonido;
        Tablero.Compositor.AciertoTodo += AciertoPalabra;
        Tablero.Compositor.FalloTodo += FalloTodo;
    }

    protected override void OnDisable()
    {
        Tablero.Escuchar -= ClickReproducirSonido;
        Tablero.Compositor.AciertoTodo -= AciertoPalabra;
        Tablero.Compositor.FalloTodo -= FalloTodo;
    }

    /// <summary>The word said in parts: its syllables one after another.</summary>
    protected virtual void DecirPorPartes(UPalabra palabra) => palabra.ReproducirSilabas(this);

    /// <summary>The cards turn once the word has been said, not as the button is pressed.</summary>
    protected virtual bool DestaparTrasVoz => true;

    protected override void AlIniciar()
    {
        TipoReproduccion = randomizer.Next(2);
        reproduciendo = false;
    }

    protected override void LlenarOpciones() => Tablero.Preparar(palabraRespuesta!, silabasOpciones);

    protected override IEnumerable<Wait> Presentar() => Tablero.Repartir();

    protected override IEnumerable<Wait> RetirarTablero()
    {
        Tablero.Retirar();
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Compositor);

    /// <summary>A child who has pressed play waits for the word and the cards before the next move.</summary>
    protected override Jugada? JugadaDelTablero(bool correcta) => reproduciendo && !Tablero.Destapado ? null : Tablero.Jugada(correcta);

    void ClickReproducirSonido()
    {
        PararSonidos();
        StopRoutine(RutinaReproducir);
        StartRoutine(ReproducirPalabra(), RutinaReproducir);
    }

    IEnumerable<Wait> ReproducirPalabra()
    {
        reproduciendo = true;
        var palabra = palabraRespuesta!;
        Game.Log.Message("REQPORDUCIENDO: " + palabra.Escritura);
        if (TipoReproduccion == 1)
            DecirPorPartes(palabra);
        else
            palabra.ReproducirPalabra(this);
        if (DestaparTrasVoz)
        {
            yield return Wait.Frame;
            yield return Wait.While(() => palabra.EstaReproduciendoSonido);
        }
        Tablero.Destapar();
    }

    void AciertoPalabra() => Elegir(true);

    void FalloTodo()
    {
        if (!estaJugando)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        Elegir(false);
    }
}
