using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// The board on which a sentence is written word by word and read with its grammar: first,
/// optionally, its subject and predicate underlined in red and blue and named; then each word,
/// nouns, verbs and adjectives underlined in their class colour and named; last, the whole
/// sentence in one clip. The reading pauses, resumes and stops; callers poll <see cref="EstaEnEjecucion"/>.
/// </summary>
public sealed partial class ReproductorOraciones : Component
{
    public static readonly SKColor ColorSustantivo = new(248, 78, 180);
    public static readonly SKColor ColorVerbo = new(122, 22, 171);
    public static readonly SKColor ColorAdjetivo = new(0, 140, 55);
    public static readonly SKColor ColorSujeto = new(222, 41, 41);
    public static readonly SKColor ColorPredicado = new(27, 30, 193);

    /// <summary>The states of a reading.</summary>
    public enum EstadoReproduccion
    {
        Parado,
        Reproduccion,
        Pausado,
    }

    public delegate void TerminoOracion();

    /// <summary>The whole sentence, measured for its width and the width of a space; never shown.</summary>
    public required Label OracionCompleta { get; init; }

    /// <summary>The word places; a sentence has at most one word fewer (one place takes the full stop).</summary>
    public required IReadOnlyList<PalabraReproductorOracion> palabras { get; init; }

    public required Node LineaSujeto { get; init; }

    public required Node LineaPredicado { get; init; }

    /// <summary>The subject's label, faded through its node.</summary>
    public required Node TextoSujeto { get; init; }

    public required Node TextoPredicado { get; init; }

    /// <summary>Everything the reading shows; it fades in, and callers fade it out.</summary>
    public required Node PanelObjetos { get; init; }

    public UOracion? oracion { get; private set; }

    /// <summary>Raised once a reading, after the last word of the word-by-word pass and before the whole sentence.</summary>
    public event TerminoOracion? FinReproducirOracion;

    public EstadoReproduccion EstadoDeReproduccion { get; set; }

    public bool EstaEnEjecucion { get; set; }

    public Vector3 anchoEspacio { get; private set; }

    public float anchoLinea { get; init; } = 9;

    public bool mostrarSubrayadoSujetoPredicado { get; private set; } = true;

    public bool mostrarSubrayadoSustantivo { get; private set; } = true;

    public bool mostrarSubrayadoVerbo { get; private set; } = true;

    public bool mostrarSubrayadoAdjetivo { get; private set; } = true;

    protected override void OnCreate()
    {
        OracionCompleta.Text = "a a";
        var conEspacio = OracionCompleta.PreferredSize();
        OracionCompleta.Text = "aa";
        anchoEspacio = new(conEspacio.Width - OracionCompleta.PreferredSize().Width, conEspacio.Height, 0);
        Game.Log.Message(FormattableString.Invariant($"anchoEspacio: {anchoEspacio}"));
    }

    protected override void OnStart()
    {
        PanelObjetos.Alpha = 0;
        LineaSujeto.Require<Panel>().Color = ColorSujeto;
        TextoSujeto.Require<Label>().Color = ColorSujeto;
        LineaPredicado.Require<Panel>().Color = ColorPredicado;
        TextoPredicado.Require<Label>().Color = ColorPredicado;
    }

    public ReproductorOraciones SetSubrayadoSujetoPredicado(bool mostrar) => Con(() => mostrarSubrayadoSujetoPredicado = mostrar);

    public ReproductorOraciones SetSubrayadoSustantivo(bool mostrar) => Con(() => mostrarSubrayadoSustantivo = mostrar);

    public ReproductorOraciones SetSubrayadoVerbo(bool mostrar) => Con(() => mostrarSubrayadoVerbo = mostrar);

    public ReproductorOraciones SetSubrayadoAdjetivo(bool mostrar) => Con(() => mostrarSubrayadoAdjetivo = mostrar);

    public static SKColor ExtraerColor(TipoGramaticalPalabra? tipo) => tipo?.Tipo switch
    {
        TipoGramaticalPalabra.TipoGramatical.Sustantivo => ColorSustantivo,
        TipoGramaticalPalabra.TipoGramatical.Verbo => ColorVerbo,
        TipoGramaticalPalabra.TipoGramatical.Adjetivo => ColorAdjetivo,
        _ => SKColors.Black,
    };

    public void ReproducirPizarra() => EstadoDeReproduccion = EstadoReproduccion.Reproduccion;

    public void PausarPizarra() => EstadoDeReproduccion = EstadoReproduccion.Pausado;

    /// <summary>Stops the reading at its next check.</summary>
    public void PararPizarra() => EstadoDeReproduccion = EstadoReproduccion.Parado;

    public void TerminarPizarra() => PanelObjetos.FadeTo(0, 0.5f);

    /// <summary>Writes a sentence into the places, shrinking the type when it would not fit; the panel and labels are hidden.</summary>
    public void InicializarDatos(UOracion oracion)
    {
        // A reading cut off may still be growing a line or fading in a label: the new sentence starts without them.
        foreach (var parte in new[] { LineaSujeto, LineaPredicado, TextoSujeto, TextoPredicado })
            parte.StopTweens();
        PanelObjetos.Alpha = 0;
        TextoSujeto.Alpha = 0;
        TextoPredicado.Alpha = 0;
        this.oracion = oracion;
        OracionCompleta.Text = oracion.Escritura;
        OracionCompleta.FontSize = 40;
        var w = OracionCompleta.PreferredSize().Width;
        Game.Log.Message(FormattableString.Invariant($"{Node.ActualSize} - {OracionCompleta.PreferredSize()}"));
        var sitio = Node.ActualSize.X - 20;
        if (w > sitio)
        {
            var d = w - sitio;
            Game.Log.Message(d.ToString(CultureInfo.InvariantCulture));
            var s = d > 40 ? 40 - d / 8 : 40 - d / 6;
            OracionCompleta.FontSize = s;
            foreach (var palabra in palabras)
                palabra.TextoOracion.FontSize = s;
        }
        else if (palabras.Count > 0 && palabras[0].TextoOracion.FontSize != 40)
        {
            foreach (var palabra in palabras)
                palabra.TextoOracion.FontSize = 40;
        }

        LineaSujeto.Size = new(0, 12);
        LineaPredicado.Size = new(0, 12);
        var escritas = new List<EspaciadoOracion.Palabra>();
        for (var i = 0; i < palabras.Count; i++)
        {
            var lugar = palabras[i];
            if (i < oracion.UPalabras.Count)
            {
                var palabra = oracion.UPalabras[i];
                var texto = i == 0 && palabra.Escritura.Length > 0 ? char.ToUpperInvariant(palabra.Escritura[0]) + palabra.Escritura[1..] : palabra.Escritura;
                var tipo = palabra.TipoGramaticalPalabra;
                var etiqueta = tipo?.Tipo is TipoGramaticalPalabra.TipoGramatical.Sustantivo or TipoGramaticalPalabra.TipoGramatical.Verbo or TipoGramaticalPalabra.TipoGramatical.Adjetivo ? tipo.Nombre : "";
                lugar.EstablecerValores(texto, etiqueta, ExtraerColor(tipo));
                escritas.Add(new(lugar.TextoOracion.PreferredSize().Width, lugar.Node.Size.X, etiqueta.Length > 0));
            }
            else
            {
                lugar.EstablecerValores(i == oracion.UPalabras.Count ? "." : "", "", i == oracion.UPalabras.Count ? SKColors.Black : SKColors.Transparent);
            }
        }

        // A word sits centred in its place, so the places are set from where each text begins.
        var punto = escritas.Count < palabras.Count ? palabras[escritas.Count] : null;
        var anchoPunto = punto?.TextoOracion.PreferredSize().Width ?? 0;
        var hueco = EspaciadoOracion.Hueco(escritas, anchoEspacio.X);
        var x = -EspaciadoOracion.Ancho(escritas, anchoEspacio.X, anchoPunto) / 2;
        for (var i = 0; i < escritas.Count; i++)
        {
            var lugar = palabras[i].Node;
            lugar.Position = new(x - escritas[i].Margen, lugar.Position.Y);
            x += escritas[i].Texto + hueco;
        }
        if (punto is not null)
            punto.Node.Position = new(escritas.Count > 0 ? x - hueco : x, punto.Node.Position.Y);
        if (oracion.UPalabras.Count >= palabras.Count)
            Game.Log.Warning($"[ReproductorOraciones] '{oracion.Escritura}' has {oracion.UPalabras.Count} words and the player {palabras.Count} places; the last words are not shown.");
    }

    ReproductorOraciones Con(Action poner)
    {
        poner();
        return this;
    }
}
