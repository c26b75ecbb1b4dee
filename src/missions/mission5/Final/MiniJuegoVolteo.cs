/*
 * Plays a round on face-down cards holding either words or syllables. LlenarOpciones picks the
 * kind and keeps the units in opciones, which the other methods index by card, so they need no
 * case of their own. Tapping only speaks a unit; the answer is judged when the board raises
 * Volteada, and an accepted card's index then places the feedback through Ancla.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// The written answer over three cards lying on their backs (mini-game 2 of missions 5 and 6 with
/// word pictures, mini-game 6 of mission 6 with syllables): a tap says a card's unit, a double
/// tap turns it, and the card is judged once it has turned.
/// </summary>
public abstract class MiniJuegoVolteo(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public TableroCartas Cartas { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public int cartillaSeleccionada { get; private set; }

    /// <summary>
    /// Units on the cards in card order; refilled each round, so an event's index finds the right
    /// unit.
    /// </summary>
    UnidadEscritura[] opciones = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Cartas = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find(EscenaMision5.NombreVentanaPalabra)!.Require<Ventana>();
    }

    protected override void OnEnable()
    {
        Cartas.Tocada += OnClickCajaLetra;
        Cartas.Volteada += VolteadoRespuesta;
    }

    protected override void OnDisable()
    {
        Cartas.Tocada -= OnClickCajaLetra;
        Cartas.Volteada -= VolteadoRespuesta;
    }

    protected override void LlenarOpciones()
    {
        EscenaMision5.TextoDe(VentanaPalabraPrincipal).Text = Respuesta.Escritura;
        // Without a syllable answer the round uses words and their pictures.
        if (silabaRespuesta is null)
        {
            opciones = palabrasOpciones;
            Cartas.Llenar(palabrasOpciones, Figura);
            return;
        }
        opciones = silabasOpciones;
        // Runs over the cards, not the syllables, so silabasOpciones needs at least one entry per
        // card.
        for (var i = 0; i < Cartas.Cajas.Length; i++)
            Cartas.Cajas[i].USilaba = silabasOpciones[i];
    }

    protected override IEnumerable<Wait> Presentar()
    {
        VentanaPalabraPrincipal.Mostrar(true);
        yield return StartRoutine(Cartas.Repartir());
    }

    protected override IEnumerable<Wait> RetirarTablero()
    {
        VentanaPalabraPrincipal.Mostrar(false);
        return Cartas.Retirar();
    }

    protected override void BloquearTablero(bool bloquear) => Cartas.Bloquear(bloquear);

    protected override Vector2 Ancla(bool acierto) => Centro(Cartas.Cartillas[cartillaSeleccionada]);

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // Offers no move until the cards are dealt and none is turning.
        if (!Cartas.Repartido || Cartas.Girando)
            return null;
        // Finds the first card whose rightness matches the request: with the answer at index 0 of
        // three, true gives 0 and false gives 1. No match gives -1, hence null.
        var i = Array.FindIndex(opciones, o => (o == Respuesta) == correcta);
        return i < 0 ? null : Cartas.Jugada(i, doble: true);
    }

    void OnClickCajaLetra(int indice)
    {
        Game.Log.Message("reproduciendo opcion");
        PararSonidos();
        opciones[indice].ReproducirUnidadE(this);
    }

    void VolteadoRespuesta(int indice)
    {
        if (Elegir(opciones[indice] == Respuesta))
            cartillaSeleccionada = indice;
    }
}
