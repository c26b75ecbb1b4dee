using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Game 1 of stages 2 and 3: four pictures are dragged onto four speakers, each saying its word
/// when pressed; a matched speaker shows its picture.
/// </summary>
public sealed class M7E23Juego1Controlador() : JuegoTableroM7(Juegos.Juego1)
{
    public const int Palabras = 4;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public List<ICOUPalabra> palabrasRespuesta { get; private set; } = [];

    protected override IdSonido VozPresentacion => etapa == Etapas.Etapa2 ? IdSonido.Voz_M7E2_Ubica_verbo : IdSonido.Voz_M7E3_Ubica_adjetivo;

    /// <summary>The speakers in a row above, the pictures in a row below.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E23Juego1Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [.. TableroEmparejar.Fila(Palabras, -180, 210).Select(en => new TableroEmparejar.Item(en, new(210, 190), Texto: false, Figura: true))],
            [.. TableroEmparejar.Fila(Palabras, 120, 240).Select(en => new TableroEmparejar.Item(en, new(240, 210), Texto: false, Parlante: true))]),
    ]);

    protected override void LlenarTablero()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Palabras);
        palabrasRespuesta = [.. palabrasOpciones];
        Aleatorio.desordenarAleatorioLista(palabrasRespuesta, NuevoGenerador());
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            DragDropController.EstablecerDatosInicio(null, ClasesPalabra.Figura(palabrasOpciones[i]), i, null);
            var llegada = DragDropController.CajasLlegada[i];
            DragDropController.EstablecerDatosLlegada(null, ClasesPalabra.Figura(palabrasRespuesta[i]), i, null);
            if (llegada.Parlante is { } parlante)
                parlante.Active = true;
        }
    }

    protected override int PalabrasRonda => palabrasRespuesta.Count;

    protected override bool EsPareja(int inicio, int llegada) => palabrasRespuesta[llegada] == palabrasOpciones[inicio];

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        var w = palabrasRespuesta[IndiceLlegada];
        var llegada = DragDropController.CajasLlegada[IndiceLlegada];
        var desde = AnclaDrop;
        var correcta = Juzgar(EsPareja(IndiceInicio, IndiceLlegada), premio => ProcesoAcertoPalabra(premio, w, desde), palabrasOpciones[IndiceInicio]);
        // A matched speaker gives its place to the picture.
        if (correcta && llegada.Parlante is { } parlante)
            parlante.Active = false;
        return correcta;
    }

    // The word of the speaker it was dropped on, bound at the drop: quick drops are celebrated side by side.
    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, ICOUPalabra w, Vector2 desde)
    {
        VozGana();
        yield return Wait.Seconds(0.5);
        Pagar(premio, desde);
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Decir(w));
    }

    /// <summary>A press on a speaker says its word, over what is playing; pictures are silent.</summary>
    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        if (tipo == Elemento.TipoElemento.Llegada && Indice < palabrasRespuesta.Count)
            palabrasRespuesta[Indice].ReproducirPalabra(this);
    }
}
