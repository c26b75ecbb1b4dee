using Nuvaro.Missions.Common;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// The mini-games where a tap on the model says its letter and opens the three cards, and the
/// child then taps the same letter (2 and 4). The model takes the tap on its card when it lies
/// face down, on its letter box when it is shown.
/// </summary>
public abstract class MiniJuegoAbrirConModelo : MiniJuegoConModelo
{
    readonly bool modeloTocable;

    protected MiniJuegoAbrirConModelo(TableroMiniJuego tablero, Theme theme, bool modeloTocable)
        : base(tablero, theme, modeloTocable) => this.modeloTocable = modeloTocable;

    protected override void OnEnable()
    {
        if (modeloTocable)
            CajaPrincipal.OnSingleClick += OnClickCajaPrincipal;
        else
            CartillaPrincipal.OnSingleClick += OnClickCartillaPrincipal;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick += OnClickCajaLetra;
    }

    protected override void OnDisable()
    {
        CajaPrincipal.OnSingleClick -= OnClickCajaPrincipal;
        CartillaPrincipal.OnSingleClick -= OnClickCartillaPrincipal;
        foreach (var carta in cartillas)
            carta.Caja().OnSingleClick -= OnClickCajaLetra;
    }

    /// <summary>What follows the child's choice once it has been taken.</summary>
    protected abstract void AlElegir();

    protected override Jugada? JugadaDelTablero(bool correcta) =>
        !estaJugando ? null
        : CarasAbiertas ? TocarCaja(correcta)
        : Abriendo ? null
        : Jugada.Tocar(modeloTocable ? CajaPrincipal.Node : CartillaPrincipal.Node);

    void OnClickCartillaPrincipal(Cartilla _) => AbrirDesdeModelo();

    void OnClickCajaPrincipal(CajaLetra _) => AbrirDesdeModelo();

    void AbrirDesdeModelo()
    {
        if (EnRonda)
            Voltear1raVez(letraRespuesta);
    }

    void OnClickCajaLetra(CajaLetra caja)
    {
        if (ElegirResaltando(caja))
            AlElegir();
    }
}
