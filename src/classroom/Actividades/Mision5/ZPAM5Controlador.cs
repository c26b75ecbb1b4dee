using Nuvaro.Classroom.Actividades.Mision3;
using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision5;

/// <summary>Mission 5's words page: each word read by syllables, by accumulated syllables and whole, as often as the counts say.</summary>
public sealed class ZPAM5Controlador(PaginaPalabrasVista.Partes partes) : ActividadPalabrasPorConsonante(ZPMision.ZPMision5, Misiones.Mision5, "Media/Figuras/FigurasM5/", partes)
{
    public M5A1PackParametros MAPackParametros { get; init; } = new();

    /// <summary>The page, for the scenes of either generation; the spelling count has no selector, as no pass reads it.</summary>
    public static Node Escena(SceneContext contexto) => PaginaPalabrasVista.Crear(contexto, "Palabras de tres sílabas",
        contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM5.TodasPalabras,
        p => new ZPAM5Controlador(p) { PageJuego = p.PageJuego, VentanaJuego = p.VentanaJuego, barraMultimedia = p.Barra, BotonTEKS = p.BotonTEKS },
        c => [
            new("SelectorSilabeo", "Sílabas", c.MAPackParametros.NumReproduccionSilabeo, c.CambiarNumRepSilabas),
            new("SelectorSilabeoAcumulado", "Sílabas acumuladas", c.MAPackParametros.NumReproduccionSilabeoAcumulado, c.CambiarNumRepSilabasAcumuladas),
            new("SelectorPalabras", "Palabra", c.MAPackParametros.NumReproduccionPalabras, c.CambiarNumRepPalabras),
        ]);

    protected override int Imagen { get => MAPackParametros.Imagen; set => MAPackParametros.Imagen = value; }

    protected override int TipoPausaReproduccion { get => MAPackParametros.TipoPausaReproduccion; set => MAPackParametros.TipoPausaReproduccion = value; }

    public void CambiarNumRepSonidosSilabas(int numRep) => MAPackParametros.NumReproduccionDeletreo = numRep;

    public void CambiarNumRepSilabasAcumuladas(int numRep) => MAPackParametros.NumReproduccionSilabeoAcumulado = numRep;

    public void CambiarNumRepSilabas(int numRep) => MAPackParametros.NumReproduccionSilabeo = numRep;

    public void CambiarNumRepPalabras(int numRep) => MAPackParametros.NumReproduccionPalabras = numRep;

    protected override PalabrasPorConsonante CrearFila(RepositorioUA repositorio, int botones) => PalabrasPorConsonante.Mision5(repositorio, botones);

    // No spelling pass: its count stays 0 on this page's board.
    protected override void Contar(ReproductorPizarraCommand comando) => comando
        .SetCantReprodSilabasAcumuladas(MAPackParametros.NumReproduccionSilabeoAcumulado)
        .SetCantReprodSilabas(MAPackParametros.NumReproduccionSilabeo)
        .SetCantReprodPalabra(MAPackParametros.NumReproduccionPalabras);
}
