using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 3: the word built from four syllable tiles, judged once the row is full; the
/// speaker says the word or spells it, drawn at random each round, and uncovers the tiles.
/// </summary>
public sealed class M3JuegoFMJ3Controlador : MiniJuegoM3
{
    Random randomizer = null!;

    public TableroComponer Tablero { get; private set; } = null!;

    /// <summary>0 says the word when the speaker is pressed, 1 spells it.</summary>
    public int TipoReproduccion { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ3_Presentacion;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroComponer>()!;
        randomizer = new Random(Game.Random.Next(int.MaxValue));
    }

    protected override void OnEnable()
    {
        Tablero.Escuchar += ClickReproducirSonido;
        Tablero.Compositor.AciertoTodo += AciertoTodo;
        Tablero.Compositor.FalloTodo += FalloTodo;
    }

    protected override void OnDisable()
    {
        Tablero.Escuchar -= ClickReproducirSonido;
        Tablero.Compositor.AciertoTodo -= AciertoTodo;
        Tablero.Compositor.FalloTodo -= FalloTodo;
    }

    protected override void AlIniciar() => TipoReproduccion = randomizer.Next(2);

    protected override void LlenarOpciones() => Tablero.Preparar(palabraRespuesta, silabaOpciones);

    protected override IEnumerable<Wait> Presentar() => Tablero.Repartir();

    protected override IEnumerable<Wait> RetirarTablero()
    {
        Tablero.Retirar();
        yield break;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Compositor);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(correcta);

    void ClickReproducirSonido()
    {
        PararSonidos();
        if (TipoReproduccion == 1)
            palabraRespuesta.ReproducirLetras(this);
        else
            palabraRespuesta.ReproducirPalabra(this);
        Tablero.Destapar();
    }

    void AciertoTodo() => Elegir(true);

    void FalloTodo()
    {
        if (!estaJugando)
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
        Elegir(false);
    }
}
