/*
 * Asks which sentence fits a picture and judges the choice from the radio button tapped. OnCreate
 * collects the boxes, radios and card and prepares the listeners, so it has to run before OnEnable
 * connects them and LlenarOpciones fills them. Box, radio, listener and sentence share one index:
 * a tap at position i is judged against oracionesOpciones[i]. A click on the card plays the answer
 * sentence and decides nothing.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>Mini-game 4: a picture card and four sentences with radio buttons; the child picks the picture's sentence.</summary>
public sealed class M7JuegoFMJ4Controlador : MiniJuegoM7
{
    /// <summary>
    /// Built once in OnCreate and kept, so that OnDisable hands Conectar the very delegates that
    /// OnEnable connected; freshly made ones would not be equal to them.
    /// </summary>
    Action<Toggle>[] oyentes = [];

    public UOracion oracionRespuesta { get; private set; } = null!;

    public List<UOracion> oracionesOpciones { get; private set; } = [];

    public Node[] listaOraciones { get; private set; } = [];

    public Toggle[] radioButtons { get; private set; } = [];

    public Cartilla ImagenRespuesta { get; private set; } = null!;

    /// <summary>The box of the last choice, where the coins fly from.</summary>
    public Node? posicionRespuesta { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M7E4_Selecciona_oracion_corresponde;

    public static IEnumerable<Node> Tablero(Theme theme) => [OpcionesOracion.Crear(theme, conRadios: true)];

    protected override void OnCreate()
    {
        base.OnCreate();
        listaOraciones = OpcionesOracion.Cajas(Node);
        // Taken in box order, so that a radio's position also finds its box and its sentence.
        radioButtons = [.. listaOraciones.Select(c => OpcionesOracion.Radio(c)!)];
        ImagenRespuesta = Node.Find(OpcionesOracion.NombreCarta)!.Require<Cartilla>();
        oyentes = OpcionesOracion.OyentesRadio(radioButtons.Length, SeleccionarOpcion);
    }

    protected override void OnEnable()
    {
        ImagenRespuesta.OnSingleClick += ReproducirOracion;
        OpcionesOracion.Conectar(radioButtons, oyentes, conectar: true);
    }

    protected override void OnDisable()
    {
        ImagenRespuesta.OnSingleClick -= ReproducirOracion;
        OpcionesOracion.Conectar(radioButtons, oyentes, conectar: false);
    }

    protected override void Guardar(UOracion? oracionRespuesta, List<UOracion>? oracionesOpciones, ICOUPalabra? palabraRespuesta,
        List<ICOUPalabra>? palabrasOpciones, USustantivo? sustantivo, IReadOnlyList<TipoGramaticalSustantivo>? gramaticaSustantivo)
    {
        this.oracionRespuesta = oracionRespuesta!;
        this.oracionesOpciones = oracionesOpciones!;
    }

    protected override void LlenarOpciones()
    {
        // The boxes set the count, so oracionesOpciones needs at least one sentence for each box,
        // or the index throws.
        for (var i = 0; i < listaOraciones.Length; i++)
            OpcionesOracion.Texto(listaOraciones[i]).Text = oracionesOpciones[i].Escritura;
        CargarFigura();
        // The same radios serve each question, so the previous choice is cleared.
        foreach (var radio in radioButtons)
            radio.IsOn = false;
    }

    void CargarFigura()
    {
        var imagen = ImagenRespuesta.Cara.GetInChildren<Picture>();
        // The sprite comes through a callback, so the card may still show its earlier picture when
        // CargarFigura returns. A null sprite, or a card face without a Picture, leaves it
        // unchanged.
        Game.Single<Framework.Loading.LoadResourceManager>().AddressableSpriteFigura(ClasesPalabra.Figura(oracionRespuesta), figura =>
        {
            if (figura is not null && imagen is not null)
                imagen.Image = figura;
        });
    }

    protected override IEnumerable<Wait> Presentar()
    {
        OpcionesOracion.MostrarOcultarCajas(listaOraciones, true);
        OpcionesOracion.ObtenerSizeAutomatico(listaOraciones, 90);
        // RetirarTablero turns the card over at the end of a round; the test keeps a card that is
        // still showing from being shown again.
        if (!ImagenRespuesta.Mostrado)
            ImagenRespuesta.MostrarDorso(true);
        yield break;
    }

    void SeleccionarOpcion(int posicion)
    {
        // Late taps leave before posicionRespuesta changes, so Ancla keeps pointing at the choice
        // that decided the question.
        if (!Abierta)
            return;
        posicionRespuesta = listaOraciones[posicion];
        // The empty celebration ends at once, so a right choice goes on to its scoring with no
        // voice first. A wrong one is lost straight away.
        if (oracionesOpciones[posicion] == oracionRespuesta)
            Acertar([]);
        else
            Errar();
    }

    void ReproducirOracion(Cartilla carta) => oracionRespuesta.ReproducirOracion(this);

    /// <summary>The card turns to its back and the boxes go as the window closes.</summary>
    protected override IEnumerable<Wait> RetirarTablero()
    {
        ImagenRespuesta.Voltear(false);
        OpcionesOracion.MostrarOcultarCajas(listaOraciones, false);
        yield break;
    }

    protected override void RegistrarEstadistica(bool acierto) => TutorM7.AgregarEstadisticaPracticaOracion(oracionRespuesta, acierto);

    protected override Vector2 Ancla(bool acierto) => posicionRespuesta?.WorldCentre ?? Vector2.Zero;

    protected override void BloquearTablero(bool bloquear)
    {
        // Only the sentence boxes are locked, not the card. The array starts empty, so a call
        // before OnCreate does nothing.
        foreach (var caja in listaOraciones)
            caja.Interactable = !bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // No move is offered while a box's window is closed; a box without a Ventana does not
        // match the pattern and holds nothing back.
        if (!Abierta || listaOraciones.Any(c => c.Get<Framework.Windows.Ventana>() is { isOn: false }))
            return null;
        // Finds the first sentence whose rightness equals the one asked for. With the answer at
        // index 2, a right move gives 2 and a wrong one 0; with the answer at 0, a wrong one gives
        // 1. No match gives -1, and so no move.
        var posicion = Enumerable.Range(0, listaOraciones.Length).FirstOrDefault(i => (oracionesOpciones[i] == oracionRespuesta) == correcta, -1);
        return posicion < 0 ? null : Jugada.Tocar(radioButtons[posicion].Node);
    }
}
