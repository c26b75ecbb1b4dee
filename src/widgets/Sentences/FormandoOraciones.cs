using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Widgets.Sentences;

/// <summary>
/// The sentence builder. The child taps the card to hear the sentence; the card turns and the
/// sentence's words come up as tiles, with a "." tile. Each tile dropped on the blank at the end of
/// the sentence becomes its next word; once every tile is placed the board says whether the
/// sentence reads right. It never scores.
/// </summary>
public sealed partial class FormandoOraciones : Component
{
    public delegate void AnswerOracion(bool respuesta);

    /// <summary>The distance, centre to centre in canvas units, under which the blank takes a tile.</summary>
    public const float DistanciaPorDefecto = 140;

    /// <summary>Tiles in the first row; the rest, and the "." tile, go into the second.</summary>
    public const int FichasPrimeraFila = 4;

    const string CarpetaFiguras = "Media/Figuras/FigurasM7/Oraciones/";

    bool cartaCableada, reinicioCableado;

    public required Theme Tema { get; init; }

    public required Node PalabrasOpcionesContenedor { get; init; }

    public required Node PalabrasOpcionesContenedor2 { get; init; }

    public required Node RolloOracion { get; init; }

    public required Label textoOracion { get; init; }

    public required Cartilla cartillaOracion { get; init; }

    public required Picture figuraOracion { get; init; }

    public required Node OracionContenedor { get; init; }

    /// <summary>The options area, shown when the card has turned and hidden once the sentence is judged.</summary>
    public required Node layoutOpciones { get; init; }

    public required Node ReiniciarOracion { get; init; }

    /// <summary>
    /// The correct sentence on the strip. It would read the answer out before it is built, so each
    /// build hides it; a game shows it only to correct a wrong sentence.
    /// </summary>
    public required Node RolloOracionCorrecta { get; init; }

    /// <summary>The widest a line of the sentence being built may grow, right of the card.</summary>
    public const float AnchoPorDefecto = 950;

    /// <summary>The lines the sentence being built may take; words shrink together so the longest sentence fits them.</summary>
    public const int LineasOracion = 2;

    /// <summary>The widest the correct sentence's strip may grow, on one line.</summary>
    public const float AnchoCorrecta = 1240;

    /// <summary>The widest a line of the sentence being built may grow: its layout's.</summary>
    public float AnchoOracion => OracionContenedor.Require<Renglones>().Ancho;

    /// <summary>The widest a row of tiles may grow, clear of the restart button.</summary>
    public float AnchoFila { get; init; } = 1080;

    /// <summary>The size words and tiles start from: a word's size, shrunk only when the sentence would not fit.</summary>
    public const float TamanoMaximo = Theme.WordSize;

    /// <summary>The least a word may shrink to, for a sentence longer than any of the course's.</summary>
    public const float TamanoMinimo = 24;

    public float distanciaExito { get; init; } = DistanciaPorDefecto;

    public UOracion? oracion { get; private set; }

    public IReadOnlyList<UPalabra> listaPalabras { get; private set; } = [];

    public bool IsActiveReinicio { get; private set; }

    /// <summary>Where the blank of the last placement stood.</summary>
    public Vector2 ultimaPosicion { get; private set; }

    public int IndicePalabrasAgregados { get; private set; }

    /// <summary>The size of the tiles' words: the largest at which each row of tiles fits.</summary>
    public float TamanoLetra { get; private set; } = TamanoMaximo;

    /// <summary>The size of the placed words: the largest at which the sentence being built fits, never above the tiles'.</summary>
    public float TamanoFrase { get; private set; } = TamanoMaximo;

    public event AnswerOracion? OnSendOracion;

    bool primeraVez = true;

    // Set once the last tile has brought the answer, until the board is reset or built again.
    bool juzgada;

    IEnumerable<DragPalabra> Fichas => PalabrasOpcionesContenedor.Children.Concat(PalabrasOpcionesContenedor2.Children)
        .Select(n => n.Get<DragPalabra>()).OfType<DragPalabra>();

    IEnumerable<PalabraOracion> Colocadas => OracionContenedor.Children.Select(n => n.Get<PalabraOracion>()).OfType<PalabraOracion>();

    IEnumerable<EspacioBlanco> Blancos => OracionContenedor.Children.Select(n => n.Get<EspacioBlanco>()).OfType<EspacioBlanco>();

    /// <summary>
    /// Builds the board for <paramref name="Oracion"/>, the options being its own words in any
    /// order. The game then deals the card face down.
    /// </summary>
    public void InicializarDatos(UOracion Oracion, List<UPalabra> listaOpciones)
    {
        oracion = Oracion;
        listaPalabras = [.. listaOpciones];
        juzgada = false;
        LimpiarOracion();
        foreach (var fila in new[] { PalabrasOpcionesContenedor, PalabrasOpcionesContenedor2 })
            foreach (var hijo in fila.Children.ToList())
                hijo.Destroy();
        var escritas = listaPalabras.Select(Escrita).ToList();
        TamanoLetra = TamanoQueCabe(t => CabenFilas(escritas, t));
        TamanoFrase = TamanoQueCabe(t => t <= TamanoLetra && CabeFrase(escritas, t));
        EstablecerSizeRollo();
        RolloOracionCorrecta.Active = false;
        IndicePalabrasAgregados = 0;
        AgregarBlanco();
        AgregarBlanco();
        for (var i = 0; i < listaPalabras.Count; i++)
            AgregarFicha(Escrita(listaPalabras[i]), i, i < FichasPrimeraFila ? PalabrasOpcionesContenedor : PalabrasOpcionesContenedor2);
        AgregarFicha(".", listaPalabras.Count, PalabrasOpcionesContenedor2.Children.Count > 0 ? PalabrasOpcionesContenedor2 : PalabrasOpcionesContenedor);
        Game.Single<LoadResourceManager>().AddressableSpriteFigura(CarpetaFiguras + Oracion.NombreFuente, figura =>
        {
            if (figura is not null && oracion == Oracion)
                figuraOracion.Image = figura;
        });
        Cablear();
    }

    // Wired once, however many sentences the board builds: each extra handler would read the
    // sentence again and turn the options up again.
    void Cablear()
    {
        cartillaOracion.CuantosClicksVoltear = 1;
        cartillaOracion.VoltearSiEsDorso = true;
        cartillaOracion.VoltearSiEsCara = false;
        if (!cartaCableada)
        {
            cartillaOracion.OnSingleClick += ReproducirOracion;
            cartillaOracion.Volteado += MostrarOpciones;
            cartaCableada = true;
        }
        Game.Log.Message("aqui esta agregando");
        if (!reinicioCableado)
        {
            ReiniciarOracion.Require<Button>().Clicked.Add(_ => ReiniciarOpciones());
            reinicioCableado = true;
        }
    }

    /// <summary>Takes the board's handlers off every tile and the card (the restart button keeps its own).</summary>
    public void EliminarEventos()
    {
        foreach (var ficha in Fichas)
            ficha.OnDropPalabra -= Soltada;
        cartillaOracion.OnSingleClick -= ReproducirOracion;
        cartillaOracion.Volteado -= MostrarOpciones;
        cartaCableada = false;
    }

    /// <summary>The option's written form, capitalised when it opens the sentence.</summary>
    string Escrita(UPalabra palabra)
    {
        var escrita = palabra.Escritura;
        if (oracion is null || oracion.UPalabras.Count == 0 || oracion.UPalabras[0] != palabra || escrita.Length == 0)
            return escrita;
        return char.ToUpper(escrita[0], CultureInfo.InvariantCulture) + escrita[1..].ToLower(CultureInfo.InvariantCulture);
    }

    /// <summary>The strip holds the whole sentence as large as one line of it allows, and the scroll what is built of it.</summary>
    public void EstablecerSizeRollo()
    {
        var escrita = oracion?.Escritura ?? "";
        textoOracion.Text = escrita;
        textoOracion.FontSize = TamanoQueCabe(t => textoOracion.Medir(escrita, t).X + MargenCorrecta.X <= AnchoCorrecta);
        var size = textoOracion.PreferredSize();
        textoOracion.Node.Size = new(size.Width, size.Height);
        RolloOracionCorrecta.Size = new Vector2(size.Width, size.Height) + MargenCorrecta;
        altoLinea = textoOracion.Medir(escrita, TamanoFrase).Y + FormandoOracionesTema.Margen.Y;
        AjustarRollo();
    }

    float altoLinea;

    /// <summary>The scroll holds the lines the sentence being built takes now, so it grows as words are placed.</summary>
    void AjustarRollo()
    {
        var contenido = OracionContenedor.Require<Renglones>().Contenido();
        RolloOracion.Size = Vector2.Max(contenido, new Vector2(FormandoOracionesTema.Blanco.X * 3, altoLinea)) + new Vector2(FormandoOracionesTema.Relleno * 2);
    }

    static readonly Vector2 MargenCorrecta = new(80, 50);

    // The largest font at which the text fits; margins do not shrink with the text.
    static float TamanoQueCabe(Func<float, bool> cabe)
    {
        var tamano = TamanoMaximo;
        while (tamano > TamanoMinimo && !cabe(tamano))
            tamano--;
        return tamano;
    }

    // Every word placed and the two blanks, in any order, within the sentence's lines.
    bool CabeFrase(List<string> escritas, float tamano) =>
        Renglones.Caben(AnchosFrase(escritas, tamano), AnchoOracion, FormandoOracionesTema.Espacio, LineasOracion);

    // The placed words, the "." and the two blanks, as wide as each stands in the sentence.
    List<float> AnchosFrase(List<string> escritas, float tamano) =>
    [
        .. escritas.Append(".").Select(t => textoOracion.Medir(t, tamano).X + FormandoOracionesTema.Margen.X - FormandoOracionesTema.MenosColocada),
        FormandoOracionesTema.Blanco.X,
        FormandoOracionesTema.Blanco.X,
    ];

    bool CabenFilas(List<string> escritas, float tamano)
    {
        // The "." joins the first row when the second has no tile.
        var primera = Ancho(escritas.Count > FichasPrimeraFila ? escritas.Take(FichasPrimeraFila) : [.. escritas, "."], tamano);
        var segunda = escritas.Count > FichasPrimeraFila ? Ancho([.. escritas.Skip(FichasPrimeraFila), "."], tamano) : 0;
        return primera <= AnchoFila && segunda <= AnchoFila;
    }

    // Tiles side by side, with their margins and the gaps between them.
    float Ancho(IEnumerable<string> textos, float tamano)
    {
        var lista = textos.ToList();
        return lista.Sum(t => textoOracion.Medir(t, tamano).X + FormandoOracionesTema.Margen.X) + FormandoOracionesTema.Espacio * (lista.Count - 1);
    }

    void AgregarBlanco()
    {
        var blanco = Tema.BlancoOracion(OracionContenedor.Children.Count);
        OracionContenedor.Add(blanco);
        AjustarRollo();
    }

    void AgregarFicha(string texto, int indice, Node fila)
    {
        var node = Tema.FichaOracion(texto, textoOracion.Medir(texto, TamanoLetra), TamanoLetra, indice, new Input.DragCore<EspacioBlanco>
        {
            Targets = () => Blancos,
            CentreOf = b => b.Node.WorldCentre,
            Threshold = distanciaExito,
            ReturnOnRelease = false,
        });
        fila.Add(node);
        node.Require<DragPalabra>().OnDropPalabra += Soltada;
    }
}
