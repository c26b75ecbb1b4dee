using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 4, game 3: a sentence with a gap where a noun, verb or adjective is missing, and four word
/// tiles; the child drags the missing word into the sentence, on any block. Three wrong words a
/// round are penalised and retried.
/// </summary>
public sealed class M7E4Juego3Controlador() : JuegoOracionM7(Juegos.Juego3)
{
    public const int Opciones = 4;
    const int Intentos = 3;

    public UOracion oracion { get; private set; } = null!;

    public ICOUPalabra palabraRespuesta { get; private set; } = null!;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public DragDrogPalabraOracion DragDropOracion { get; private set; } = null!;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E4_Ubica_palabra_falta_en_oracion;

    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E4Juego3Controlador(), Tablero);

    /// <summary>The sentence with its gap above, the four tiles below; shared with the final map's missing-word mini-game.</summary>
    public static IEnumerable<Node> Tablero(Theme theme) => [theme.HuecoOracion(Opciones, new(260, 120))];

    protected override void OnCreate()
    {
        base.OnCreate();
        DragDropOracion = Node.GetInChildren<DragDrogPalabraOracion>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        DragDropOracion.OnVerifyAnswer += VerificarRespuesta;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        DragDropOracion.OnVerifyAnswer -= VerificarRespuesta;
    }

    protected override void InicializarCajas()
    {
        (oracion, palabraRespuesta, palabrasOpciones) = aTutor.GenerarDatosMiniJuegoUOracionUPalabras(Opciones);
        var escala = oracion.UPalabras.Count > 6 ? 0.9f : 1;
        // The words fill the screen's width once the scroll is scaled down.
        DragDropOracion.AnchoOracion = DragDrogPalabraOracion.AnchoPantalla / escala;
        DragDropOracion.LimpiarOracion();
        DragDropOracion.InicializarDatos(oracion, PiezasOracion.ResetPalabrasOpciones(oracion.UPalabras, palabraRespuesta), palabrasOpciones);
        DragDropOracion.OracionRollo.Scale = new(escala, escala);
        DragDropOracion.PalabrasContenedor.Scale = new(escala, escala);
        numeroIntentos = Intentos;
    }

    bool VerificarRespuesta(int IndiceOracion, int IndicePalabra)
    {
        if (!RondaAbierta)
            return false;
        if (palabrasOpciones[IndicePalabra] == palabraRespuesta)
        {
            Ganar(oracion, ProcesoAcertoPalabra);
            return true;
        }
        Fallar(Ancla(false), oracion);
        return false;
    }

    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio)
    {
        var respuesta = oracion;
        Game.Log.Message("reproducir exito");
        DragDropOracion.MostrarOracionLetra();
        DragDropOracion.LimpiarOracion();
        yield return StartRoutine(Leer(respuesta));
        Pagar(premio, Ancla(true));
    }

    protected override Vector2 Ancla(bool acierto) => DragDropOracion.OracionRollo.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var ficha in DragDropOracion?.opcionesDrag ?? [])
            ficha.Drag.HabilitarEventos = !bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta) =>
        RondaAbierta ? PiezasOracion.Jugada(DragDropOracion, f => palabrasOpciones[f.indiceArreglo] == palabraRespuesta, correcta) : null;
}
