/*
 * Runs a round in which one of several sentences is picked by radio button. The base class draws
 * the round through GenerarRonda and writes the texts in the boxes, and each radio button reports
 * its position to SeleccionarOpcion. That position indexes the boxes, the radio buttons and
 * oracionesOpciones alike, so the three must keep the same order. A right pick starts the reading
 * and then the payment; a wrong one goes through the attempts rule of JuegoOracionM7.
 */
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
public sealed class M7E4Juego1Controlador() : JuegoElegirOracionM7(Juegos.Juego1, intentos: 2, tamanoMaximo: 90)
{
    public List<UOracion> oracionesOpciones { get; private set; } = [];

    public Toggle[] radioButtons { get; private set; } = [];

    public Cartilla ImagenRespuesta => Carta;

    /// <summary>The box of the right pick, where the coins fly from.</summary>
    public Node? posicionRespuesta { get; private set; }

    /// <summary>
    /// Kept in a field so that disconnecting passes the same delegates that were connected.
    /// </summary>
    Action<Toggle>[] oyentes = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E4_Selecciona_oracion_corresponde;

    public static Node Escena(SceneContext contexto) =>
        EscenaMision7.Practica(contexto, new M7E4Juego1Controlador(), theme => [OpcionesOracion.Crear(theme, conRadios: true)]);

    protected override void OnCreate()
    {
        // The base call must come first, as it finds the boxes from which the radio buttons are
        // taken.
        base.OnCreate();
        radioButtons = [.. OracionesCajas.Select(c => OpcionesOracion.Radio(c)!)];
        oyentes = OpcionesOracion.OyentesRadio(radioButtons.Length, SeleccionarOpcion);
    }

    protected override void ConectarOpciones(bool conectar) => OpcionesOracion.Conectar(radioButtons, oyentes, conectar);

    protected override IReadOnlyList<string> GenerarRonda()
    {
        (oracionRespuesta, oracionesOpciones) = aTutor.GenerarDatosMiniJuegoUOracionOpciones(OpcionesOracion.Opciones);
        Game.Log.Message(oracionRespuesta.Figura);
        return [.. oracionesOpciones.Select(o => o.Escritura)];
    }

    protected override void InicializarCajas()
    {
        base.InicializarCajas();
        // Turning a radio button off calls nothing.
        foreach (var radio in radioButtons)
            radio.IsOn = false;
    }

    public void SeleccionarOpcion(int posicion)
    {
        if (!RondaAbierta)
            return;
        if (EsCorrecta(posicion))
        {
            // Set before the win starts, because the reward asks Ancla for this box's centre when
            // it pays.
            posicionRespuesta = OracionesCajas[posicion];
            Ganar(oracionRespuesta, ProcesoAcertoPalabra);
            return;
        }
        Game.Log.Message(numeroIntentos.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The failure is recorded against the sentence picked, not the answer. With 2 attempts,
        // the first two wrong picks are penalised (2 to 1, 1 to 0) and the third loses the round.
        Fallar(OracionesCajas[posicion].WorldCentre, oracionesOpciones[posicion]);
    }

    protected override bool EsCorrecta(int posicion) => oracionesOpciones[posicion] == oracionRespuesta;

    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio)
    {
        var respuesta = oracionRespuesta;
        // Waits for the reading to end, so the payment comes after it.
        yield return StartRoutine(Leer(respuesta));
        Pagar(premio, Ancla(true));
    }

    protected override void ReproducirOracion(Cartilla carta) => oracionRespuesta.ReproducirOracion(this);

    protected override Vector2 Ancla(bool acierto) => posicionRespuesta?.WorldCentre ?? Vector2.Zero;

    /// <summary>
    /// A radio button that is already on is not offered as a choice.
    /// </summary>
    protected override Node? Eleccion(int posicion) => radioButtons[posicion].IsOn ? null : radioButtons[posicion].Node;
}
