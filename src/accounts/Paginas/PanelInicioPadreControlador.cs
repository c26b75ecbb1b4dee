using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The child chooser of a family account: one button per child, in order of child id; a tap
/// makes that child the learner and opens the main menu. The parents' button leads through the gate.
/// </summary>
public sealed class PanelInicioPadreControlador : PaginaCuentas
{
    bool bloquearEventos;

    public required Node ContenedorBotonKidItem { get; init; }

    /// <summary>Makes one more child button when the family has more children than buttons.</summary>
    public required Func<Node> ModeloBotonKidItem { get; init; }

    public List<Node>? listaBotonKidItem { get; private set; }

    public required Button BotonPanelPadre { get; init; }

    /// <summary>The parents' button's picture: the first generation's, then the second's.</summary>
    public required (KeyedPicture Imagen, string N1, string N2) SpriteBotonFamilia { get; init; }

    public required Node LoopIcon { get; init; }

    public required TextMensajeTemporal TextMensaje { get; init; }

    public PanelControlPadreContralador? panelControlPadreContralador { get; set; }

    /// <summary>While true the page's buttons do nothing; the busy loop shows meanwhile.</summary>
    public bool BloquearEventos
    {
        get => bloquearEventos;
        set
        {
            bloquearEventos = value;
            LoopIcon.Active = value;
        }
    }

    protected override bool LimpiaHistorial => true;

    protected override void AlMostrar()
    {
        if (!TieneGestores)
        {
            TomarGestores();
            gestorJuego.ReproducioVozBienvenido = false;
        }
        listaBotonKidItem ??= [.. ContenedorBotonKidItem.Children.Where(n => n.Active)];
        if (EstaIniciada)
            Inicio();
        BloquearEventos = false;
        SpriteBotonFamilia.Imagen.Key = gestorJuego.NuvaroV2 ? SpriteBotonFamilia.N2 : SpriteBotonFamilia.N1;
        Conectar(BotonPanelPadre.Clicked, _ => OnClickPadre());
        MostrarBotonAtras(false);
        if (Game.Services.Find<SoundPlayer>() is { } sonidos)
        {
            sonidos.StopMusic();
            sonidos.StopAll();
        }
    }

    protected override void AlIniciar() => Inicio();

    protected override void AlOcultar()
    {
        foreach (var boton in listaBotonKidItem ?? [])
            boton.Require<Button>().Clicked.Clear();
    }

    /// <summary>Shows a button per child of the signed-in family, sorted by child id, and hides the rest.</summary>
    public void Inicio()
    {
        var botones = listaBotonKidItem ??= [];
        var hijos = (gestorFirebase.ParentActual?.KidItems ?? []).OrderBy(h => h.Key, StringComparer.Ordinal).ToList();
        for (var i = 0; i < hijos.Count; i++)
        {
            var (kidId, kid) = (hijos[i].Key, hijos[i].Value);
            if (i >= botones.Count)
            {
                var nuevo = ModeloBotonKidItem();
                ContenedorBotonKidItem.Add(nuevo);
                botones.Add(nuevo);
            }
            var boton = botones[i];
            boton.Active = true;
            boton.Find("Avatar")!.Require<KeyedPicture>().Key = Avatares.Clave(gestorJuego.NuvaroV2, kid.AvatarID);
            boton.Find("Texto")!.Require<Label>().Text = kid.Nickname ?? "";
            Game.Log.Message("Imprimiento Nickname: " + kid.Nickname + "  ID: " + kidId);
            var clic = boton.Require<Button>().Clicked;
            clic.Clear();
            clic.Add(_ => OnClickAvtarKid(kidId));
        }
        for (var i = hijos.Count; i < botones.Count; i++)
            botones[i].Active = false;
    }

    public void OnClickAvtarKid(string kidId)
    {
        if (BloquearEventos)
            return;
        BloquearEventos = true;
        Ejecutar(() => ElegirHijo(kidId), () =>
        {
            TextMensaje.MensajeError = Texto("Compruebe su conexion a internet, o intentelo mas tarde.");
            BloquearEventos = false;
        });
    }

    async Task ElegirHijo(string kidId)
    {
        if (await gestorFirebase.EstablecerKidPorDefecto(kidId))
        {
            scenePageController.IrEscenaPagina(NombresEscena.ConGeneracion(NombresEscena.MenuZK, gestorJuego.NuvaroV2), null);
            return;
        }

        Game.Log.Message("Error de cargar usuario kid");
        BloquearEventos = false;
        // A child whose document is gone signs the family out: there is nothing left to choose from here.
        if (gestorFirebase.ParentActual is null)
        {
            scenePageController.IrEscenaPagina(null, NombresEscena.PageLogin);
            return;
        }
        TextMensaje.MensajeError = Texto("Compruebe su conexion a internet, o intentelo mas tarde.");
    }

    public void OnClickPadre()
    {
        if (BloquearEventos)
            return;
        BloquearEventos = true;
        panelControlPadreContralador ??= Game.World.Find(NombresPaginas.PageControlPadre)?.Get<PanelControlPadreContralador>();
        panelControlPadreContralador?.PageDestino = NombresPaginas.PagePanelPadre;
        scenePageController.IrEscenaPagina(null, NombresPaginas.PageControlPadre);
        BloquearEventos = false;
    }
}
