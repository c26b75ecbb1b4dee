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
        var tamano = TamanoQueCabe(listaPalabrasOracion);
        SizeOracion(tamano);
        for (var i = 0; i < opcionesDrag.Count; i++)
        {
            opcionesDrag[i].texto.Text = OpcionesDrag[i].Escritura;
            opcionesDrag[i].indiceArreglo = i;
        }
        LimpiarOracion();
        for (var j = 0; j < listaPalabrasOracion.Count; j++)
            PalabrasContenedor.Add(Bloque(listaPalabrasOracion[j], j, tamano));
        MostrarOpcionesDrag();
        ObtenerSizeAutomatico();
        ResizeLayoutOracion();
        TextoOracionRollo.Node.Active = false;
    }

    Node Bloque(string texto, int posicion, float tamano)
    {
        if (string.IsNullOrEmpty(texto))
            return Tema.HuecoBloque(posicion, Vector2.Round(Hueco * (tamano / TamanoPalabra)));
        return Tema.PalabraBloque(texto, posicion, tamano, TextoOracionRollo.Medir(texto, tamano).X);
    }

    // The largest size at which every word and the gap fit side by side in the sentence's width,
    // and so does the whole sentence written on the scroll once it is complete.
    float TamanoQueCabe(List<string> piezas)
    {
        var tamano = TamanoPalabra;
        while (tamano > TamanoMinimo && !Cabe(piezas, tamano))
            tamano--;
        return tamano;
    }

    bool Cabe(List<string> piezas, float tamano)
    {
        var hueco = Hueco.X * tamano / TamanoPalabra;
        var bloques = piezas.Sum(p => string.IsNullOrEmpty(p) ? hueco : TextoOracionRollo.Medir(p, tamano).X) + HuecoTema.Espacio * (piezas.Count - 1);
        return bloques <= AnchoOracion && TextoOracionRollo.Medir(oracion?.Escritura ?? "", tamano).X <= AnchoOracion;
    }
}
