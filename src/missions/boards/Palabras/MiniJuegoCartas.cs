using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Windows;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// The mini-games on a row of cards: the written answer in its window above three cards, option i
/// on card i, words with their pictures or syllables. The coins fly from, or the energy is lost
/// at, the card chosen.
/// </summary>
public abstract class MiniJuegoCartas(IdSonido voz) : MiniJuegoPalabras(voz)
{
    public const string NombreCajaPrincipal = TableroCartasVista.NombreCajaPalabra;

    /// <summary>The row of three cards of the card mini-games.</summary>
    protected static readonly AjustesCartas Tres = AjustesCartas.Voltear(3) with { Tamano = new(250, 240), Paso = 300 };

    public TableroCartas Cartas { get; private set; } = null!;

    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    public CajaLetra CajaPrincipal { get; private set; } = null!;

    /// <summary>The card chosen or turned.</summary>
    public int cartillaSeleccionada { get; private set; }

    /// <summary>The round's options, card i holding option i.</summary>
    protected UnidadEscritura[] Opciones { get; private set; } = [];

    /// <summary>The child's gesture on a card: a double tap that turns it, or a tap.</summary>
    protected abstract bool ConDobleToque { get; }

    public override IEnumerable<Node> CrearTablero(Theme theme, int casillas) => [TableroCartasVista.VentanaPalabra(theme), TableroCartasVista.Crear(theme, Tres)];

    protected override void OnCreate()
    {
        base.OnCreate();
        Cartas = Node.GetInChildren<TableroCartas>()!;
        VentanaPalabraPrincipal = Node.Find(TableroCartasVista.NombreVentanaPalabra)!.Require<Ventana>();
        CajaPrincipal = VentanaPalabraPrincipal.Node.Find(NombreCajaPrincipal)!.Require<CajaLetra>();
    }

    protected override void LlenarOpciones()
    {
        CajaPrincipal.Resaltar(false);
        if (silabaRespuesta is { } silaba)
        {
            CajaPrincipal.USilaba = silaba;
            Opciones = silabasOpciones;
            Cartas.LlenarSilabas(silabasOpciones);
            return;
        }
        CajaPrincipal.UPalabra = palabraRespuesta;
        Opciones = palabrasOpciones;
        Cartas.Llenar(palabrasOpciones, Figura);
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
        if (!Cartas.Repartido || Cartas.Girando)
            return null;
        var i = Array.FindIndex(Opciones, o => (o == Respuesta) == correcta);
        return i < 0 ? null : Cartas.Jugada(i, ConDobleToque);
    }

    /// <summary>The choice on card <paramref name="indice"/>; false when it was not taken.</summary>
    protected bool ElegirCarta(int indice)
    {
        if (!Elegir(Opciones[indice] == Respuesta))
            return false;
        cartillaSeleccionada = indice;
        return true;
    }
}
