using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;

namespace Nuvaro.Missions.Mission3;

/// <summary>Mini-games 2 and 4: the written word in its window above a row of picture cards, option i on card i.</summary>
public abstract class MiniJuegoCartasM3 : MiniJuegoM3
{
    public TableroCartas Cartas { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public CajaLetra CajaPrincipal { get; private set; } = null!;

    /// <summary>The card chosen or turned; the anchor of the coins and the energy.</summary>
    public int cartillaSeleccionada { get; protected set; }

    /// <summary>The child's gesture on a card: a double tap that turns it, or a tap.</summary>
    protected abstract bool ConDobleToque { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Cartas = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find("VentanaPalabraPrincipal")!.Require<Ventana>();
        CajaPrincipal = Node.Find("PalabraPrincipal")!.Require<CajaLetra>();
    }

    protected override void LlenarOpciones()
    {
        CajaPrincipal.UPalabra = palabraRespuesta;
        CajaPrincipal.Resaltar(false);
        Cartas.Llenar(palabrasOpciones, Clave);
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
        var i = Array.FindIndex(palabrasOpciones, p => (p == palabraRespuesta) == correcta);
        return i < 0 || !Cartas.Repartido || Cartas.Girando ? null : Cartas.Jugada(i, ConDobleToque);
    }
}
