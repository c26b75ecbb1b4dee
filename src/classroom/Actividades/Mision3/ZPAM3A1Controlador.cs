using Nuvaro.Classroom.Shell;
using Nuvaro.Classroom.Shell.Packs;
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision3;

/// <summary>Mission 3's words page: each word spelt, read by syllables and read whole, as often as the counts say.</summary>
public sealed class ZPAM3A1Controlador(PaginaPalabrasVista.Partes partes) : ActividadPalabrasPorConsonante(ZPMision.ZPMision3, Misiones.Mision3, "Media/Figuras/FigurasM3/", partes)
{
    public M3A1PackParametros MAPackParametros { get; init; } = new();

    /// <summary>The page, for the scenes of either generation.</summary>
    public static Node Escena(SceneContext contexto) => PaginaPalabrasVista.Crear(contexto, "Palabras de dos sílabas",
        contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM3.TodasPalabras,
        p => new ZPAM3A1Controlador(p) { PageJuego = p.PageJuego, VentanaJuego = p.VentanaJuego, barraMultimedia = p.Barra, BotonTEKS = p.BotonTEKS },
        c => [
            new("SelectorDeletreo", "Deletreo", c.MAPackParametros.NumReproduccionDeletreo, c.CambiarNumRepSonidosSilabas),
            new("SelectorSilabeo", "Sílabas", c.MAPackParametros.NumReproduccionSilabeo, c.CambiarNumRepSilabas),
            new("SelectorPalabras", "Palabra", c.MAPackParametros.NumReproduccionPalabras, c.CambiarNumRepPalabras),
        ]);

    protected override int Imagen { get => MAPackParametros.Imagen; set => MAPackParametros.Imagen = value; }

    protected override int TipoPausaReproduccion { get => MAPackParametros.TipoPausaReproduccion; set => MAPackParametros.TipoPausaReproduccion = value; }

    public void CambiarNumRepSonidosSilabas(int numRep) => MAPackParametros.NumReproduccionDeletreo = numRep;

    public void CambiarNumRepSilabas(int numRep) => MAPackParametros.NumReproduccionSilabeo = numRep;

    public void CambiarNumRepPalabras(int numRep) => MAPackParametros.NumReproduccionPalabras = numRep;

    protected override PalabrasPorConsonante CrearFila(RepositorioUA repositorio, int botones) => PalabrasPorConsonante.Mision3(repositorio, botones);

    protected override void Contar(ReproductorPizarraCommand comando) => comando
        .SetCantReprodLetrasSubSilabasSilabas(MAPackParametros.NumReproduccionDeletreo)
        .SetCantReprodSilabas(MAPackParametros.NumReproduccionSilabeo)
        .SetCantReprodPalabra(MAPackParametros.NumReproduccionPalabras);
}
