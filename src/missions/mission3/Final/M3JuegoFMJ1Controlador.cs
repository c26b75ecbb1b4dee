using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 1: the hidden word spells itself when its box is tapped, and the child picks
/// its written form among three. It pays and charges the map's amounts.
/// </summary>
public sealed class M3JuegoFMJ1Controlador : MiniJuegoM3
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M3JF1_Presentacion;

    protected override bool UsaMontosDelMapa => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

    protected override void OnEnable()
    {
        Tablero.Escuchar += Deletrear;
        Tablero.Elegida += AlElegir;
    }

    protected override void OnDisable()
    {
        Tablero.Escuchar -= Deletrear;
        Tablero.Elegida -= AlElegir;
    }

    protected override void LlenarOpciones()
    {
        Tablero.Llenar(palabraRespuesta, palabrasOpciones, null);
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
        Tablero.VentanaPrincipal.Mostrar(false);
        return Tablero.MostrarOpciones(false);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Opciones[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraRespuesta, correcta);

    void Deletrear()
    {
        PararSonidos();
        palabraRespuesta.ReproducirLetras(this);
    }

    void AlElegir(int indice)
    {
        if (!Elegir(palabrasOpciones[indice] == palabraRespuesta))
            return;
        cajaSeleccionada = indice;
        Tablero.Opciones[indice].Resaltar(true);
        Tablero.Principal.Resaltar(true);
    }
}
