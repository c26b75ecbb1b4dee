using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Sound;
using Nuvaro.Framework.Utilities;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Tienda;

/// <summary>
/// The sticker shop of the current generation: every sticker dark with its price until it is
/// bought, then bright. A sticker the child can afford asks for confirmation; one the child
/// cannot afford says so for three seconds. A purchase is saved at once.
/// </summary>
public sealed partial class Shop : Component
{
    const float SegundosNoMonedas = 3;

    GestorJuego gestorJuego = null!;
    bool primeraVez = true;

    public List<ShopItem> ListaItemsTienda { get; private set; } = [];

    /// <summary>The sticker waiting for the child's confirmation.</summary>
    public ShopItem? ItemSeleccionado { get; private set; }

    public Dictionary<string, Node> ListaPremiosGO { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The learner's bought list of the current generation.</summary>
    public List<string> ListaPremiosComprados { get; private set; } = [];

    /// <summary>Makes an empty tile: child 0 for the dark picture and the button, 1 for the bright picture, 2 for the price.</summary>
    public Func<Node> ItemTemplate { get; set; } = null!;

    public Node ShopScrollView { get; set; } = null!;

    public Node PanelConfirmacion { get; set; } = null!;

    public Ventana PanelNoMonedas { get; set; } = null!;

    public KeyedPicture StickerMuestra { get; set; } = null!;

    public Label PrecioSticker { get; set; } = null!;

    public Button BotonSi { get; set; } = null!;

    public Button BotonNo { get; set; } = null!;

    /// <summary>The gallery, which registers itself and holds the sticker pictures.</summary>
    public GestorPremios? GestorPremios { get; set; }

    public CuadroPuntajeControlador cuadroPuntaje { get; set; } = null!;

    protected override void OnCreate()
    {
        gestorJuego = GestorJuego.Instance(Game);
        ListaItemsTienda = [.. CatalogoTienda.De(gestorJuego.NuvaroV2).Select(s => new ShopItem(s.Id, s.Precio))];
    }

    // The tiles are made when the page first shows, not when the menu scene loads.
    protected override void OnStart()
    {
        Pagina.EventoIniciarCarga.Add(_ => AlMostrar());
        gestorJuego.EventoCambioMisionStudentPorMaestro += AlCambiarAlumno;
    }

    protected override void OnDestroy() => gestorJuego.EventoCambioMisionStudentPorMaestro -= AlCambiarAlumno;

    // A save that finds the record another computer stored since puts that one in play and leaves
    // the child here: the tiles and the coins follow it.
    void AlCambiarAlumno()
    {
        if (Node.ActiveInHierarchy)
            MostrarAlumno();
    }

    void AlMostrar()
    {
        // A notice left up by leaving within its seconds lost the routine that closes it with the page.
        StopRoutine(nameof(CierraNoMonedas));
        PanelNoMonedas.isOn = false;
        MostrarAlumno();
        if (!primeraVez)
            return;
        primeraVez = false;
        BotonSi.Clicked.Add(_ => OnClickSi());
        BotonNo.Clicked.Add(_ => OnClickNo());
        PanelConfirmacion.Active = false;
    }

    // Filled at every showing: the child may have changed her avatar or won coins since the last.
    void MostrarAlumno()
    {
        CargarTodosPremios();
        cuadroPuntaje.EstablecerDatosIniciales(gestorJuego.AlumnoGetMonedas(), 100, gestorJuego.AlumnoGetAvatarID());
    }

    public void OnShopItemBtnClicked(ShopItem item)
    {
        var sonidos = Game.Services.Get<SoundPlayer>();
        if (gestorJuego.AlumnoHasEnoughCoins(item.Precio))
        {
            ItemSeleccionado = item;
            if (Figura(brillante: true, item.TipoPremio) is { } figura)
                StickerMuestra.Key = figura;
            PrecioSticker.Text = item.Precio.ToString(CultureInfo.InvariantCulture);
            PanelConfirmacion.Active = true;
            sonidos.StopAll();
            Game.Single<LoadSoundsManager>().AddressablesPlay(this, IdSonido.Voz_M_Seguro_quieres_comprar_sticker);
            return;
        }

        PanelNoMonedas.Mostrar(true);
        sonidos.StopAll();
        Game.Single<LoadSoundsManager>().AddressablesPlay(this, IdSonido.Voz_M_No_tienes_suficientes_monedas);
        StopRoutine(nameof(CierraNoMonedas));
        StartRoutine(CierraNoMonedas(SegundosNoMonedas), nameof(CierraNoMonedas));
        Game.Log.Message("You don't have enough coins!!");
    }

    /// <summary>
    /// Buys the sticker waiting for confirmation, and saves the learner record at once so that no
    /// purchase is lost. The purchase goes to the record in play now, which may have replaced the
    /// one the sticker was asked about: one that already has the sticker buys nothing, one that
    /// cannot pay for it is told so.
    /// </summary>
    public void OnClickSi()
    {
        if (ItemSeleccionado is not { } item)
            return;
        ListaPremiosComprados = ListaDelAlumno();
        if (ListaPremiosComprados.Contains(item.TipoPremio) || !gestorJuego.AlumnoHasEnoughCoins(item.Precio))
        {
            OnClickNo();
            MostrarAlumno();
            if (!ListaPremiosComprados.Contains(item.TipoPremio))
                OnShopItemBtnClicked(item);
            return;
        }

        var monedas = gestorJuego.AlumnoUseCoins(item.Precio);
        if (ListaPremiosGO.TryGetValue(item.TipoPremio, out var tarjeta))
            ActivarBuyButton(tarjeta, false);
        cuadroPuntaje.EstablecerMonedas(monedas);
        GestorPremios?.UpdateAllCoinsUIText(monedas);
        ListaPremiosComprados.Add(item.TipoPremio);
        ItemSeleccionado = null;
        PanelConfirmacion.Active = false;
        Game.Services.Get<SoundPlayer>().StopAll();
        gestorJuego.PersistirDatosUser();
    }

    public void OnClickNo()
    {
        ItemSeleccionado = null;
        PanelConfirmacion.Active = false;
        Game.Services.Get<SoundPlayer>().StopAll();
    }

    /// <summary>A sticker for sale is dark, priced and can be tapped; a bought one is bright, without price, and cannot.</summary>
    public void ActivarBuyButton(Node item, bool activar)
    {
        Game.Log.Message("ALGO --- " + item.Name);
        item.Children[0].Active = activar;
        item.Children[1].Active = !activar;
        item.Children[2].Active = activar;

        // The tile's button is found whether or not its look is shown, so that a sticker put back
        // on sale can be tapped again.
        var boton = new[] { item }.Concat(item.Children).Select(n => n.Get<Button>()).FirstOrDefault(b => b is not null);
        boton?.Node.Interactable = activar;
    }

    Page Pagina => Node.Get<Page>() ?? throw new InvalidOperationException("The shop must stand on its page.");

    public IEnumerable<Wait> CierraNoMonedas(float seg)
    {
        yield return Wait.Seconds(seg);
        PanelNoMonedas.Mostrar(false);
    }

    void CargarTodosPremios()
    {
        ListaPremiosComprados = ListaDelAlumno();
        foreach (var item in ListaItemsTienda)
        {
            var comprado = ListaPremiosComprados.Contains(item.TipoPremio);
            if (ListaPremiosGO.TryGetValue(item.TipoPremio, out var existente))
            {
                ActivarBuyButton(existente, !comprado);
                continue;
            }
            var tarjeta = ItemTemplate();
            tarjeta.Name = item.TipoPremio;
            if (Figura(brillante: false, item.TipoPremio) is { } oscura)
                tarjeta.Children[0].Add(new KeyedPicture(oscura));
            if (Figura(brillante: true, item.TipoPremio) is { } brillante)
                tarjeta.Children[1].Add(new KeyedPicture(brillante));
            tarjeta.Children[1].Active = false;
            tarjeta.Children[2].Children[0].Get<Label>()!.Text = item.Precio.ToString(CultureInfo.InvariantCulture);
            ShopScrollView.Add(tarjeta);
            if (comprado)
                ActivarBuyButton(tarjeta, false);
            tarjeta.Children[0].Get<Button>()!.AddEventListener(item, OnShopItemBtnClicked);
            ListaPremiosGO[item.TipoPremio] = tarjeta;
        }
    }

    List<string> ListaDelAlumno() => gestorJuego.NuvaroV2 ? gestorJuego.AlumnoListaPremiosN2().Comprados : gestorJuego.AlumnoListaPremios().Comprados;

    // The gallery's picture of a sticker; a sticker without one is logged and shown without it.
    string? Figura(bool brillante, string id)
    {
        var figuras = brillante ? GestorPremios?.DicPremiosTiendaActivados : GestorPremios?.DicPremiosTiendaDesactivados;
        if (figuras?.TryGetValue(id, out var clave) == true)
            return clave;
        Game.Log.Error("Error al cargar el premio:" + id);
        return null;
    }
}
