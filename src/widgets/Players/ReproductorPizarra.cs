using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Widgets.Players;

/// <summary>
/// The blackboard on which a lesson writes a word, a noun or a syllable and reads it aloud part
/// by part: the whole unit as the main text and, over it, one text per part with thin chalk bars
/// between them. A run, set up and started through <see cref="RPizarraCommand"/>, plays kinds of
/// pass in a fixed order; it can be paused, resumed and stopped at any time, and can hold after
/// the last whole-word pass while the game shows the word's picture.
/// </summary>
public sealed partial class ReproductorPizarra : Component
{
    static readonly SKColor SeparadorOculto = new(255, 255, 255, 0);

    public ReproductorPizarra() => RPizarraCommand = new ReproductorPizarraCommand(this);

    /// <summary>One text per part slot; a unit has at most as many parts as there are slots.</summary>
    public required IReadOnlyList<Label> TextUnidades { get; init; }

    /// <summary>The chalk bars: bar i stands between part i and part i + 1.</summary>
    public required IReadOnlyList<Node> ImgSeparadores { get; init; }

    public required Label TextPrincipal { get; init; }

    /// <summary>The background behind the main text, sized to it with the margins.</summary>
    public required Node ImagenFondoTexto { get; init; }

    public int margenesX { get; init; } = 80;

    public int margenesY { get; init; } = 40;

    /// <summary>The fade time of texts and bars, and the length of every wait of a run.</summary>
    public float tiempoAparicionTexto { get; init; } = 0.25f;

    public IUnidadEscritura? unidadPrincipal { get; private set; }

    public IReadOnlyList<IUnidadEscritura> unidadesSecuendarias { get; private set; } = [];

    public EstadoReproduccionMultimedia estadoReproduccionPizarra { get; private set; } = EstadoReproduccionMultimedia.Stop;

    /// <summary>True from the start of a run to its end.</summary>
    public bool EstaEnReproduccion { get; set; }

    /// <summary>True while the board holds after the last whole-word pass; the game clears it to let the board go on.</summary>
    public bool EstaDetenidoParaMostrarImagen { get; set; }

    public ReproductorPizarraCommand RPizarraCommand { get; }

    /// <summary>Whether the board holds for the word's picture; a scene value.</summary>
    public bool DetenerParaMostrarImagen { get; set; }

    public bool EstaMostradoTextoPrincipal => TextPrincipal.Node.Alpha != 0;

    public override StartStage StartStage => StartStage.Widget;

    protected override void OnStart()
    {
        TextPrincipal.Node.Alpha = 0;
        foreach (var texto in TextUnidades)
            texto.Node.Alpha = 0;
        foreach (var barra in ImgSeparadores)
            barra.Tint = SeparadorOculto;
    }

    /// <summary>
    /// Writes a new unit on the board, everything hidden: its parts are a compound syllable's
    /// sub-syllables when <paramref name="esConUnidadesESubSilaba"/> is set, else its sub-units.
    /// A run in progress goes on.
    /// </summary>
    public void InicializarPizarra(IUnidadEscritura _unidadPrincipal, bool esConUnidadesESubSilaba)
    {
        unidadPrincipal = _unidadPrincipal;
        unidadesSecuendarias = esConUnidadesESubSilaba && _unidadPrincipal is USilaba { TipoSilaba: TipoUSilaba.SilabaConTerminacion, UnidadESubSilabas: { } partes }
            ? partes
            : _unidadPrincipal.UnidadesE ?? [];
        if (unidadesSecuendarias.Count > TextUnidades.Count)
            Game.Log.Warning($"[ReproductorPizarra] '{_unidadPrincipal.Escritura}' has {unidadesSecuendarias.Count} parts and the board {TextUnidades.Count} places; the last parts are not shown.");

        // A run cut off may still be fading a text or a bar in: the new unit starts with all of them hidden.
        TextPrincipal.Node.StopTweens();
        foreach (var parte in TextUnidades.Select(t => t.Node).Concat(ImgSeparadores))
            parte.StopTweens();
        TextPrincipal.Text = _unidadPrincipal.Escritura;
        var tamano = TextPrincipal.PreferredSize();
        TextPrincipal.Node.Size = new(tamano.Width, tamano.Height);
        TextPrincipal.Node.Alpha = 0;
        ImagenFondoTexto.Size = new(tamano.Width + 2 * margenesX, tamano.Height + 2 * margenesY);

        var x = -tamano.Width / 2;
        for (var i = 0; i < TextUnidades.Count; i++)
        {
            var texto = TextUnidades[i];
            if (i >= unidadesSecuendarias.Count)
            {
                texto.Text = "";
                texto.Node.Active = false;
                continue;
            }
            texto.Node.Active = true;
            texto.Text = unidadesSecuendarias[i].Escritura;
            texto.Node.Position = new(x, 0);
            var parte = texto.PreferredSize();
            texto.Node.Size = new(parte.Width, parte.Height);
            texto.Node.Alpha = 0;
            x += parte.Width;
            if (i < ImgSeparadores.Count)
            {
                var barra = ImgSeparadores[i];
                barra.Active = i < unidadesSecuendarias.Count - 1;
                barra.Position = new(x - 3, 0);
                barra.Tint = SeparadorOculto;
            }
        }
        for (var i = unidadesSecuendarias.Count; i < ImgSeparadores.Count; i++)
            ImgSeparadores[i].Active = false;
    }

    public void PlayReproduccion() => estadoReproduccionPizarra = EstadoReproduccionMultimedia.Play;

    public void PausaReproduccion() => estadoReproduccionPizarra = EstadoReproduccionMultimedia.Pause;

    /// <summary>Ends the run: the unit sounding stops, every wait ends, and every pass left ends at its first step.</summary>
    public void StopReproduccion() => estadoReproduccionPizarra = EstadoReproduccionMultimedia.Stop;

    public void MostrarTextoPrincipal(bool mostrar) => TextPrincipal.Node.FadeTo(mostrar ? 1 : 0, tiempoAparicionTexto);

    int Partes => Math.Min(unidadesSecuendarias.Count, TextUnidades.Count);
}
