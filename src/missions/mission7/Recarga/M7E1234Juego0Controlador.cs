/*
 * Presents a list of words one by one, each as a written, spoken and pictured unit.
 * InicializarTutor fetches the whole list, EstablecerValores takes the next word from it and fills
 * the two boards, and ReproducirAnimaciones then plays the timed sequence for that word. They
 * share palabraActual and the index siguiente, so the list must be loaded before a word is set,
 * and a word set before it is played or counted as taught. After every long step the sequence
 * checks for a pause and for an abandoned pass.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// The word recharge of stages 1 to 3 (and of stage 5): each word on a board titled with its noun
/// type or class; the class is spoken, then the word, and its picture is shown.
/// </summary>
public sealed class M7E1234Juego0Controlador() : JuegoRecargaM7
{
    const string NombreTablero = "GOTablero", NombreTitulo = "GOTitulo";

    List<ICOUPalabra> lista = [];
    /// <summary>
    /// Index of the next word to present, already one past the word on the board. With three words
    /// it reads 3 while the last one shows, and 3 &lt; 3 ends the units.
    /// </summary>
    int siguiente;

    public ICOUPalabra palabraActual { get; private set; } = null!;

    public Label TextPalabra { get; private set; } = null!;

    public Label TextTitulo { get; private set; } = null!;

    public Node GOTablero { get; private set; } = null!;

    public Node GOTitulo { get; private set; } = null!;

    public float tiempoAparicionTexto { get; init; } = 0.25f;

    public override float tiempoAparicionImagen => 5;

    /// <summary>
    /// Counted from the picture's appearance: of its 5 seconds, about the last 3 have the sparkles.
    /// </summary>
    public override float tiempoAparicionVFXExito => 2;

    public float tiempoVisualizacionPalabra { get; init; } = 0.5f;

    protected override bool HayMasUnidades => siguiente < lista.Count;

    public static Node Escena(SceneContext contexto) => EscenaRecargaM7.Crear(contexto, new M7E1234Juego0Controlador(), theme =>
    [
        EscenaMision7.En(theme.TextCard("", new(600, 100), 44, NombreTitulo), new(-150, 170)),
        EscenaMision7.En(theme.TextCard("", new(600, 200), Theme.WordSize * 1.4f, NombreTablero), new(-150, -20)),
    ], new(440, 20));

    protected override void OnCreate()
    {
        base.OnCreate();
        GOTablero = Node.Find(NombreTablero)!;
        GOTitulo = Node.Find(NombreTitulo)!;
        TextPalabra = GOTablero.Find("Texto")!.Require<Label>();
        TextTitulo = GOTitulo.Find("Texto")!.Require<Label>();
        // Only the word starts hidden, to be faded in by the sequence; the title is left as it is.
        TextPalabra.Node.Alpha = 0;
    }

    protected override void Presentarse()
    {
        // Any other stage, such as stage 5, gets null and starts without a spoken introduction.
        IdSonido? voz = etapa switch
        {
            Etapas.Etapa1 => IdSonido.Voz_M7E1_Recarga_energia_sustantivos,
            Etapas.Etapa2 => IdSonido.Voz_M7E2_Recarga_energia_verbos,
            Etapas.Etapa3 => IdSonido.Voz_M7E3_Recarga_energia_adjetivos,
            _ => null,
        };
        if (voz is { } v)
            Voz(v);
    }

    protected override void InicializarTutor(int cantidad, bool primeraVez)
    {
        aTutor.InicializarJuego(etapa, juego, cantidad);
        lista = aTutor.GenerarDatosMiniJuegoIComponente();
        siguiente = 0;
    }

    protected override void EstablecerValores()
    {
        // Needs HayMasUnidades to be true: past the end of the list the indexer throws.
        palabraActual = lista[siguiente++];
        TextPalabra.Text = palabraActual.Escritura;
        // Measured from the label, so the text has to be set first.
        Ajustar(GOTablero, TextPalabra);
        TextTitulo.Text = ClasesPalabra.Etiqueta(palabraActual);
        Ajustar(GOTitulo, TextTitulo);
        CargarFigura(ClasesPalabra.Figura(palabraActual));
    }

    // The board fits its text, 120 wider and 60 higher.
    static void Ajustar(Node tablero, Label texto)
    {
        var medida = texto.PreferredSize();
        // Only the width is capped: a 500 by 80 text gives a 620 by 140 board, while one 600 wide
        // would need 720 and gets 660.
        tablero.Size = new(Math.Min(660, medida.Width + 120), medida.Height + 60);
    }

    protected override void Ensenar() => aTutor.AgregarEstadisticaEnsenanza(palabraActual);

    protected override IEnumerable<Wait> ReproducirAnimaciones()
    {
        // Held locally so that the whole sequence keeps to one word, even if palabraActual moves
        // on.
        var palabra = palabraActual;
        yield return Wait.Until(() => VentanaJuego.isOn);
        yield return StartRoutine(EsperarReproduccion());
        if (!isJugando)
            yield break;
        Game.Log.Message("Enrepoduccion: " + _enReproduccion);
        TextPalabra.Node.FadeTo(1, tiempoAparicionTexto);
        PararSonidos();
        yield return StartRoutine(DecirClase(palabra));
        yield return StartRoutine(EsperarReproduccion());
        if (!isJugando)
            yield break;
        palabra.ReproducirPalabra(this);
        yield return Wait.Frame;
        yield return Wait.While(() => palabra.EstaReproduciendoSonido);
        // A pause during this hold does not stop its timer; it takes effect at the wait that
        // follows. Leaving is answered on each frame.
        for (var t = 0f; t < tiempoVisualizacionPalabra && isJugando; t += Game.Clock.DeltaTime)
        {
            yield return Wait.Frame;
            if (_preguntaSalirDelJuego)
                yield return StartRoutine(RevisarSalida(pausar: false));
        }
        yield return StartRoutine(EsperarReproduccion());
        if (isJugando)
            yield return StartRoutine(MostrarFigura());
        // Also reached when the pass is abandoned during the hold or the picture. The second's
        // wait outlasts the default 0.25 second fade.
        TextPalabra.Node.FadeTo(0, tiempoAparicionTexto);
        yield return Wait.Seconds(1);
    }

    // The class's name, or the noun type's for a noun, and the wait for it.
    IEnumerable<Wait> DecirClase(ICOUPalabra palabra)
    {
        // With no voice for the class, or no sound player, the sequence goes straight on to the
        // word.
        if (ClasesPalabra.Voz(palabra) is not { } voz || Game.Services.Find<Engine.Audio.SoundPlayer>() is not { } sonidos)
            yield break;
        sonidos.Play((int)voz);
        yield return Wait.While(() => sonidos.IsPlaying((int)voz));
    }

    // The sequence holds at its waits; a voice already sounding plays on.
    protected override void ReanudarTablero()
    {
    }

    protected override void PausarTablero()
    {
    }
}
