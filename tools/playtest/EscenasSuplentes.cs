using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Playtest;

/// <summary>
/// Plain stand-ins for the menus and the end animation, for the names no registered builder
/// gives: pages with the real names and history flags, so a game's way back lands where the
/// program's would. A game scene never has a stand-in: a missing game is reported.
/// </summary>
public static class EscenasSuplentes
{
    public static SceneCatalog Completar(SceneCatalog catalogo)
    {
        foreach (var n2 in new[] { false, true })
        {
            Agregar(catalogo, NombresEscena.ConGeneracion(NombresEscena.MenuZK, n2), Misiones.Ninguno,
                (NombresEscena.PageMainMenu, true), (NombresEscena.PageMenuSelecMision, true));
            foreach (var m in Enumerable.Range(1, 7).Select(m => (Misiones)m))
            {
                Agregar(catalogo, NombresEscena.ConGeneracion(NombresEscena.MenuMision(m), n2), m,
                    [(NombresEscena.PageMenuMision(m), true), .. Enumerable.Range(1, 4).Select(e => (NombresEscena.PageMenuEtapa(m, (Etapas)e), true))]);
            }
        }
        if (!catalogo.Contains(NombresEscena.AnimacionFinal))
        {
            catalogo.Add(NombresEscena.AnimacionFinal, _ => new Node(NombresEscena.AnimacionFinal)
            {
                Anchor = Anchor.Fill,
                Components = { new FinAnimacionSuplente() },
                Children = { Pagina("PageAnimacionFinal", Misiones.Ninguno, historial: false) },
            });
        }
        return catalogo;
    }

    static void Agregar(SceneCatalog catalogo, string escena, Misiones mision, params (string Nombre, bool Historial)[] paginas)
    {
        if (catalogo.Contains(escena))
            return;
        catalogo.Add(escena, contexto =>
        {
            var raiz = new Node(escena) { Anchor = Anchor.Fill };
            foreach (var (nombre, historial) in paginas)
                raiz.Add(Pagina(nombre, mision, historial, porDefecto: nombre == paginas[0].Nombre, n2: GestorJuego.Instance(contexto.Game).NuvaroV2));
            return raiz;
        });
    }

    static Node Pagina(string nombre, Misiones mision, bool historial, bool porDefecto = true, bool n2 = false) => new(nombre)
    {
        Anchor = Anchor.Fill,
        Components = { new Page { EsPaginaPorDefecto = porDefecto, SeGuardaEnHistorial = historial } },
        Children = { Theme.For(n2).Backdrop(mision, Place.Menu) },
    };
}
