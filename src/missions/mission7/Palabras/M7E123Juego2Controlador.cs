using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Game 2 of stages 1 to 3: four written words are dragged onto their four pictures; in stage 1
/// the picture also shows the noun's type once matched, and the types are heard.
/// </summary>
public sealed class M7E123Juego2Controlador() : JuegoTableroM7(Juegos.Juego2)
{
    public const int Palabras = 4;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public List<ICOUPalabra> palabrasPrincipales { get; private set; } = [];

    bool EsEtapa1 => etapa == Etapas.Etapa1;

    protected override IdSonido VozPresentacion => etapa switch
    {
        Etapas.Etapa1 => IdSonido.Voz_M7E1_Arrastra_sustantivos,
        Etapas.Etapa2 => IdSonido.Voz_M7E2_Arrastra_verbos,
        _ => IdSonido.Voz_M7E3_Arrastra_adjetivos,
    };

    protected override double PausaGana => EsEtapa1 ? 1 : 0;

    /// <summary>The words in a column on the left, the pictures in two rows on the right; the word shows beside a picture once matched.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E123Juego2Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [.. Enumerable.Range(0, Palabras).Select(i => new TableroEmparejar.Item(new(-430, 195 - i * 130), new(300, 110)))],
            [.. new Vector2[] { new(40, 115), new(420, 115), new(40, -125), new(420, -125) }.Select(en => new TableroEmparejar.Item(en, new(350, 210), Texto: false, AlLado: true))]),
    ]);

    protected override void LlenarTablero()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Palabras);
        palabrasPrincipales = [.. palabrasOpciones];
        Aleatorio.desordenarAleatorioLista(palabrasPrincipales, NuevoGenerador());
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            var palabra = palabrasOpciones[i];
            // Only stage 1 names a type under the picture: elsewhere the secondary text stays empty, so it never shows.
            DragDropController.EstablecerDatosLlegada(palabra.Escritura, null, i, EsEtapa1 ? ClasesPalabra.Etiqueta(palabra) : null);
            FiguraAlLado(DragDropController.CajasLlegada[i], palabra);
            DragDropController.EstablecerDatosInicio(palabrasPrincipales[i].Escritura, null, i, null);
        }
        DragDropController.ObtenerSizePromedio();
    }

    protected override int PalabrasRonda => palabrasOpciones.Count;

    protected override bool EsPareja(int inicio, int llegada) => palabrasPrincipales[inicio] == palabrasOpciones[llegada];

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        var w = palabrasOpciones[IndiceLlegada];
        var desde = AnclaDrop;
        return Juzgar(EsPareja(IndiceInicio, IndiceLlegada), premio => ProcesoAcertoPalabra(premio, w, desde), w);
    }

    // The word of the picture it was dropped on, bound at the drop: quick drops are celebrated side by side.
    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, ICOUPalabra w, Vector2 desde)
    {
        var voz = EsEtapa1 ? ClasesPalabra.Voz(w) : null;
        yield return Wait.While(() => voz is { } v && Suena(v));
        VozGana();
        yield return Wait.Seconds(0.5);
        Pagar(premio, desde);
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Decir(w));
        if (voz is { } tipo)
        {
            if (!Suena(tipo))
                Sonar(tipo);
            yield return Wait.While(() => Suena(tipo));
        }
    }

    /// <summary>A press on a word says its noun type in stage 1 and the word itself in stages 2 and 3.</summary>
    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        if (tipo != Elemento.TipoElemento.Inicio || Indice >= palabrasPrincipales.Count)
            return;
        Game.Log.Message("reproducir palabra");
        PararSonidos();
        var palabra = palabrasPrincipales[Indice];
        if (EsEtapa1 && ClasesPalabra.Voz(palabra) is { } voz)
            Sonar(voz);
        else if (!EsEtapa1)
            palabra.ReproducirPalabra(this);
    }
}
