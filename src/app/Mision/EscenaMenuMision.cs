using System.Globalization;
using System.Numerics;
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.App.Menus;
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Effects;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Score;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Mision;

/// <summary>
/// A mission's menu scene: the mission page with its five stages on a trail, and a page for each
/// of stages 1 to 4 with its six games. Every page has the back button and shares one score box.
/// </summary>
public static class EscenaMenuMision
{
    static readonly Vector2 TamanoParada = new(Theme.StopSize * 1.15f, Theme.StopSize * 1.15f + 8);

    public static Node Crear(Theme tema, Misiones mision)
    {
        var cuadro = CuadroPuntajeVista.Crear(tema);
        var controlador = new MenuM1 { cuadroPuntaje = cuadro.Get<CuadroPuntajeControlador>() };
        var raiz = new Node(NombresEscena.ConGeneracion(NombresEscena.MenuMision(mision), tema.NuvaroV2)) { Components = { controlador } };
        raiz.Add(PaginaMision(tema, mision, cuadro));
        for (var e = Etapas.Etapa1; e <= Etapas.Etapa4; e++)
            raiz.Add(PaginaEtapa(tema, mision, e, cuadro));
        return raiz;
    }

    static Node PaginaMision(Theme tema, Misiones mision, Node cuadro)
    {
        var paradas = new Node("Etapas") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { tema.Trail(ParadasMision.LugaresEtapas) } };
        for (var e = 1; e <= 5; e++)
        {
            var parada = ParadaMenu.Crear(tema, "Etapa" + Texto(e), ParadasMision.FiguraEtapa(tema, e), Texto(e), TamanoParada, mision, (Etapas)e);
            parada.Position = ParadasMision.LugaresEtapas[e - 1];
            paradas.Add(parada);
        }
        if (!tema.NuvaroV2)
            paradas.Add(Mariposas());
        var pagina = Pagina(tema, NombresEscena.PageMenuMision(mision), tema.Backdrop(mision, Place.Menu), "Misión " + Texto((int)mision), paradas, cuadro);
        pagina.Get<Page>()!.EsPaginaPorDefecto = true;
        pagina.Find("Caja")!.Add(cuadro);
        return pagina;
    }

    // Two butterflies wander over the treasure map; taps pass through them to the stages.
    static Node Mariposas() => new("Mariposas")
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        PassesPointer = true,
        Children =
        {
            new Node("Mariposa1") { Size = new(64, 64), Components = { new Mariposa { Velocidad = 1.2f } } },
            new Node("Mariposa2") { Size = new(52, 52), Components = { new Mariposa() } },
        },
    };

    static Node PaginaEtapa(Theme tema, Misiones mision, Etapas etapa, Node cuadro)
    {
        var paradas = new Node("Juegos") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { tema.Trail(ParadasMision.LugaresJuegos) } };
        for (var j = 0; j <= 5; j++)
        {
            var juego = (Juegos)j;
            var tipo = JuegosMenu.Tipo(mision, etapa, juego);
            var etiqueta = j == 0 ? ParadasMision.Recarga : Texto(j);
            var parada = ParadaMenu.Crear(tema, "Juego" + Texto(j), ParadasMision.FiguraEtapa(tema, 1), etiqueta, TamanoParada, mision, etapa, juego, icono: () => IconosJuego.Crear(tema, tipo));
            parada.Position = ParadasMision.LugaresJuegos[j];
            paradas.Add(parada);
        }
        return Pagina(tema, NombresEscena.PageMenuEtapa(mision, etapa), tema.Backdrop(mision, Place.Stages), "Etapa " + Texto((int)etapa), paradas, cuadro);
    }

    /// <summary>Where the sign of progress waiting to be stored sits on a mission's pages: low in the middle.</summary>
    static readonly Vector2 EnAvisoProgreso = new(-20, -322);

    static Node Pagina(Theme tema, string nombre, Node fondo, string titulo, Node paradas, Node cuadro)
    {
        var caja = new Node("Caja") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        // On a pill of its own, as on every menu page, so that no star of the backdrop runs through it.
        var encabezado = PiezasMenu.Titulo(tema, titulo, 290);
        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Components =
            {
                new Page(),
                Transicion.Acercar.Pagina(),
                new PageMenuControlador { ContenedorVCuadroPuntajeEnergia = caja, VCuadroPuntajeSoloEnergia = cuadro.Get<CuadroPuntajeControlador>() },
            },
            Children = { fondo, encabezado, paradas, caja, PiezasMenu.Atras(tema), AvisoProgreso.Crear(tema, EnAvisoProgreso) },
        };
    }

    static string Texto(int numero) => numero.ToString(CultureInfo.InvariantCulture);
}
