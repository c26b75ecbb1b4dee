/*
 * Has a sentence rebuilt from its shuffled words and scores the verdict that the builder widget
 * sends. FormandoOraciones reports through OnSendOracion with a bool, and VerificarResultado only
 * turns that into Errar or Acertar. LlenarOpciones prepares the widget from the sentence Guardar
 * kept, so Guardar has to come first, and RetirarTablero ends by calling the widget's
 * EliminarEventos.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Sentences;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>Mini-game 6: the child builds the picture card's sentence from its shuffled words; the built sentence decides.</summary>
public sealed class M7JuegoFMJ6Controlador : MiniJuegoM7
{
    public UOracion oracion { get; private set; } = null!;

    public List<UPalabra> listaOpciones { get; private set; } = [];

    public FormandoOraciones ConstructorOracion { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E4_Forma_oracion_imagen;

    public static IEnumerable<Node> Tablero(Theme theme) => M7E4Juego4Controlador.Tablero(theme);

    protected override void OnCreate()
    {
        base.OnCreate();
        ConstructorOracion = Node.GetInChildren<FormandoOraciones>()!;
    }

    protected override void OnEnable() => ConstructorOracion.OnSendOracion += VerificarResultado;

    protected override void OnDisable() => ConstructorOracion.OnSendOracion -= VerificarResultado;

    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo) =>
        oracion = oracionRespuesta!;

    protected override void LlenarOpciones()
    {
        // The shuffle below reorders its list in place, so it works on a new one; shuffling
        // UPalabras itself would lose the sentence's own word order.
        listaOpciones = [.. oracion.UPalabras];
        // The seed is drawn from Game.Random, so the word order follows the game's random source
        // and not a separate one.
        Aleatorio.desordenarAleatorioLista(listaOpciones, new Random(Game.Random.Next(int.MaxValue)));
        ConstructorOracion.InicializarDatos(oracion, listaOpciones);
        ConstructorOracion.cartillaOracion.MostrarDorso(true);
        // Six words keep full size; seven or more shrink to 0.9.
        var escala = oracion.UPalabras.Count > 6 ? 0.9f : 1;
        ConstructorOracion.RolloOracion.Scale = new(escala, escala);
    }

    void VerificarResultado(bool respuesta)
    {
        // Done before the judging and for both outcomes, so the restart control is already gone
        // while Celebracion reads the sentence.
        ConstructorOracion.ReiniciarOracion.Active = false;
        if (!respuesta)
        {
            Errar();
            return;
        }
        // The event expects no answer, so the bool from Acertar is dropped; a question already
        // decided simply ignores the call.
        Acertar(Celebracion());
    }

    IEnumerable<Wait> Celebracion()
    {
        Game.Log.Message("esta reproduciendo");
        yield return StartRoutine(Leer(oracion));
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        ConstructorOracion.EliminarEventos();
        yield break;
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPracticaOracion(oracion, acierto);

    protected override Vector2 Ancla(bool acierto) => ConstructorOracion.RolloOracion.WorldCentre;

    protected override void BloquearTablero(bool bloquear)
    {
        // A lock request may come before OnCreate has found the widget; it then does nothing.
        if (ConstructorOracion is not null)
            ConstructorOracion.Node.Interactable = !bloquear;
    }

    /// <summary>
    /// Gives null once the question is decided, so no move is proposed while the sentence is being
    /// read.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta) =>
        Abierta ? PiezasOracion.Construir(ConstructorOracion, oracion, listaOpciones, correcta) : null;
}
