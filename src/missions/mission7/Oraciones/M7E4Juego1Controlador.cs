using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 4, game 1: a sentence's picture on a card and four sentences with radio buttons; the
/// child picks the one the picture shows. Two wrong picks a round are penalised and retried.
/// </summary>
public sealed class M7E4Juego1Controlador() : JuegoOracionM7(Juegos.Juego1)
{
    const int Intentos = 2;

    public UOracion oracionRespuesta { get; private set; } = null!;

    public List<UOracion> oracionesOpciones { get; private set; } = [];

    public Node[] OracionesCajas { get; private set; } = [];

    public Toggle[] radioButtons { get; private set; } = [];

    public Cartilla ImagenRespuesta { get; private set; } = null!;

    /// <summary>The box of the right pick, where the coins fly from.</summary>
    public Node? posicionRespuesta { get; private set; }

    Action<Toggle>[] oyentes = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E4_Selecciona_oracion_corresponde;

    public static Node Escena(SceneContext contexto) =>
        EscenaMision7.Practica(contexto, new M7E4Juego1Controlador(), theme => [OpcionesOracion.Crear(theme, conRadios: true)]);

    protected override void OnCreate()
    {
        base.OnCreate();
        OracionesCajas = OpcionesOracion.Cajas(Node);
        radioButtons = [.. OracionesCajas.Select(c => OpcionesOracion.Radio(c)!)];
        ImagenRespuesta = Node.Find(OpcionesOracion.NombreCarta)!.Require<Cartilla>();
        oyentes = OpcionesOracion.OyentesRadio(radioButtons.Length, SeleccionarOpcion);
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        ImagenRespuesta.OnSingleClick += ReproducirOracion;
        OpcionesOracion.Conectar(radioButtons, oyentes, conectar: true);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        ImagenRespuesta.OnSingleClick -= ReproducirOracion;
        OpcionesOracion.Conectar(radioButtons, oyentes, conectar: false);
    }

    protected override void InicializarCajas()
    {
        (oracionRespuesta, oracionesOpciones) = aTutor.GenerarDatosMiniJuegoUOracionOpciones(OpcionesOracion.Opciones);
        for (var i = 0; i < OracionesCajas.Length; i++)
            OpcionesOracion.Texto(OracionesCajas[i]).Text = oracionesOpciones[i].Escritura;
        OpcionesOracion.MostrarOcultarCajas(OracionesCajas, true);
        OpcionesOracion.ObtenerSizeAutomatico(OracionesCajas, 90);
        Game.Log.Message(oracionRespuesta.Figura);
        InicializarCartilla(ImagenRespuesta, oracionRespuesta);
        // Turning a radio button off calls nothing.
        foreach (var radio in radioButtons)
            radio.IsOn = false;
        numeroIntentos = Intentos;
    }

    public void SeleccionarOpcion(int posicion)
    {
        if (!RondaAbierta)
            return;
        if (oracionesOpciones[posicion] == oracionRespuesta)
        {
            posicionRespuesta = OracionesCajas[posicion];
            Ganar(ProcesoAcertoPalabra());
            return;
        }
        Game.Log.Message(numeroIntentos.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Fallar(OracionesCajas[posicion].WorldCentre, oracionesOpciones[posicion]);
    }

    IEnumerable<Wait> ProcesoAcertoPalabra()
    {
        var respuesta = oracionRespuesta;
        yield return StartRoutine(Leer(respuesta));
        Pagar(Ancla(true));
        aTutor.AgregarEstadisticaPracticaOracion(respuesta, true);
    }

    void ReproducirOracion(Cartilla carta) => oracionRespuesta.ReproducirOracion(this);

    protected override Vector2 Ancla(bool acierto) => posicionRespuesta?.WorldCentre ?? Vector2.Zero;

    protected override void BloquearTablero(bool bloquear)
    {
        foreach (var caja in OracionesCajas)
            caja.Interactable = !bloquear;
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        if (!RondaAbierta || OracionesCajas.Any(c => !c.Require<Ventana>().isOn))
            return null;
        var posicion = Enumerable.Range(0, OracionesCajas.Length)
            .FirstOrDefault(i => !radioButtons[i].IsOn && (oracionesOpciones[i] == oracionRespuesta) == correcta, -1);
        return posicion < 0 ? null : Jugada.Tocar(radioButtons[posicion].Node);
    }
}
