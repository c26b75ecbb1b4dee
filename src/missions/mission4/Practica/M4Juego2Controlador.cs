using System.Numerics;
using SkiaSharp;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4, game 2: the syllable is only heard, from the cloud (the sphere in the second
/// generation); the child taps the tablet that carries it. The board opens for every round and
/// closes before every dialog; the hidden written form is revealed after the answer. An accepted
/// exit leaves at once.
/// </summary>
public sealed partial class M4Juego2Controlador() : JuegoPracticaM4(Juegos.Juego2)
{
    EscenarioEscucha.Piezas escenario = null!;
    Button escucha = null!;

    public Button[] tablasOpciones { get; private set; } = [];

    public Animator tablero { get; private set; } = null!;

    public Button? nube => escenario.Nube;

    public Button? EsferaEspacial => escenario.EsferaEspacial;

    public USilaba silabaPrincipal { get; private set; } = null!;

    public USilaba[] silabaOpciones { get; private set; } = [];

    public int indiceTablaRespuesta { get; private set; }

    public int indiceTablaSeleccionada { get; private set; }

    /// <summary>The child has heard the syllable in this round.</summary>
    public bool Escuchada { get; private set; }

    protected override UnidadEscritura Respuesta => silabaPrincipal;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M4J2_Presentacion;

    /// <summary>An accepted exit leaves at once, the window still open.</summary>
    protected override bool SalidaPorRutina => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        tablasOpciones = TablasRespuesta.En(Node);
        tablero = Node.Find(TablasRespuesta.NombreTablero)!.Require<Animator>();
        escenario = EscenarioEscucha.En(Node);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        for (var i = 0; i < tablasOpciones.Length; i++)
            tablasOpciones[i].Clicked.Add(AlTocarTabla);
        // The listening piece is chosen by the generation at the moment the game is enabled.
        escucha = escenario.Escucha(NuvaroV2);
        escucha.Clicked.Add(AlTocarEscucha);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        foreach (var tabla in tablasOpciones)
            tabla.Clicked.Remove(AlTocarTabla);
        escucha.Clicked.Remove(AlTocarEscucha);
    }

    protected override void InicializarCajas()
    {
        var (silaba, opciones) = aTutor.GenerarDatosMiniJuego();
        (silabaPrincipal, silabaOpciones) = (silaba!, opciones!);
        if (escenario.CajaPrincipal is { } caja)
            caja.Silaba = silabaPrincipal.Escritura;
        if (escenario.TextoNube is { } texto)
            texto.Text = silabaPrincipal.Escritura;
        EscenaMision4.EscribirGanadora(Node, silabaPrincipal.Escritura);
        for (var i = 0; i < silabaOpciones.Length; i++)
        {
            TablasRespuesta.TextoDe(tablasOpciones[i]).Text = silabaOpciones[i].Escritura;
            if (silabaOpciones[i] == silabaPrincipal)
                indiceTablaRespuesta = i;
            tablasOpciones[i].Node.Interactable = true;
        }
        Escuchada = false;
    }

    /// <summary>The tablets at full size and the board window opening; the round opens once it is up.</summary>
    protected override IEnumerable<Wait> MostrarTablero()
    {
        foreach (var tabla in tablasOpciones)
            tabla.Node.Scale = Vector2.One;
        VentanaJuego.Mostrar(true);
        if (escenario.VentanaCajaPrincipal is { } ventana)
            ventana.isOn = false;
        yield return Wait.Until(() => VentanaJuego.isOn);
    }

    /// <summary>The tablets shrink away, the board rests and the window is seen closed.</summary>
    protected override IEnumerable<Wait> OcultarTablero()
    {
        if (escenario.EsferaEspacial is { } esfera)
            esfera.Node.Active = true;
        if (escenario.VentanaCajaPrincipal is { } ventana)
            ventana.isOn = false;
        if (escenario.TextoNube is { } texto)
            texto.Color = SKColors.White.WithAlpha(0);
        foreach (var tabla in tablasOpciones)
            tabla.Node.Scale = Vector2.Zero;
        tablero.Play(TablasRespuesta.EstadoReposo);
        yield return Wait.Until(() => !VentanaJuego.isOn);
    }

    // The tablets take no locks: a tap counts only while the round is open.
    protected override void BloquearTablero(bool bloquear)
    {
    }

    protected override Vector2 Ancla(bool acierto) => tablasOpciones[acierto ? indiceTablaRespuesta : indiceTablaSeleccionada].Node.WorldCentre;

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!Escuchada)
            return Jugada.Tocar(escucha.Node);
        var indice = correcta ? indiceTablaRespuesta : (indiceTablaRespuesta + 1) % tablasOpciones.Length;
        return Jugada.Tocar(tablasOpciones[indice].Node);
    }

    /// <summary>The listening piece speaks the round's syllable.</summary>
    public void OnClick()
    {
        if (!isJugando || Finalizado)
            return;
        Escuchada = true;
        PararSonidos();
        silabaPrincipal.ReproducirSilaba(this);
    }

    /// <summary>The answer test: the tablet's option is the round's syllable itself.</summary>
    public void OnClickTabla(int indiceTabla)
    {
        var acierto = indiceTabla == indiceTablaRespuesta;
        if (!Responder(acierto))
            return;
        PararSonidos();
        silabaOpciones[indiceTabla].ReproducirSilaba(this);
        indiceTablaSeleccionada = indiceTabla;
        if (!acierto)
        {
            tablero.Play(TablasRespuesta.EstadoError);
            return;
        }
        tablero.Play(TablasRespuesta.EstadoRespuesta(indiceTabla));
        for (var i = 0; i < tablasOpciones.Length; i++)
            tablasOpciones[i].Node.Interactable = i == indiceTabla;
    }

    void AlTocarTabla(Button tabla) => OnClickTabla(Array.IndexOf(tablasOpciones, tabla));

    void AlTocarEscucha(Button _) => OnClick();
}
