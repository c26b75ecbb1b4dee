using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Layout;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The board's pile of cards still to play; the top card is the last and is the one drawn.</summary>
public sealed class MPPanelPilaCartillas : Component
{
    static readonly Vector2 TamanoCartilla = new(96, 128);

    bool usaParlante;
    int indiceActual = -1;
    Vector3 vectorFinal = Vector3.One;

    public required Node ContenedorPilaCartillas { get; init; }

    /// <summary>Makes a card like the pile's first, to top the pile up.</summary>
    public required Func<string, Node> NuevaCartilla { get; init; }

    public List<Cartilla> Cartillas { get; } = [];

    public float tiempoMovimiento { get; set; } = 0.7f;

    public bool HayCartas => indiceActual >= 0;

    public static Node Crear(Theme tema)
    {
        var contenedor = new Node("ContenedorPilaCartillas")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components = { new Row(-90) },
            Children = { CartasVista.Cartilla(tema, "Cartilla", TamanoCartilla, Theme.WordSize) },
        };
        return new Node("PilaCartillas") { Size = new(420, 140), Children = { contenedor }, Components = { new MPPanelPilaCartillas { ContenedorPilaCartillas = contenedor, NuevaCartilla = n => CartasVista.Cartilla(tema, n, TamanoCartilla, Theme.WordSize) } } };
    }

    /// <summary>Tops the pile up with cards like its first until it holds <paramref name="numCartillas"/>, all face down.</summary>
    public void Inicializar(bool usaParlante, int numCartillas)
    {
        this.usaParlante = usaParlante;
        Cartillas.Clear();
        Cartillas.AddRange(ContenedorPilaCartillas.Children.Select(n => n.Get<Cartilla>()).OfType<Cartilla>());
        while (Cartillas.Count < numCartillas)
        {
            var nueva = NuevaCartilla("Cartilla" + Cartillas.Count.ToString(CultureInfo.InvariantCulture));
            ContenedorPilaCartillas.Add(nueva);
            Cartillas.Add(nueva.Require<Cartilla>());
        }

        foreach (var cartilla in Cartillas)
            cartilla.EstablecerCara(false);
        indiceActual = Cartillas.Count - 1;
    }

    /// <summary>A drawn card ends at the size of <paramref name="referencia"/>: the main card's face.</summary>
    public void EstablecerVectorEscalaExtraerCartilla(Node referencia)
    {
        var alto = Cartillas[indiceActual].Cara.LocalRect.Height;
        var factor = referencia.LocalRect.Height / alto;
        vectorFinal = new Vector3(factor, factor, 0);
        Game.Log.Message("Vectorfinal: " + referencia.LocalRect.Height.ToString(CultureInfo.InvariantCulture) + "  -  " + alto.ToString(CultureInfo.InvariantCulture));
    }

    public void EstablecerCartilla(UnidadEscritura unidad)
    {
        if (HayCartas)
            Cartillas[indiceActual].Node.GetInChildren<CajaLetra>()!.UnidadEscritura = unidad;
    }

    /// <summary>Flies the top card to a point of the world; it is gone, and the next one on top, 0.7 s later.</summary>
    public void ExtraerCartilla(float x, float y)
    {
        if (!HayCartas)
            return;
        if (ContenedorPilaCartillas.Get<Row>() is { } fila)
            fila.Enabled = false;
        var cartilla = Cartillas[indiceActual];
        if (!usaParlante)
            cartilla.Voltear(true);
        CartasVista.VolarA(cartilla.Node, new Vector2(x, y), tiempoMovimiento);
        cartilla.Node.ScaleTo(new Vector2(vectorFinal.X, vectorFinal.Y), tiempoMovimiento);
        StartRoutine(Retirar(cartilla));
    }

    IEnumerable<Wait> Retirar(Cartilla cartilla)
    {
        yield return Wait.Seconds(tiempoMovimiento);
        cartilla.Node.Active = false;
        indiceActual--;
    }
}
