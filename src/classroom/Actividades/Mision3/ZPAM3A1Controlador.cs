using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision3;

/// <summary>Mission 3's words page: each word spelt, read by syllables and read whole, as often as the counts say.</summary>
public sealed class ZPAM3A1Controlador(PaginaPalabrasVista.Partes partes) : ActividadPalabrasPorConsonante(Pagina, partes)
{
    static readonly MisionPalabras Pagina = new(ZPMision.ZPMision3, Misiones.Mision3, "Palabras de dos sílabas", "Media/Figuras/FigurasM3/",
        r => r.RepositorioUAM3.TodasPalabras, PalabrasPorConsonante.Mision3, PosicionCuentaPropia: 0);

    public M3A1PackParametros MAPackParametros { get; init; } = new();

    /// <summary>The page, for the scenes of either generation.</summary>
    public static Node Escena(SceneContext contexto) => PaginaPalabrasVista.Crear(contexto, Pagina, p => new ZPAM3A1Controlador(p));

    protected override PackPalabras Pack => MAPackParametros;

    protected override PaginaPalabrasVista.Cuenta CuentaPropia => new("SelectorDeletreo", "Deletreo", MAPackParametros.NumReproduccionDeletreo, CambiarNumRepSonidosSilabas);

    protected override void ContarPasePropio(ReproductorPizarraCommand comando) => comando.SetCantReprodLetrasSubSilabasSilabas(MAPackParametros.NumReproduccionDeletreo);
}
