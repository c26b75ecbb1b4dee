using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>
/// The prize gallery: the stickers bought in the current generation, each shown bright, and the
/// special prizes after them; tapping one shows it large. It loads the generation's sticker
/// pictures, which the shop's tiles show too, so it registers itself with the shop when made.
/// </summary>
public sealed class GestorPremios : Component
{
    GestorJuego gestorJuego = null!;
    bool primeraVez = true;

    public Shop? shop { get; set; }

    public List<string> ListaPremiosEspeciales { get; private set; } = [];

    public List<string> ListaPremiosComprados { get; private set; } = [];

    public Dictionary<string, Node> ListaPremiosGO { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>Makes an empty gallery tile: its first child takes the picture, and the tile holds a button.</summary>
    public Func<Node> PremioUITemplate { get; set; } = null!;

    public Node PremiosScrollView { get; set; } = null!;

    /// <summary>The large view, hidden until a sticker is tapped.</summary>
    public Node CurrentPremio { get; set; } = null!;

    /// <summary>The picture of the large view.</summary>
    public Node PremioActual { get; set; } = null!;

    /// <summary>What the gallery shows while it holds no sticker yet.</summary>
    public Node? Vacio { get; set; }

    public Label[] allCoinsUIText { get; set; } = [];

    /// <summary>Special prizes by id. Nothing fills it yet, so every special prize is logged and left out.</summary>
    public Dictionary<string, string> DicPremiosEspeciales { get; } = new(StringComparer.Ordinal);

    /// <summary>The bright picture of each sticker of the generation, by id.</summary>
    public Dictionary<string, string> DicPremiosTiendaActivados { get; } = new(StringComparer.Ordinal);

    /// <summary>The dark picture of each sticker of the generation, by id.</summary>
    public Dictionary<string, string> DicPremiosTiendaDesactivados { get; } = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        gestorJuego = GestorJuego.Instance(Game);
        shop ??= Node.Parent?.Descendants().Select(n => n.Get<Shop>()).FirstOrDefault(s => s is not null);
        shop?.GestorPremios = this;
        var (brillantes, oscuros) = CatalogoTienda.Carpetas(gestorJuego.NuvaroV2);
        InicializarSprites(CarpetaFiguras.Cargar(brillantes), DicPremiosTiendaActivados);
        InicializarSprites(CarpetaFiguras.Cargar(oscuros), DicPremiosTiendaDesactivados);
    }

    // The tiles are made when the page first shows, not when the menu scene loads.
    protected override void OnStart()
    {
        (Node.Get<Page>() ?? throw new InvalidOperationException("The gallery must stand on its page.")).EventoIniciarCarga.Add(_ => AlMostrar());
        gestorJuego.EventoCambioMisionStudentPorMaestro += AlCambiarAlumno;
    }

    protected override void OnDestroy() => gestorJuego.EventoCambioMisionStudentPorMaestro -= AlCambiarAlumno;

    // As in the shop: a record another computer stored, put in play while the gallery is up, is the one it shows.
    void AlCambiarAlumno()
    {
        if (Node.ActiveInHierarchy)
            MostrarAlumno();
    }

    void MostrarAlumno()
    {
        UpdateAllCoinsUIText(gestorJuego.AlumnoGetMonedas());
        CargarTodosPremios();
    }

    void AlMostrar()
    {
        MostrarAlumno();
        if (!primeraVez)
            return;
        primeraVez = false;
        CurrentPremio.Active = false;
    }

    /// <summary>Adds each picture to <paramref name="dic"/> under its name; a folder must not hold a name twice.</summary>
    public void InicializarSprites(IEnumerable<(string Nombre, string Clave)> sprites, Dictionary<string, string> dic)
    {
        foreach (var (nombre, clave) in sprites)
        {
            if (!dic.TryAdd(nombre, clave))
                Game.Log.Error("Premio repetido en la carpeta: " + nombre);
        }
    }

    public void UpdateAllCoinsUIText(int monedas)
    {
        foreach (var texto in allCoinsUIText)
            texto.Text = monedas.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="premio"/> in the large view.</summary>
    public void OnPremioClick(string premio)
    {
        if (!CurrentPremio.Active)
            CurrentPremio.Active = true;
        if (PremioActual.Get<KeyedPicture>() is { } figura)
            figura.Key = premio;
        else
            PremioActual.Add(new KeyedPicture(premio));
    }

    /// <summary>Closes the large view.</summary>
    public void CerrarPremio() => CurrentPremio.Active = false;

    void CargarTodosPremios()
    {
        var v2 = gestorJuego.NuvaroV2;
        if (gestorJuego.AlumnoEnJuego is { } alumno)
        {
            if ((v2 ? alumno.PremiosCompradosN2 : alumno.PremiosComprados) is null)
                Game.Log.Message(" PREMIO COMPRADO NULO");
            if ((v2 ? alumno.PremiosEspecialesN2 : alumno.PremiosEspeciales) is null)
                Game.Log.Message(" PREMIO especial NULO");
        }

        (ListaPremiosEspeciales, ListaPremiosComprados) = v2 ? gestorJuego.AlumnoListaPremiosN2() : gestorJuego.AlumnoListaPremios();

        var anteriores = ListaPremiosGO;
        ListaPremiosGO = new(StringComparer.Ordinal);
        foreach (var id in ListaPremiosComprados)
            Listar(id, DicPremiosTiendaActivados, anteriores);
        foreach (var id in ListaPremiosEspeciales)
            Listar(id, DicPremiosEspeciales, anteriores);
        foreach (var sobrante in anteriores.Values)
            sobrante.Destroy();
        Vacio?.Active = ListaPremiosGO.Count == 0;
    }

    void Listar(string id, Dictionary<string, string> figuras, Dictionary<string, Node> anteriores)
    {
        if (!figuras.TryGetValue(id, out var figura))
        {
            Game.Log.Error("Error al cargar el premio:" + id);
            return;
        }
        if (ListaPremiosGO.ContainsKey(id))
            return;
        if (anteriores.Remove(id, out var tarjeta))
        {
            tarjeta.SetSiblingIndex(PremiosScrollView.Children.Count - 1);
        }
        else
        {
            tarjeta = PremioUITemplate();
            tarjeta.Name = id;
            tarjeta.Children[0].Add(new KeyedPicture(figura));
            PremiosScrollView.Add(tarjeta);
            tarjeta.Get<Button>()!.AddEventListener(figura, OnPremioClick);
        }
        ListaPremiosGO[id] = tarjeta;
    }
}
