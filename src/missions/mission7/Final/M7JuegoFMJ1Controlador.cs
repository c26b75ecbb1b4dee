/*
 * Plays one question in which a single picture is matched to one of up to four type boxes. Guardar
 * keeps the noun and its types, LlenarOpciones writes them on the board and Presentar shows the
 * boxes in use. A drop goes to VerificarResultado, which either counts a mistake or starts the
 * celebration, and RegistrarEstadistica records the outcome against the noun. A box's index is
 * also the index of its type in palabrasOpciones.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Match;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Mini-game 1: a noun's picture is dragged onto the box of its noun type, among the four common
/// or the three proper types. Every box and the picture are shown afresh at each question, and a
/// box left out for a proper noun is hidden, so it takes no drop.
/// </summary>
public sealed class M7JuegoFMJ1Controlador : MiniJuegoEmparejarM7
{
    public USustantivo sustantivo { get; private set; } = null!;

    public IReadOnlyList<TipoGramaticalSustantivo> palabrasOpciones { get; private set; } = [];

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E1_Arrastra_sustantivos;

    /// <summary>
    /// One start item showing just a picture, and four arrivals in two rows of two, each with a
    /// side picture that stays hidden until the right drop.
    /// </summary>
    public static IEnumerable<Node> Tablero(Theme theme) =>
    [
        TableroEmparejar.Crear(theme,
            [new(new(-400, 40), new(250, 250), Texto: false, Figura: true)],
            [.. new Vector2[] { new(60, 110), new(420, 110), new(60, -110), new(420, -110) }.Select(en => new TableroEmparejar.Item(en, new(340, 190), AlLado: true))]),
    ];

    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo)
    {
        // The noun and its types must not be null for this game; the other arguments are ignored.
        this.sustantivo = sustantivo!;
        this.palabrasOpciones = gramaticaSustantivo!;
    }

    protected override void LlenarOpciones()
    {
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            DragDropController.EstablecerDatosLlegada(palabrasOpciones[i].Nombre, null, i, null);
            // Hides the picture that an earlier question's celebration may have left showing in
            // this box.
            TableroEmparejar.FiguraAlLado(DragDropController.CajasLlegada[i], null);
        }
        DragDropController.EstablecerDatosInicio(null, ClasesPalabra.Figura(sustantivo), 0, null);
        Game.Log.Message(palabrasOpciones.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override IEnumerable<Wait> Presentar()
    {
        DragDropController.MostrarCajasDrag(true);
        DragDropController.MostrarCajasDrop(true);
        // Must follow the call that shows every box, or the hidden one would come back: with three
        // types, boxes 0 to 2 stay and box 3 goes.
        DragDropController.OcultarElementos(palabrasOpciones.Count);
        yield break;
    }

    /// <summary>
    /// The start index is ignored because there is one picture. The range check comes first, so box
    /// 3 with three types gives false instead of an index error.
    /// </summary>
    protected override bool EsPareja(int inicio, int llegada) => llegada < palabrasOpciones.Count && sustantivo.TipoGramaticalSustantivo == palabrasOpciones[llegada];

    protected override bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        if (!EsPareja(IndiceInicio, IndiceLlegada))
        {
            Game.Log.Message("error drop");
            Errar();
            return false;
        }
        var caja = DragDropController.CajasLlegada[IndiceLlegada];
        return Acertar(Celebracion(caja));
    }

    /// <summary>
    /// The noun's picture appears in the box at once; after a second the word is said, and its type
    /// only when the word has ended.
    /// </summary>
    IEnumerable<Wait> Celebracion(Elemento caja)
    {
        TableroEmparejar.FiguraAlLado(caja, sustantivo);
        PararSonidos();
        yield return Wait.Seconds(1);
        yield return StartRoutine(Decir(sustantivo));
        yield return StartRoutine(DecirSonido(sustantivo.TipoGramaticalSustantivo?.Sonido));
    }

    protected override void ReproducirOpcion(int Indice, Elemento.TipoElemento tipo)
    {
        PararSonidos();
        // A box beyond the types in play stays silent, and a press on the picture before a noun is
        // stored does nothing more.
        if (tipo == Elemento.TipoElemento.Llegada && Indice < palabrasOpciones.Count)
            Game.Services.Find<Engine.Audio.SoundPlayer>()?.Play((int)palabrasOpciones[Indice].Sonido);
        else if (tipo == Elemento.TipoElemento.Inicio && sustantivo is not null)
            sustantivo.ReproducirPalabra(this);
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        // Takes away the picture alone; the type boxes are left as they are.
        DragDropController.MostrarCajasDrag(false);
        yield break;
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPractica(sustantivo, acierto);
}
