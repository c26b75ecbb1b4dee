namespace Nuvaro.App.Tienda;

/// <summary>
/// The stickers on sale in each generation, in shop order, with their prices in coins, and the
/// folders of their bright and dark pictures. A sticker's id names both its pictures and is what
/// the learner record keeps once it is bought.
/// </summary>
public static class CatalogoTienda
{
    public const string BrillantesPrimera = "Media/ZK/Menu/Tienda/brillantes";
    public const string OscurosPrimera = "Media/ZK/Menu/Tienda/oscuros";
    public const string BrillantesSegunda = "Media/Nuvaro2/Tienda/N2Articulos";
    public const string OscurosSegunda = "Media/Nuvaro2/Tienda/N2ArticulosN";

    public static readonly IReadOnlyList<(string Id, int Precio)> PrimeraGeneracion =
    [
        ("abeja", 180), ("avestruz", 270), ("avion", 160), ("bandera", 200), ("buho", 220),
        ("casa", 200), ("cepillo", 210), ("chivo", 200), ("circo", 230), ("conejo", 200),
        ("dado", 360), ("erizo", 260), ("estrella", 200), ("gato", 260), ("gema", 200),
        ("gorra", 200), ("hoja", 250), ("huevo", 260), ("iguana", 200), ("iman", 200),
        ("jirafa", 230), ("koala", 230), ("leon", 200), ("llama", 290), ("llave", 200),
        ("luna", 230), ("mano", 260), ("mono", 270), ("morsa", 230), ("nube", 200),
        ("ola", 230), ("oso", 260), ("pareja", 230), ("perro", 260), ("pez", 270),
        ("pulgar", 200), ("queso", 260), ("rana", 230), ("rata", 230), ("sirena", 260),
        ("sombrero", 260), ("tortuga", 230), ("vaca", 230), ("volcan", 200), ("wafle", 200),
        ("xilofono", 260), ("yate", 200), ("yoyo", 260), ("zapato", 260), ("zorro", 260),
    ];

    static readonly int[] PreciosSegunda =
    [
        190, 240, 280, 210, 300, 220, 290, 280, 300, 200,
        250, 310, 270, 190, 300, 220, 250, 310, 300, 270,
        280, 210, 240, 310, 220, 280, 300, 250, 270, 240,
        190, 310, 220, 280, 250, 190, 270, 300, 240, 250,
    ];

    /// <summary>"N2A_0" to "N2A_39".</summary>
    public static readonly IReadOnlyList<(string Id, int Precio)> SegundaGeneracion =
        [.. PreciosSegunda.Select((precio, i) => ("N2A_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), precio))];

    public static IReadOnlyList<(string Id, int Precio)> De(bool nuvaroV2) => nuvaroV2 ? SegundaGeneracion : PrimeraGeneracion;

    /// <summary>The folders of the bright (bought) and dark (for sale) pictures of a generation.</summary>
    public static (string Brillantes, string Oscuros) Carpetas(bool nuvaroV2) =>
        nuvaroV2 ? (BrillantesSegunda, OscurosSegunda) : (BrillantesPrimera, OscurosPrimera);
}
