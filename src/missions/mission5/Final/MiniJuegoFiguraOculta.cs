using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Hear and find the hidden picture (mini-game 5 of missions 5 and 6): the main box holds the
/// word's picture, kept clear, and says the word when tapped; the child picks its written form,
/// and a right one fades the picture in over a second. A wrong one never shows it.
/// </summary>
public abstract class MiniJuegoFiguraOculta(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public TableroPalabras Tablero { get; private set; } = null!;

    public int cajaSeleccionada { get; private set; }

    Node Imagen => Tablero.Figura.Node;

    protected override void OnCreate()
    {
        base.OnCreate();
        Tablero = Node.GetInChildren<TableroPalabras>()!;
    }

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
        Tablero.Llenar(palabraRespuesta!, palabrasOpciones, Figura(palabraRespuesta!));
        Tablero.MostrarContenido(texto: false, figura: false);
    }

    protected override IEnumerable<Wait> Presentar()
    {
        Tablero.VentanaPrincipal.Mostrar(true);
        yield return StartRoutine(Tablero.MostrarOpciones(true));
    }

    /// <summary>The picture fades in as the coins fly.</summary>
    protected override IEnumerable<Wait> AntesDePremiar()
    {
        Imagen.FadeTo(1, 1);
        yield break;
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        Tablero.VentanaPrincipal.Mostrar(false);
        return Tablero.MostrarOpciones(false);
    }

    /// <summary>After its report the picture is clear again, for the next time this mini-game plays.</summary>
    protected override void Reportar(bool exito)
    {
        base.Reportar(exito);
        Imagen.Alpha = 0;
    }

    protected override void BloquearTablero(bool bloquear) => Tablero.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Tablero.Opciones[cajaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta) => Tablero.Jugada(palabraRespuesta!, correcta);

    void ReproducirPalabraPrincipal()
    {
        Game.Log.Message("reproduciendo palabra principal");
        PararSonidos();
        palabraRespuesta!.ReproducirPalabra(this);
    }

    void OnClickCajaLetra(int indice)
    {
        Game.Log.Message("reproduciendo opcion");
        if (Elegir(palabrasOpciones[indice] == palabraRespuesta))
            cajaSeleccionada = indice;
    }
}
