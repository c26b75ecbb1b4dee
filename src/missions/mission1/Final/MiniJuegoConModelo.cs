using Nuvaro.Engine.Routines;
using Nuvaro.Missions.Mission1.Practica;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission1.Final;

/// <summary>
/// The mini-games with a model card above the options (2 to 5): the model shows the answer, and
/// a round ends with the model and the chosen box no longer lit, the model's face hidden.
/// </summary>
public abstract class MiniJuegoConModelo : MiniJuegoM1
{
    protected MiniJuegoConModelo(TableroMiniJuego tablero, Theme theme, bool modeloTocable)
        : base(tablero) => CartillaPrincipal = tablero.AgregarModelo(theme, modeloTocable);

    public Cartilla CartillaPrincipal { get; }

    public CajaLetra CajaPrincipal => CartillaPrincipal.Caja();

    protected override void LlenarOpciones()
    {
        CajaPrincipal.Resaltar(false);
        CartillaPrincipal.OcultarTodo();
        CajaPrincipal.ULetra = letraRespuesta;
        CajaPrincipal.DeshabilitarClick = false;
        base.LlenarOpciones();
    }

    protected override void CerrarTodaVentana()
    {
        CajaPrincipal.Resaltar(false);
        CartillaPrincipal.OcultarTodo();
        base.CerrarTodaVentana();
    }

    /// <summary>Lights the chosen box and the model's (mini-games 2, 4 and 5).</summary>
    protected bool ElegirResaltando(CajaLetra caja)
    {
        if (!ElegirCaja(caja, resaltar: true))
            return false;
        CajaPrincipal.Resaltar(true);
        return true;
    }

    /// <summary>The model face up, then after <paramref name="espera"/> the option backs.</summary>
    protected IEnumerable<Wait> ModeloYDorsos(double espera)
    {
        CartillaPrincipal.MostrarCara(true);
        yield return Wait.Seconds(espera);
        MostrarCartillasDorso(true);
    }
}
