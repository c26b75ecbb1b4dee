using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-game 3: the syllable is heard and built from its two sub-syllables; the full row is judged once, so one try a question.</summary>
public sealed class M4JuegoFMJ3Controlador : MiniJuegoM4
{
    public TableroComponer Tablero { get; private set; } = null!;

    /// <summary>The listen button has been pressed in this question.</summary>
    public bool Escuchado { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ3_Presentacion;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.Find(TableroComponerVista.Nombre)!.Require<TableroComponer>();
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

    protected override void LlenarOpciones()
    {
        Escuchado = false;
        Tablero.Preparar(silabaRespuesta, silabasOpciones, porSubSilabas: true);
    }

    protected override IEnumerable<Wait> Presentar() => Tablero.Repartir();

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override IEnumerable<Wait> RetirarTablero()
    {
        Tablero.Retirar();
        yield break;
    }

    protected override Vector2 Ancla(bool acierto) => Tablero.Compositor.Node.WorldCentre;

    // Once the button has been pressed, a child waits for the tiles to be uncovered.
    protected override Jugada? JugadaDelTablero(bool correcta) => Escuchado && !Tablero.Destapado ? null : Tablero.Jugada(correcta);

    /// <summary>Says the syllable and uncovers the tiles at once.</summary>
    void ClickReproducirSonido()
    {
        Escuchado = true;
        PararSonidos();
        silabaRespuesta.ReproducirSilaba(this);
        Tablero.Destapar();
    }

    void AciertoPalabra() => Elegir(true);

    void FalloTodo()
    {
        if (!Elegir(false))
            return;
        PararSonidos();
        Efecto(IdSonido.SFX_OtroIntento, IdSonido.SFX_N2OtroIntento);
    }
}
