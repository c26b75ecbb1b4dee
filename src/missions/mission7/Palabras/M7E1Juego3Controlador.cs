using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 1, game 3: four noun-type labels are dragged onto four nouns (picture and word); a label
/// fits every noun of its type. Celebrations of quick drops run one after the other, in order.
/// </summary>
public sealed class M7E1Juego3Controlador() : JuegoTableroM7(Juegos.Juego3, Etapas.Etapa1)
{
    public const int Nouns = 4;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public List<ICOUPalabra> palabrasPrincipales { get; private set; } = [];

    public bool estaReproduciendoProcesoAciertoP { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E1_Arrastra_sustantivos;

    /// <summary>The labels in a column on the left, the nouns in two rows on the right; the type shows under a noun once matched.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E1Juego3Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [.. Enumerable.Range(0, Nouns).Select(i => new TableroEmparejar.Item(new(-430, 195 - i * 130), new(330, 110), Letra: 40))],
            [.. new Vector2[] { new(40, 115), new(420, 115), new(40, -125), new(420, -125) }.Select(en => new TableroEmparejar.Item(en, new(350, 210), AlLado: true))]),
    ]);

    protected override void LlenarTablero()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Nouns);
        palabrasPrincipales = [.. palabrasOpciones];
        Aleatorio.desordenarAleatorioLista(palabrasPrincipales, NuevoGenerador());
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            var sustantivo = palabrasOpciones[i];
            DragDropController.EstablecerDatosLlegada(sustantivo.Escritura, null, i, ClasesPalabra.Etiqueta(sustantivo));
            FiguraAlLado(DragDropController.CajasLlegada[i], sustantivo);
            DragDropController.EstablecerDatosInicio(ClasesPalabra.Etiqueta(palabrasPrincipales[i]), null, i, null);
        }
        DragDropController.ObtenerSizePromedio();
    }

    protected override int PalabrasRonda => palabrasOpciones.Count;

    protected override bool EsPareja(int inicio, int llegada) =>
        ClasesPalabra.TipoSustantivo(palabrasPrincipales[inicio]) == ClasesPalabra.TipoSustantivo(palabrasOpciones[llegada]);

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        var n = palabrasOpciones[IndiceLlegada];
        var desde = AnclaDrop;
        var correcta = EsPareja(IndiceInicio, IndiceLlegada);
        // A right drop counts for the noun it landed on, a wrong one for the label's own noun.
        return Juzgar(correcta, premio => ProcesoAcertoPalabra(premio, n, desde), correcta ? n : palabrasPrincipales[IndiceInicio]);
    }

    // The noun is the one the label was dropped on, bound at the drop.
    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, ICOUPalabra n, Vector2 desde)
    {
        yield return Wait.While(() => estaReproduciendoProcesoAciertoP);
        estaReproduciendoProcesoAciertoP = true;
        var voz = ClasesPalabra.Voz(n);
        yield return Wait.While(() => voz is { } v && Suena(v));
        VozGana();
        yield return Wait.Seconds(0.5);
        Pagar(premio, desde);
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Decir(n));
        yield return StartRoutine(DecirSonido(voz));
        estaReproduciendoProcesoAciertoP = false;
    }

    /// <summary>A press on a label says its noun type.</summary>
    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        if (tipo != Elemento.TipoElemento.Inicio || Indice >= palabrasPrincipales.Count || ClasesPalabra.Voz(palabrasPrincipales[Indice]) is not { } voz)
            return;
        PararSonidos();
        Sonar(voz);
    }
}
