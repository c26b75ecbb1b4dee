using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The parent zone: a row per child with its statistics and edit buttons, adding a child (three
/// at most), the parent's own data, signing out and the language.
/// </summary>
public sealed class PanelPadreControlador : PaginaCuentas
{
    public const int limiteDeHijos = GestorFirebase.LimiteDeHijos;

    public required Func<Node> KidItemsModelo { get; init; }

    public required Node ContenedorKidItems { get; init; }

    public List<KidItemTabla> listaKidItemTabla { get; private set; } = [];

    public required Button BCerrarSesion { get; init; }

    public required Button BAgregar { get; init; }

    public required Toggle toggleIdioma { get; init; }

    public PanelPadreEditarKidControlador? panelPadreEditarKidControlador { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        TomarGestores();
    }

    protected override void AlMostrar()
    {
        InicializarTabla();
        Conectar(BCerrarSesion.Clicked, _ => OnClickBotonCerrarSesion());
        Conectar(BAgregar.Clicked, _ => OnClickAgregarKid());
        MostrarBotonAtras(true);
        Conectar(toggleIdioma.Changed, t => CambioToggleGroupIdioma(t.IsOn));
    }

    protected override void AlIniciar() => Idioma.AlIniciar(Game, toggleIdioma);

    public void CambioToggleGroupIdioma(bool estado) => Idioma.CambioToggleGroupIdioma(Game, estado);

    /// <summary>Rebuilds the rows from the family's children, in the order the family's map keeps them.</summary>
    public void InicializarTabla()
    {
        if ((gestorJuego.GestorFirebase as GestorFirebase)?.ParentActual is not { } padre)
            return;
        listaKidItemTabla = [.. ContenedorKidItems.Children.Where(n => n.Active).Select(n => n.Require<KidItemTabla>())];
        var hijos = (padre.KidItems ?? []).ToList();
        var portal = AjustesCuentas.De(Game).UrlPortal;
        for (var i = 0; i < hijos.Count; i++)
        {
            if (i >= listaKidItemTabla.Count)
            {
                var fila = KidItemsModelo();
                ContenedorKidItems.Add(fila);
                listaKidItemTabla.Add(fila.Require<KidItemTabla>());
            }
            var kidId = hijos[i].Key;
            listaKidItemTabla[i].Node.Active = true;
            listaKidItemTabla[i].EstablecerKidItem(hijos[i].Value.AvatarID, hijos[i].Value.Nickname, portal, () => Editar(kidId));
        }
        for (var i = hijos.Count; i < listaKidItemTabla.Count; i++)
            listaKidItemTabla[i].Node.Active = false;
    }

    public void OnClickAgregarKid()
    {
        if ((gestorFirebase.ParentActual?.KidItems?.Count ?? 0) < limiteDeHijos)
        {
            Editar("");
            return;
        }
        AbrirLimite(Node, Texto);
    }

    /// <summary>The limit dialog, also for a child the family could not add since it has its three children on another computer.</summary>
    internal static ModalWindow AbrirLimite(Node pagina, Func<string, string> texto) =>
        ModalWindow.Open(pagina, texto("Límite de hijos"), texto("Tu cuenta familiar ya tiene tres hijos, el máximo permitido."), "Ok");

    public void OnClickBotonCerrarSesion()
    {
        // The zone is on its way out from here: until the sign-in page comes in, neither its buttons
        // nor the back button take a tap, which would open a page for the family that is gone and,
        // its change still under way, leave the way to sign in undone.
        Node.PassesPointer = true;
        MostrarBotonAtras(false);
        gestorFirebase.CerrarSesion();
        scenePageController.EsperarEIrEscenaPagina(null, NombresEscena.PageLogin, 0.4f);
    }

    void Editar(string kidId)
    {
        panelPadreEditarKidControlador ??= Game.World.Find(NombresPaginas.PagePanelPadreEditarKid)?.Get<PanelPadreEditarKidControlador>();
        panelPadreEditarKidControlador?.KidID = kidId;
        scenePageController.IrEscenaPagina(null, NombresPaginas.PagePanelPadreEditarKid);
    }
}
