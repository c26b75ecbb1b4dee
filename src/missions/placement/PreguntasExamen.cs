using System.Globalization;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// Shows one exam question on one of the two panels and takes the child's choice. The options
/// can be chosen only after the question has been heard once; each question takes one choice,
/// which is judged by identity with the answer, and nothing on screen says whether it was right.
/// </summary>
public sealed class PreguntasExamen : Component, IJugable
{
    const float EsperaPalabra = 1, EsperaBotonesPalabra = 0.3f, FundidoPanel = 1, EsperaOcultar = 0.5f;

    ULetra? respuestaLetra;
    List<ULetra> opcionesLetras = [];
    USilaba? respuestaSilaba;
    List<USilaba> opcionesSilabas = [];
    UPalabra? respuestaPalabra;
    List<UPalabra> opcionesPalabras = [];
    TipoPreguntaExamen? panelPregunta;

    public delegate void EventoOpcionSeleccionada(bool respuesta);

    public TipoPreguntaExamen tiposPreguntas1 { get; set; } = null!;

    public TipoPreguntaExamen tiposPreguntas2 { get; set; } = null!;

    public Button BotonSonido1 { get; set; } = null!;

    public Button BotonSonido2 { get; set; } = null!;

    /// <summary>The sound buttons and the choices are taken only while it is set.</summary>
    public bool HabilitarBotones { get; set; } = true;

    /// <summary>Raised once a choice, with whether the option chosen is the answer itself.</summary>
    public event EventoOpcionSeleccionada? OpcionSeleccionada;

    /// <summary>A letter question: letter pictures on the panel of square cards.</summary>
    public void Inicializar(ULetra respuesta, List<ULetra> opciones)
    {
        Limpiar();
        (respuestaLetra, opcionesLetras) = (respuesta, opciones);
        for (var i = 0; i < opciones.Count; i++)
            tiposPreguntas1.InicializarImagen(ClaveLetra(opciones[i]), i);
        Presentar(tiposPreguntas1, tiposPreguntas2);
    }

    /// <summary>A syllable question: <paramref name="tipoPregunta"/> 1 (direct syllables) on the square cards, 2 on the wide ones.</summary>
    public void Inicializar(USilaba respuesta, List<USilaba> opciones, int tipoPregunta)
    {
        Limpiar();
        (respuestaSilaba, opcionesSilabas) = (respuesta, opciones);
        var (panel, otro) = tipoPregunta == 1 ? (tiposPreguntas1, tiposPreguntas2) : (tiposPreguntas2, tiposPreguntas1);
        for (var i = 0; i < opciones.Count; i++)
            panel.InicializarTexto(opciones[i].Escritura, i);
        Presentar(panel, otro);
    }

    /// <summary>A word question: the wide cards come after a pause, at once, and take the sound button 0.3 s later.</summary>
    public void Inicializar(UPalabra respuesta, List<UPalabra> opciones)
    {
        Limpiar();
        (respuestaPalabra, opcionesPalabras) = (respuesta, opciones);
        for (var i = 0; i < opciones.Count; i++)
            tiposPreguntas2.InicializarTexto(opciones[i].Escritura, i);
        Game.Log.Message("muestra tipo 2");
        panelPregunta = tiposPreguntas2;
        HabilitarBotones = false;
        StartRoutine(MostrarTipo2(), nameof(MostrarTipo2));
    }

    /// <summary>Plays the question, unless it is still playing; only this makes its options choosable.</summary>
    public void ReproducirPrincipal()
    {
        if (!HabilitarBotones)
            return;
        IUnidadEscritura? unidad = (IUnidadEscritura?)respuestaLetra ?? (IUnidadEscritura?)respuestaSilaba ?? respuestaPalabra;
        if (unidad is null || unidad.EstaReproduciendoSonido)
            return;
        if (respuestaLetra is not null)
        {
            respuestaLetra.ReproducirLetra(this);
            tiposPreguntas1.Elegible = true;
        }
        else if (respuestaSilaba is not null)
        {
            respuestaSilaba.ReproducirSilaba(this);
            tiposPreguntas1.Elegible = true;
            tiposPreguntas2.Elegible = true;
        }
        else
        {
            respuestaPalabra!.ReproducirPalabra(this);
            tiposPreguntas2.Elegible = true;
        }
        Pulsar(false);
    }

    /// <summary>The child chose option <paramref name="indice"/> (0 to 3).</summary>
    public void SeleccionRespuestaTipo(int indice)
    {
        if (!HabilitarBotones)
            return;
        IUnidadEscritura? respuesta = (IUnidadEscritura?)respuestaLetra ?? (IUnidadEscritura?)respuestaSilaba ?? respuestaPalabra;
        if (respuesta is null)
            return;
        IUnidadEscritura elegida = respuestaLetra is not null ? opcionesLetras[indice]
            : respuestaSilaba is not null ? opcionesSilabas[indice]
            : opcionesPalabras[indice];
        HabilitarBotones = false;
        Pulsar(false);
        OpcionSeleccionada?.Invoke(ReferenceEquals(elegida, respuesta));
        StartRoutine(QuitarCheck(), nameof(QuitarCheck));
    }

    /// <summary>A child first hears the question from the speaker of its panel, then taps an option: the answer, or another.</summary>
    public Jugada? SiguienteJugada(bool correcta)
    {
        if (!HabilitarBotones || panelPregunta is not { } panel)
            return null;
        if (!panel.Elegible)
            return Jugada.Tocar((panel == tiposPreguntas1 ? BotonSonido1 : BotonSonido2).Node);
        IUnidadEscritura? respuesta = (IUnidadEscritura?)respuestaLetra ?? (IUnidadEscritura?)respuestaSilaba ?? respuestaPalabra;
        IReadOnlyList<IUnidadEscritura> opciones = respuestaLetra is not null ? opcionesLetras
            : respuestaSilaba is not null ? opcionesSilabas
            : opcionesPalabras;
        if (respuesta is null || opciones.Count == 0)
            return null;
        var indice = opciones.ToList().FindIndex(o => ReferenceEquals(o, respuesta) == correcta);
        return Jugada.Tocar(panel.Opciones[indice < 0 ? 0 : indice].Toggle.Node);
    }

    protected override void OnStart()
    {
        BotonSonido1.Clicked.Add(_ => ReproducirPrincipal());
        BotonSonido2.Clicked.Add(_ => ReproducirPrincipal());
    }

    void Presentar(TipoPreguntaExamen panel, TipoPreguntaExamen otro)
    {
        panelPregunta = panel;
        otro.Establecer(0, activo: false);
        panel.Aparecer(FundidoPanel);
        panel.Elegible = false;
        panel.MostrarOpciones();
        HabilitarBotones = true;
        Pulsar(true);
    }

    IEnumerable<Wait> MostrarTipo2()
    {
        yield return Wait.Seconds(EsperaPalabra);
        tiposPreguntas1.Establecer(0, activo: false);
        tiposPreguntas2.Establecer(1, activo: true);
        tiposPreguntas2.Elegible = false;
        tiposPreguntas2.MostrarOpciones();
        yield return Wait.Seconds(EsperaBotonesPalabra);
        HabilitarBotones = true;
        Pulsar(true);
    }

    // The speakers beat while the question waits to be heard.
    void Pulsar(bool activo)
    {
        foreach (var boton in new[] { BotonSonido1, BotonSonido2 })
        {
            if (boton.Node.Get<Pulse>() is { } latido)
                latido.Enabled = activo;
        }
    }

    // The question's own panel is always hidden and its fade ended, however soon the child chose:
    // a choice made while the panel still faded in must not leave its tick on the next question.
    IEnumerable<Wait> QuitarCheck()
    {
        tiposPreguntas1.Elegible = false;
        tiposPreguntas2.Elegible = false;
        yield return Wait.Seconds(EsperaOcultar);
        if (panelPregunta is { } panel)
        {
            panel.TerminarFundido();
            panel.OcultarOpciones();
        }
        (respuestaLetra, respuestaSilaba, respuestaPalabra, panelPregunta) = (null, null, null, null);
    }

    void Limpiar()
    {
        StopRoutine(nameof(MostrarTipo2));
        (respuestaLetra, respuestaSilaba, respuestaPalabra) = (null, null, null);
    }

    static string ClaveLetra(ULetra letra) =>
        "Media/Letras/LetrasSinImagen/_" + letra.NombreFuente.ToLower(CultureInfo.InvariantCulture);
}
