/*
 * Turns the chosen stage and unit type into the units listed, the selectors shown and the passes
 * loaded into the board's command. Escena builds the page and wires each count selector to a
 * CambiarNumRep method, which writes to MAPackParametros. The overrides read that same pack, so it
 * is the one state that the selectors, the unit list and the command share. SelectoresM4 holds the
 * stage rules, and both MostrarSelectores and Contar go through it, which keeps a hidden selector
 * and its zero count in step.
 */
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision4;

/// <summary>Mission 4's page: closed, inverse and vowel-initial syllables and their words, by sounds, sub-syllables, syllables and whole words.</summary>
public sealed class ZPAM4Controlador(PaginaSilabasPalabrasVista.Partes partes) : ActividadSilabasPalabras(ZPMision.ZPMision4, Misiones.Mision4, partes)
{
    public M4PackParametros MAPackParametros { get; } = new();

    public required Node SelectorNumSonidoSubsilabaSilaba { get; init; }

    public required Node SelectorNumSubsilabaSilaba { get; init; }

    public required Node SelectorNumPalabra { get; init; }

    /// <summary>The syllables-or-words choice, which stage 3 (words only) hides.</summary>
    public Node PanelListaSilabaPalabra { get; } = partes.Unidades;

    /// <summary>
    /// Worked out again on each read, so it follows the pack's stage and unit choice with nothing
    /// to refresh.
    /// </summary>
    public SelectoresM4 Selectores => SelectoresM4.Para(MAPackParametros.EtapaActual, MAPackParametros.TipoUnidadesSilabasPalabras);

    public static Node Escena(SceneContext contexto)
    {
        var vista = contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM4;
        // Units of all stages, syllables before words, not just those of the starting stage.
        IReadOnlyList<IUnidadEscritura> unidades = [.. vista.SilabasPorEtapas.Values.SelectMany(l => l), .. vista.PalabrasPorEtapas.Values.SelectMany(l => l)];
        // Each Find name is a selector's name below plus "Bloque", so a rename must be made in
        // both places. The initial 1s repeat the defaults of M4PackParametros; if they differ, the
        // pills show a count the pack doesn't hold.
        return PaginaSilabasPalabrasVista.Crear(contexto, "Sílabas y palabras", 3, unidades, false,
            p => new ZPAM4Controlador(p)
            {
                PageJuego = p.PageJuego,
                VentanaJuego = p.VentanaJuego,
                barraMultimedia = p.Barra,
                BotonTEKS = p.BotonTEKS,
                SelectorNumSonidoSubsilabaSilaba = p.Opciones.Find("SelectorNumSonidoSubsilabaSilabaBloque")!,
                SelectorNumSubsilabaSilaba = p.Opciones.Find("SelectorNumSubsilabaSilabaBloque")!,
                SelectorNumPalabra = p.Opciones.Find("SelectorNumPalabraBloque")!,
            },
            new("SelectorNumSonidoSubsilabaSilaba", "Sonidos y subsílabas", 1, (a, n) => ((ZPAM4Controlador)a).CambiarNumRepSonidosSilabas(n)),
            new("SelectorNumSubsilabaSilaba", "Subsílabas", 1, (a, n) => ((ZPAM4Controlador)a).CambiarNumRepSubSilabaSilabas(n)),
            new("SelectorNumSilaba", "Sílabas", 1, (a, n) => ((ZPAM4Controlador)a).CambiarNumRepSilabas(n)),
            new("SelectorNumPalabra", "Palabra", 1, (a, n) => ((ZPAM4Controlador)a).CambiarNumRepPalabras(n)));
    }

    public void CambiarNumRepSonidosSilabas(int numRep) => MAPackParametros.NumReproduccionSonidoSubSilabaSilaba = Cuenta(numRep);

    public void CambiarNumRepSubSilabaSilabas(int numRep) => MAPackParametros.NumReproduccionSubSilabaSilaba = Cuenta(numRep);

    public void CambiarNumRepSilabas(int numRep) => MAPackParametros.NumReproduccionSilaba = Cuenta(numRep);

    public void CambiarNumRepPalabras(int numRep) => MAPackParametros.NumReproduccionPalabras = Cuenta(numRep);

    protected override Etapas EtapaActual { get => MAPackParametros.EtapaActual; set => MAPackParametros.EtapaActual = value; }

    protected override TipoUnidades TipoUnidadesSilabasPalabras { get => MAPackParametros.TipoUnidadesSilabasPalabras; set => MAPackParametros.TipoUnidadesSilabasPalabras = value; }

    protected override int TipoPausaReproduccion { get => MAPackParametros.TipoPausaReproduccion; set => MAPackParametros.TipoPausaReproduccion = value; }

    protected override IReadOnlyList<IUnidadEscritura> Unidades() => SelectoresM4.Unidades(Repositorio, EtapaActual, TipoUnidadesSilabasPalabras);

    protected override void MostrarSelectores()
    {
        var s = Selectores;
        SelectorNumSubsilabaSilaba.Active = s.SubSilabas;
        // The label is null only where the selector is hidden, so its old text can stay.
        if (s.EtiquetaSubSilabas is { } sub)
            Titulo(SelectorNumSubsilabaSilaba).Text = sub;
        Titulo(SelectorNumSonidoSubsilabaSilaba).Text = s.EtiquetaSonidos;
        SelectorNumPalabra.Active = s.Palabras;
        // Hides the choice without resetting it, so the earlier choice applies again on leaving
        // stage 3.
        PanelListaSilabaPalabra.Active = EtapaActual != Etapas.Etapa3;
    }

    protected override int Contar(ReproductorPizarraCommand comando)
    {
        // With every count at 1, stage 1 syllables give (1, 1, 1, 0) and return 3; stage 2
        // syllables give (1, 0, 1, 0) and return 2.
        var (sonidos, subSilabas, silabas, palabras) = Selectores.Cuentas(MAPackParametros);
        comando.SetCantReprodLetrasSubSilabasSilabas(sonidos).SetCantReprodSubSilabasSilabas(subSilabas).SetCantReprodSilabas(silabas).SetCantReprodPalabra(palabras);
        return sonidos + subSilabas + silabas + palabras;
    }

    /// <summary>
    /// Needs a node named "Titulo" carrying a Label inside the block, as SelectorCuenta.Crear
    /// builds it.
    /// </summary>
    static Label Titulo(Node bloque) => bloque.Find("Titulo")!.Require<Label>();
}
