/*
 * Runs a round in which one of several spellings of a sentence is tapped. GenerarRonda keeps the
 * sentence and its written versions, the base class puts those in the boxes, and each box's button
 * calls SeleccionarOpcion with its position. A right tap raises EstaPremiando and starts the
 * reward, and Retroalimentacion lowers the flag once the base feedback has finished. A wrong tap
 * goes through the attempts rule of JuegoOracionM7.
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
/// Stage 4, game 2: a sentence's picture and four written versions of it, only one spelt right;
/// the child taps the right one. One wrong tap a round is penalised, with the lose voice, and retried.
/// </summary>
public sealed class M7E4Juego2Controlador() : JuegoElegirOracionM7(Juegos.Juego2, intentos: 1, tamanoMaximo: 89)
{
    public List<string> oracionesOpciones { get; private set; } = [];

    public Cartilla CartillaRespuesta => Carta;

    /// <summary>A right answer's reward is running, until its win dialog has closed.</summary>
    public bool EstaPremiando { get; private set; }

    /// <summary>
    /// One handler per box, in box order, kept so that Remove gets the same delegate that Add was
    /// given.
    /// </summary>
    readonly List<Action<Button>> oyentes = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E4_Selecciona_oracion_correctamente;

    public static Node Escena(SceneContext contexto) =>
        EscenaMision7.Practica(contexto, new M7E4Juego2Controlador(), theme => [OpcionesOracion.Crear(theme, conRadios: false)]);

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < OracionesCajas.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so capturing i would
            // make them all report the box count.
            var posicion = i;
            oyentes.Add(_ => SeleccionarOpcion(posicion));
        }
    }

    protected override void ConectarOpciones(bool conectar)
    {
        for (var i = 0; i < OracionesCajas.Length; i++)
        {
            var clicks = OracionesCajas[i].Require<Button>().Clicked;
            if (conectar)
                clicks.Add(oyentes[i]);
            else
                clicks.Remove(oyentes[i]);
        }
    }

    protected override IReadOnlyList<string> GenerarRonda()
    {
        (oracionRespuesta, oracionesOpciones) = aTutor.GenerarDatosMiniJuegoUOracionOpciones2(OpcionesOracion.Opciones);
        return oracionesOpciones;
    }

    /// <summary>
    /// The options are plain strings, so the right one is found by exact text; a difference in case
    /// or accent makes a version wrong.
    /// </summary>
    protected override bool EsCorrecta(int posicion) => string.Equals(oracionesOpciones[posicion], oracionRespuesta.Escritura, StringComparison.Ordinal);

    public void SeleccionarOpcion(int posicion)
    {
        if (!RondaAbierta)
            return;
        if (EsCorrecta(posicion))
        {
            // A further right tap during the reward must not win the round twice.
            if (EstaPremiando)
                return;
            EstaPremiando = true;
            Ganar(oracionRespuesta, premio => ProcesoAcertoPalabra(premio, posicion));
            return;
        }
        // With 1 attempt, the first wrong tap is penalised (1 to 0) and the second loses the
        // round. The failure is recorded on the round's sentence, since a misspelt version is only
        // text.
        Fallar(OracionesCajas[posicion].WorldCentre, oracionRespuesta, conVozPierde: true);
    }

    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, int posicion)
    {
        // Held in a local so that the waits and the reading keep to one sentence even if the field
        // changes meanwhile.
        var respuesta = oracionRespuesta;
        // A tap on the card may be reading the sentence already.
        yield return Wait.While(() => respuesta.EstaReproduciendoSonido);
        // Pays from the tapped box before the sentence is read, passing its centre directly
        // because Ancla gives zero here.
        Pagar(premio, OracionesCajas[posicion].WorldCentre);
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Leer(respuesta));
    }

    protected override IEnumerable<Wait> Retroalimentacion(bool acierto)
    {
        yield return StartRoutine(base.Retroalimentacion(acierto));
        EstaPremiando = false;
    }

    protected override void ReproducirOracion(Cartilla carta)
    {
        // Stops what is sounding first, so that the sentence does not play over it.
        PararSonidos();
        oracionRespuesta.ReproducirOracion(this);
    }

    protected override Vector2 Ancla(bool acierto) => Vector2.Zero;

    protected override Node? Eleccion(int posicion) => OracionesCajas[posicion];
}
