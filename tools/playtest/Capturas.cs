using Nuvaro.App.Gestor;
using Nuvaro.Engine.Headless;
using Nuvaro.Framework.Navigation;
using SkiaSharp;

namespace Nuvaro.Playtest;

/// <summary>
/// Pictures of the game's screens, named by scene and page ("MenuZK.PageMainMenu.png"): every
/// page of every menu scene, and each game in mid-round as a child plays it.
/// </summary>
public static class Capturas
{
    /// <summary>Scenes that stop with an error when no cloud client is there to store what they do.</summary>
    public static readonly IReadOnlySet<string> NecesitanNube = new HashSet<string>(StringComparer.Ordinal) { NombresEscena.Examen, NombresEscena.Auth };

    /// <summary>
    /// Scenes with one name in both generations that dress themselves in the account's theme; they
    /// are pictured in each, the second generation's files with "N2" in front.
    /// </summary>
    public static readonly IReadOnlySet<string> DeAmbasGeneraciones = new HashSet<string>(StringComparer.Ordinal) { NombresEscena.Logo, NombresEscena.Auth, NombresEscena.Examen };

    /// <summary>Frames a page is given before its picture: past its entrance, as the second generation's main menu brings in its play button after five seconds.</summary>
    public const int FotogramasDeEntrada = 360;

    /// <summary>The window the pictures are drawn for unless another is asked: the canvas itself.</summary>
    public static readonly SKSizeI TamanoNormal = new(1280, 720);

    /// <summary>Reads a window size written as "1024x768"; null with a message on anything else.</summary>
    public static SKSizeI? LeerTamano(string texto, out string? error)
    {
        var partes = texto.Split('x', 'X');
        error = null;
        if (partes.Length == 2 && int.TryParse(partes[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var ancho)
            && int.TryParse(partes[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var alto)
            && ancho is >= 160 and <= 7680 && alto is >= 120 and <= 4320)
            return new SKSizeI(ancho, alto);
        error = $"window size '{texto}' is not WIDTHxHEIGHT (from 160x120 to 7680x4320), as 1024x768";
        return null;
    }

    /// <summary>
    /// Saves what is on screen now, drawn for a window of the given size (the canvas's own by
    /// default), named by the scene and page shown and the generation it was opened in; returns
    /// the file. The generation is the caller's, not the game's at this moment: a page that signs
    /// out turns the game back to the first one while it still shows the second's theme.
    /// </summary>
    public static string Guardar(Partida partida, bool n2, string carpeta, SKSizeI? tamano = null)
    {
        Directory.CreateDirectory(carpeta);
        var pagina = partida.Navegador.EscenaPaginaActual?.Pagina;
        var nombre = Nombre(partida.Escena ?? "", n2) + (string.IsNullOrEmpty(pagina) ? "" : "." + pagina) + ".png";
        var archivo = Path.Combine(carpeta, nombre);
        var ventana = tamano ?? TamanoNormal;
        partida.Juego.SaveScreenshot(archivo, ventana.Width, ventana.Height);
        return archivo;
    }

    // A scene of both generations is named as the second generation's would be when pictured there.
    static string Nombre(string escena, bool n2) => n2 && DeAmbasGeneraciones.Contains(escena) ? NombresEscena.ConGeneracion(escena, true) : escena;

    /// <summary>A menu scene: a registered scene that is no game of a mission (nor the benchmark's).</summary>
    public static bool EsMenu(string escena)
    {
        var sinGeneracion = escena.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal) ? escena[NombresEscena.PrefijoN2.Length..] : escena;
        var esJuego = sinGeneracion.Length > 2 && sinGeneracion[0] == 'M' && char.IsAsciiDigit(sinGeneracion[1]);
        return !esJuego && !escena.StartsWith("Bench", StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens every page of every menu scene the build registers, each in the generation its name
    /// says (or in both), and saves each; fails on a logged error or a page that leaves its scene. Returns the files written.
    /// </summary>
    public static List<string> Menus(IEnumerable<string> escenas, string carpeta, TextWriter salida, SKSizeI? tamano = null)
    {
        var archivos = new List<string>();
        foreach (var n2 in new[] { false, true })
        {
            var deLaGeneracion = escenas.Where(EsMenu).Where(e => e.StartsWith(NombresEscena.PrefijoN2, StringComparison.Ordinal) == n2 || (n2 && DeAmbasGeneraciones.Contains(e)));
            foreach (var escena in deLaGeneracion)
            {
                // These get the real cloud client, on a back end of their own that is thrown away after.
                using var nube = NecesitanNube.Contains(escena) ? new NubeDePrueba() : null;
                using var partida = new Partida(n2, crearNube: nube is null ? null : nube.Crear);
                partida.Juego.Platform.Cameras = [new StillCamera()];
                // The damaged data page says what was found at start; pictured as a restored copy shows it.
                if (escena == NombresEscena.Auth)
                    partida.Game.Services.Set(new AvisoDatosDanados("nuvaro-data.damaged-20261230-031000.db", new DateTimeOffset(2026, 12, 29, 18, 40, 0, TimeSpan.Zero)));
                partida.Navegador.IrEscenaPagina(escena, null);
                partida.Juego.Step(30);
                var paginas = partida.Juego.World.Descendants().Where(n => n.Components.OfType<Page>().Any()).Select(n => n.Name).Distinct().ToList();
                foreach (var pagina in paginas.DefaultIfEmpty(null))
                {
                    if (pagina is not null)
                    {
                        partida.Navegador.IrEscenaPagina(escena, pagina);
                        partida.Juego.Step(45);
                    }
                    // A page may hand on at once (the second generation's mission intro opens the mission).
                    if (partida.Escena != escena)
                    {
                        salida.WriteLine($"  {escena}.{pagina}: goes on to {partida.Actual}, not shown");
                        continue;
                    }
                    archivos.Add(Guardar(partida, n2, carpeta, tamano));
                    // Taken again once the page has come in whole, unless it has handed on (a film that ended).
                    var mostrada = partida.Navegador.EscenaPaginaActual?.Pagina;
                    partida.Juego.Step(FotogramasDeEntrada);
                    if (partida.Escena == escena && partida.Navegador.EscenaPaginaActual?.Pagina == mostrada)
                        Guardar(partida, n2, carpeta, tamano);
                }
                if (partida.Game.Log.ErrorCount > 0)
                {
                    var errores = partida.Game.Log.Recent.Where(e => e.Level == Engine.Running.LogLevel.Error).Select(e => e.Text);
                    throw new InvalidOperationException($"{escena}: errors logged while its pages were shown: {string.Join("; ", errores)}");
                }
                salida.WriteLine($"  {Nombre(escena, n2)}: {paginas.Count} pages");
            }
        }
        return archivos;
    }
}
