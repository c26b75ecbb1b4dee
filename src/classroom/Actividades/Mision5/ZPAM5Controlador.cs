using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision5;

/// <summary>
/// Mission 5's words page: each word read by syllables, by accumulated syllables and whole, as
/// often as the counts say. No pass reads the spelling count, so it has no selector.
/// </summary>
public sealed class ZPAM5Controlador(PaginaPalabrasVista.Partes partes) : ActividadPalabrasPorConsonante(Pagina, partes)
{
    static readonly MisionPalabras Pagina = new(ZPMision.ZPMision5, Misiones.Mision5, "Palabras de tres sílabas", "Media/Figuras/FigurasM5/",
        r => r.RepositorioUAM5.TodasPalabras, PalabrasPorConsonante.Mision5, PosicionCuentaPropia: 1);

    public M5A1PackParametros MAPackParametros { get; init; } = new();

    public static Node Escena(SceneContext contexto) => PaginaPalabrasVista.Crear(contexto, Pagina, p => new ZPAM5Controlador(p));

    public void CambiarNumRepSilabasAcumuladas(int numRep) => MAPackParametros.NumReproduccionSilabeoAcumulado = numRep;

    protected override PackPalabras Pack => MAPackParametros;

    protected override PaginaPalabrasVista.Cuenta CuentaPropia =>
        new("SelectorSilabeoAcumulado", "Sílabas acumuladas", MAPackParametros.NumReproduccionSilabeoAcumulado, CambiarNumRepSilabasAcumuladas);

    protected override void ContarPasePropio(ReproductorPizarraCommand comando) => comando.SetCantReprodSilabasAcumuladas(MAPackParametros.NumReproduccionSilabeoAcumulado);
}
