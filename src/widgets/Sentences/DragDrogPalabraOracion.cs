using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// The gap board: a sentence with one word missing and tiles to fill it. A tile released over any
/// block, word or gap, is reported to the game with the block's place and the tile's index; the
/// game decides what it means. After a right answer the game shows the whole sentence.
/// </summary>
public sealed partial class DragDrogPalabraOracion : Component
{
    public delegate bool VerifySelectOption(int posicionBloque, int indiceOpcion);

    /// <summary>The distance, centre to centre in canvas units, under which a block takes a tile.</summary>
    public const float DistanciaPorDefecto = 64;

    /// <summary>The size words of the sentence start from, and the most a tile's text may take.</summary>
    public const float TamanoPalabra = Theme.WordSize * 1.2f, TamanoOpcionMaximo = 100;

    /// <summary>The least a word may shrink to, for a sentence longer than any of the course's.</summary>
    public const float TamanoMinimo = 24;

    /// <summary>The gap beside words of <see cref="TamanoPalabra"/>; it shrinks with them.</summary>
    public static readonly Vector2 Hueco = new(106, 80);

    public required Theme Tema { get; init; }

    public required IReadOnlyList<DragPalabrasOpciones> opcionesDrag { get; init; }

    public required Node PalabrasContenedor { get; init; }

    /// <summary>The scroll and the words together, placed lower when the sentence takes two lines.</summary>
    public required Node GrupoOracion { get; init; }

    /// <summary>The scroll behind the sentence, with the text it is sized by.</summary>
    public required Node OracionRollo { get; init; }

    public required Label TextoOracionRollo { get; init; }

    /// <summary>The widest a sentence may be drawn on the screen, its scroll's margin aside.</summary>
    public const float AnchoPantalla = 1140;

    /// <summary>
    /// The widest the sentence may grow; its words shrink together so the longest sentence fits. A
    /// game that scales the scroll down sets it to <see cref="AnchoPantalla"/> over the scale first.
    /// </summary>
    public float AnchoOracion { get; set; } = AnchoPantalla;

    public float distanciaExito { get; set; } = DistanciaPorDefecto;

    public UOracion? oracion { get; private set; }

    public Vector2 sizeTextOracion { get; private set; }

    public event VerifySelectOption? OnVerifyAnswer;

    IEnumerable<PalabraOracionBloque> Bloques => PalabrasContenedor.Children.Select(n => n.Get<PalabraOracionBloque>()).OfType<PalabraOracionBloque>();

    protected override void OnStart()
    {
        DefinirDistancia();
        foreach (var opcion in opcionesDrag)
            opcion.OnDropPalabra += Soltada;
    }

    /// <summary>Every tile takes blocks within <see cref="distanciaExito"/>, centre to centre.</summary>
    public void DefinirDistancia()
    {
        foreach (var opcion in opcionesDrag)
            opcion.Drag.Threshold = distanciaExito;
    }

    /// <summary>
    /// Builds the sentence from <paramref name="listaPalabrasOracion"/>, one empty piece standing
    /// for the gap, and writes <paramref name="OpcionesDrag"/> on the tiles (one each, at least).
    /// </summary>
    public void InicializarDatos(UOracion Oracion, List<string> listaPalabrasOracion, List<ICOUPalabra> OpcionesDrag)
    {
        if (OpcionesDrag.Count < opcionesDrag.Count)
            throw new ArgumentException($"{OpcionesDrag.Count} options for {opcionesDrag.Count} tiles.", nameof(OpcionesDrag));
        oracion = Oracion;
        var piezas = Piezas(listaPalabrasOracion);
        Lineas = Cabe(piezas, TamanoPalabra, 1, AnchoOracion) ? 1 : LineasMaximas;
        var tamano = TamanoQueCabe(piezas, Lineas);
        // Two lines of even length read better, and leave more of the picture behind.
        AnchoLinea = AnchoOracion;
        while (Lineas > 1 && AnchoLinea > AnchoOracion / 2 && Cabe(piezas, tamano, Lineas, AnchoLinea - 10))
            AnchoLinea -= 10;
        SizeOracion(tamano);
        AjustarAPiezas(piezas, tamano);
        for (var i = 0; i < opcionesDrag.Count; i++)
        {
            opcionesDrag[i].texto.Text = OpcionesDrag[i].Escritura;
            opcionesDrag[i].indiceArreglo = i;
        }
        LimpiarOracion();
        var renglones = PalabrasContenedor.Require<Renglones>();
        (renglones.Ancho, renglones.Espacio) = (AnchoLinea, EspacioEntre(tamano));
        foreach (var (texto, posicion) in piezas)
            PalabrasContenedor.Add(Bloque(texto, posicion, tamano));
        MostrarOpcionesDrag();
        ObtenerSizeAutomatico();
        ResizeLayoutOracion();
        TextoOracionRollo.Node.Active = false;
    }

    /// <summary>The lines the sentence takes: one when it fits at the start size, else two.</summary>
    public int Lineas { get; private set; } = 1;

    /// <summary>The width the sentence's lines are broken at: its whole width on one line, less on two.</summary>
    public float AnchoLinea { get; private set; } = AnchoPantalla;

    /// <summary>The most lines a sentence is laid out on.</summary>
    public const int LineasMaximas = 2;

    // Each word of a piece is a block of its own, so a line may break between any two; every
    // block keeps the place of its piece, which is what a drop on it reports.
    static List<(string Texto, int Posicion)> Piezas(List<string> listaPalabrasOracion) =>
    [
        .. listaPalabrasOracion.SelectMany((pieza, j) => string.IsNullOrEmpty(pieza)
            ? [("", j)]
            : pieza.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(palabra => (palabra, j))),
    ];

    Node Bloque(string texto, int posicion, float tamano)
    {
        if (string.IsNullOrEmpty(texto))
            return Tema.HuecoBloque(posicion, Vector2.Round(Hueco * (tamano / TamanoPalabra)));
        return Tema.PalabraBloque(texto, posicion, tamano, TextoOracionRollo.Medir(texto, tamano).X);
    }

    // Words stand a blank apart, as in the written sentence.
    float EspacioEntre(float tamano) => MathF.Max(HuecoTema.Espacio, TextoOracionRollo.Medir("a a", tamano).X - (2 * TextoOracionRollo.Medir("a", tamano).X));

    // The largest size at which every word and the gap fit the lines in the sentence's width,
    // and so does the whole sentence written on the scroll once it is complete.
    float TamanoQueCabe(List<(string Texto, int Posicion)> piezas, int lineas)
    {
        var tamano = TamanoPalabra;
        while (tamano > TamanoMinimo && !Cabe(piezas, tamano, lineas, AnchoOracion))
            tamano--;
        return tamano;
    }

    bool Cabe(List<(string Texto, int Posicion)> piezas, float tamano, int lineas, float ancho)
    {
        var bloques = AnchosDe(piezas, tamano);
        var espacio = EspacioEntre(tamano);
        return bloques.All(b => b <= ancho)
            && Renglones.Cortes(bloques, ancho, espacio).Count <= lineas
            && Renglones.Cortes(AnchosDeLaFrase(tamano), ancho, espacio).Count <= lineas;
    }

    // The blocks' widths at this size, the gap's with them.
    List<float> AnchosDe(List<(string Texto, int Posicion)> piezas, float tamano) =>
        [.. piezas.Select(p => string.IsNullOrEmpty(p.Texto) ? Hueco.X * tamano / TamanoPalabra : TextoOracionRollo.Medir(p.Texto, tamano).X)];

    // The words of the whole sentence as written, each with its width at this size.
    IReadOnlyList<float> AnchosDeLaFrase(float tamano) =>
        [.. PalabrasDeLaFrase.Select(p => TextoOracionRollo.Medir(p, tamano).X)];

    string[] PalabrasDeLaFrase => (oracion?.Escritura ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
