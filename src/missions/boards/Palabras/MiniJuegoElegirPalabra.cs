using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The mini-games on the listening board: a main box that says the word when tapped and three
/// written options, the first tapped being the choice. The coins fly from, or the energy is lost
/// at, the box chosen.
/// </summary>
public abstract class MiniJuegoElegirPalabra(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) => [TableroPalabrasVista.Crear(theme, 3, new(300, 200))];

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

    protected override IEnumerable<Wait> Presentar()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        yield return StartRoutine(Tablero.MostrarOpciones(true));
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        Tablero.VentanaPrincipal.Mostrar(false);
        return Tablero.MostrarOpciones(false);
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Opciones[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraRespuesta!, correcta);

    /// <summary>Says the answer as the main box is tapped.</summary>
    protected virtual void DecirPalabra(UPalabra palabra) => palabra.ReproducirPalabra(this);

    /// <summary>After a choice has been taken: lights or reveals what the mini-game shows.</summary>
    protected virtual void AlElegir(int indice, bool acierto)
    {
    }

    protected void ReproducirPalabraPrincipal()
    {
        Game.Log.Message("reproduciendo palabra principal:" + palabraRespuesta!.Escritura);
        PararSonidos();
        DecirPalabra(palabraRespuesta);
    }

    void OnClickCajaLetra(int indice)
    {
        Game.Log.Message("reproduciendo opcion");
        var acierto = palabrasOpciones[indice] == palabraRespuesta;
        if (!Elegir(acierto))
            return;
        cajaSeleccionada = indice;
        AlElegir(indice, acierto);
    }
}
