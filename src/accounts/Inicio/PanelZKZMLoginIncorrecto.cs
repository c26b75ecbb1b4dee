using System.Collections.Frozen;
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// Tells a family that signed in with an account of the other edition to install that one; its
/// only way out is OK, which signs the account out.
/// </summary>
public sealed class PanelZKZMLoginIncorrecto : PaginaCuentas
{
    const string Inicio = "Parece que has ingresado tus credenciales en una versión incorrecta de la aplicación. Por favor, descarga ";

    // The message by (ZM, IOS): which edition to download, and from which store.
    static readonly FrozenDictionary<(bool, bool), string> Mensajes = new Dictionary<(bool, bool), string>
    {
        [(true, true)] = Inicio + "Nuvaro ZK desde la App Store para continuar.",
        [(true, false)] = Inicio + "Nuvaro ZK desde Play Store para continuar.",
        [(false, true)] = Inicio + "Nuvaro ZM desde la App Store para continuar.",
        [(false, false)] = Inicio + "Nuvaro ZM desde Play Store para continuar.",
    }.ToFrozenDictionary();

    public required Node FondoN1 { get; init; }

    public required Node FondoN2 { get; init; }

    /// <summary>The page's title, written in the colours of the backdrop shown under it.</summary>
    public required Label Titulo { get; init; }

    public required Button BotonOk { get; init; }

    public required Label TextMensaje { get; init; }

    public bool ZM { get; private set; }

    public bool IOS { get; private set; }

    protected override void AlMostrar()
    {
        TomarGestores();
        (ZM, IOS) = (false, false);
        MostrarBotonAtras(false);
        FondoN1.Active = !ZM;
        FondoN2.Active = ZM;
        Titulo.Color = (ZM ? Theme.Espacio : Theme.Tesoro).Palette.Title;
        Conectar(BotonOk.Clicked, _ => OnClickOk());
        TextMensaje.Text = Texto(Mensajes[(ZM, IOS)]);
    }

    public void OnClickOk()
    {
        gestorFirebase.CerrarSesion();
        scenePageController.IrEscenaPagina(null, NombresEscena.PageLogin);
    }
}
