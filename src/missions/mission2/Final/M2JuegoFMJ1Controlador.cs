/*
 * Plays a round in which the child hears a syllable spelled and picks its written form.
 * LlenarOpciones writes the answer on the model card and the options on the others, and Presentar
 * shows only the model's back. The first tap on the model deals the options through Repartir; a
 * tap on an option's box goes to Elegir, which decides whether it counts.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Missions.Mission2;

/// <summary>Mini-game 1: a tap on the hidden model card spells the syllable and deals the options; the child taps the one it spells.</summary>
public sealed class M2JuegoFMJ1Controlador : MiniJuegoM2ConModelo
{
    public CajaLetra? cajaSeleccionada { get; private set; }

    protected override IdSonido VozInstruccion => IdSonido.Voz_M2JF1_Presentacion;

    protected override void OnEnable()
    {
        foreach (var carta in cartillas)
            PiezasMision2.CajaDe(carta).OnSingleClick += OnClickCajaLetra;
        CartillaPrincipal.OnSingleClick += OnClickCajaLetraPrincipal;
    }

    protected override void OnDisable()
    {
        foreach (var carta in cartillas)
            PiezasMision2.CajaDe(carta).OnSingleClick -= OnClickCajaLetra;
        CartillaPrincipal.OnSingleClick -= OnClickCajaLetraPrincipal;
    }

    protected override void LlenarOpciones()
    {
        // Cleared each round, or the first tap on the model would spell the syllable without
        // dealing the new options.
        Repartido = false;
        CartillaPrincipal.OcultarTodo();
        var modelo = PiezasMision2.CajaDe(CartillaPrincipal);
        modelo.Resaltar(false);
        PiezasMision2.Escribir(modelo, silabaRespuesta, 0);
        // The answer has to be among the options: LlenarSilabas uses its position as an index, and
        // a position of -1 would throw.
        LlenarSilabas();
    }

    protected override IEnumerable<Wait> Presentar()
    {
        CartillaPrincipal.MostrarDorso(true);
        yield return Wait.Seconds(0.4);
    }

    protected override Vector2 Ancla(bool acierto) => (acierto ? CartillaRespuesta?.Node : cajaSeleccionada?.Node)?.WorldCentre ?? Vector2.Zero;

    /// <summary>
    /// Gives the model card until the options are dealt, nothing while they turn over, then the
    /// right or a wrong option.
    /// </summary>
    protected override Jugada? JugadaDelTablero(bool correcta) => TocarOpcion(CartillaPrincipal.Node, correcta);

    void OnClickCajaLetraPrincipal(Cartilla _)
    {
        if (!estaJugando)
            return;
        PararSonidos();
        silabaRespuesta.ReproducirLetras(this);
        Repartir();
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        // When Elegir returns false the tap leaves the selection and highlights untouched.
        if (!Elegir(caja == PiezasMision2.CajaDe(CartillaRespuesta!)))
            return;
        cajaSeleccionada = caja;
        caja.Resaltar(true);
        PiezasMision2.CajaDe(CartillaPrincipal).Resaltar(true);
        // The model turns face up after a right or a wrong choice alike, so the child can compare
        // the two.
        CartillaPrincipal.Voltear(true);
    }
}
