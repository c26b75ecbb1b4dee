using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Final mini-game 5: the child hears the word and picks its written form; a right answer
/// reveals the word's picture, which a wrong one never shows.
/// </summary>
public sealed class M3JuegoFMJ5Controlador : MiniJuegoM3
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    public Engine.Controls.Button BotonPalabraPrincipal { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M3JF5_Presentacion;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
        BotonPalabraPrincipal = Node.Find(NombreBoton)!.Require<Engine.Controls.Button>();
        BotonPalabraPrincipal.Clicked.Add(_ =>
        {
            if (EnRonda)
                Decir();
        });
    }

    public const string NombreBoton = "BotonPalabraPrincipal";

    protected override void OnEnable()
    {
        Tablero.Elegida += AlElegir;
    }

    protected override void OnDisable()
    {
        Tablero.Elegida -= AlElegir;
    }

    protected override void LlenarOpciones()
    {
        Tablero.VentanaPrincipal.isOn = false;
        Tablero.Llenar(palabraRespuesta, palabrasOpciones, Clave(palabraRespuesta));
        Tablero.MostrarContenido(texto: false, figura: true);
    }

    protected override IEnumerable<Wait> Presentar() => Tablero.MostrarOpciones(true);

    /// <summary>The picture comes into view before the reward.</summary>
    protected override IEnumerable<Wait> AntesDePremiar()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        yield break;
    }

    protected override IEnumerable<Wait> RetirarTablero() => Tablero.MostrarOpciones(false);

    protected override void Reportar(bool exito)
    {
        base.Reportar(exito);
        Tablero.VentanaPrincipal.Mostrar(false);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Opciones[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraRespuesta, correcta);

    void Decir()
    {
        PararSonidos();
        palabraRespuesta.ReproducirPalabra(this);
    }

    void AlElegir(int indice)
    {
        if (Elegir(palabrasOpciones[indice] == palabraRespuesta))
            cajaSeleccionada = indice;
    }
}
