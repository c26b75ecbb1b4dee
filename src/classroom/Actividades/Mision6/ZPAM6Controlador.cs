/*
 * Plays cluster syllables and words on the board with the counts the class picks, and shows a
 * word's picture in the middle of that playback. Escena builds the view and the controller over
 * it; the selectors' callbacks then write into MAPackParametros, the one record that the whole
 * page reads its options from. Selectores derives from the stage and unit choice which counts
 * apply, for the visible selectors and for the board's command alike. PrepararUnidad requests the
 * picture and arms the board's hold, and MientrasTablero waits for that hold, shows the picture
 * and must release the board again.
 */
using Nuvaro.Classroom.Controles;
using Nuvaro.Classroom.Shell;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Loading;
using Nuvaro.Widgets.Layout;
using static Nuvaro.Widgets.Players.ReproductorPizarra;

namespace Nuvaro.Classroom.Actividades.Mision6;

/// <summary>
/// Mission 6's page: the consonant-cluster syllables and words of four stages, by cluster letters,
/// syllables and whole words, and a word's picture after its last whole-word pass.
/// </summary>
public sealed class ZPAM6Controlador(PaginaSilabasPalabrasVista.Partes partes) : ActividadSilabasPalabras(ZPMision.ZPMision6, Misiones.Mision6, partes)
{
    public const float tiempoAparicionImagen = 3;

    public M6PackParametros MAPackParametros { get; } = new();

    public required Node SelectorNumSonidoYSilaba { get; init; }

    public required Node SelectorNumSonidoTrabadoAcumulado { get; init; }

    public required Node SelectorNumPalabra { get; init; }

    /// <summary>
    /// The view's parts declare the picture selector, its layout and the figure as nullable, but
    /// this page cannot work without them: it has to be created over a view built with a picture.
    /// </summary>
    public Node SelectorMostrarFigura { get; } = partes.SelectorMostrarFigura!;

    public LayoutDinamico LayoutDinamicoImagen { get; } = partes.Imagen!;

    public Picture ImagenFigura { get; } = partes.Figura!;

    // Only the word started last may put its picture up, however late an earlier one's arrives.
    readonly AvatarPedido figuraPedida = new();

    public ToggleGroupConEvento TGMostrarFiguraPalabra { get; } = OpcionesVista.De(partes.SelectorMostrarFigura!);

    /// <summary>
    /// Worked out again at each read, so it follows a change of stage or unit with nothing to
    /// refresh.
    /// </summary>
    public SelectoresM6 Selectores => SelectoresM6.Para(MAPackParametros.EtapaActual, MAPackParametros.TipoUnidadesSilabasPalabras);

    public static Node Escena(SceneContext contexto)
    {
        var vista = contexto.Game.Services.GetOrAdd(() => new RepositorioUA()).RepositorioUAM6;
        IReadOnlyList<IUnidadEscritura> unidades = [.. vista.SilabasPorEtapas.Values.SelectMany(l => l), .. vista.PalabrasPorEtapas.Values.SelectMany(l => l)];
        // The blocks are found by the selector's name plus "Bloque", so a selector renamed below
        // must be renamed in its lookup too, or Find no longer matches it. SelectorNumSilaba has
        // no lookup because the syllable count applies in each stage and unit choice and its block
        // is never hidden here. The callbacks may cast to ZPAM6Controlador because the factory
        // passed here creates exactly that.
        return PaginaSilabasPalabrasVista.Crear(contexto, "Sílabas trabadas", 4, unidades, true,
            p => new ZPAM6Controlador(p)
            {
                PageJuego = p.PageJuego,
                VentanaJuego = p.VentanaJuego,
                barraMultimedia = p.Barra,
                BotonTEKS = p.BotonTEKS,
                SelectorNumSonidoYSilaba = p.Opciones.Find("SelectorNumSonidoYSilabaBloque")!,
                SelectorNumSonidoTrabadoAcumulado = p.Opciones.Find("SelectorNumSonidoTrabadoAcumuladoBloque")!,
                SelectorNumPalabra = p.Opciones.Find("SelectorNumPalabraBloque")!,
            },
            new("SelectorNumSonidoYSilaba", "Sonidos y sílabas", 1, (a, n) => ((ZPAM6Controlador)a).CambiarNumRepSonidosSilabas(n)),
            new("SelectorNumSonidoTrabadoAcumulado", "Sonidos acumulados", 1, (a, n) => ((ZPAM6Controlador)a).CambiarNumRepSonidosTrabadasAcumulado(n)),
            new("SelectorNumSilaba", "Sílabas", 1, (a, n) => ((ZPAM6Controlador)a).CambiarNumRepSilabas(n)),
            new("SelectorNumPalabra", "Palabra", 1, (a, n) => ((ZPAM6Controlador)a).CambiarNumRepPalabras(n)));
    }

    /// <summary>
    /// The four count setters pass the selector's value through the inherited Cuenta before storing
    /// it; the picture option further down is stored as it comes.
    /// </summary>
    public void CambiarNumRepSonidosSilabas(int numRep) => MAPackParametros.NumReproduccionDeletreo = Cuenta(numRep);

    public void CambiarNumRepSonidosTrabadasAcumulado(int numRep) => MAPackParametros.NumReproduccionDeletreoTrabadasAcumulado = Cuenta(numRep);

    public void CambiarNumRepSilabas(int numRep) => MAPackParametros.NumReproduccionSilabeo = Cuenta(numRep);

    public void CambiarNumRepPalabras(int numRep) => MAPackParametros.NumReproduccionPalabras = Cuenta(numRep);

    /// <summary>
    /// Only the value 1 shows the picture. It is read when the board holds, so a change made while
    /// the word is still being played counts for that word.
    /// </summary>
    public void MostrarFiguraDePalabra(int opcion) => MAPackParametros.Imagen = opcion;

    /// <summary>
    /// Stage, unit and pause choices are kept in the pack, not in fields of their own, so that the
    /// base class and Selectores see the same values.
    /// </summary>
    protected override Etapas EtapaActual { get => MAPackParametros.EtapaActual; set => MAPackParametros.EtapaActual = value; }

    protected override TipoUnidades TipoUnidadesSilabasPalabras { get => MAPackParametros.TipoUnidadesSilabasPalabras; set => MAPackParametros.TipoUnidadesSilabasPalabras = value; }

    protected override int TipoPausaReproduccion { get => MAPackParametros.TipoPausaReproduccion; set => MAPackParametros.TipoPausaReproduccion = value; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable; without it, a page enabled again would have the
        // handler subscribed twice.
        TGMostrarFiguraPalabra.OnChangeGroup += MostrarFiguraDePalabra;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TGMostrarFiguraPalabra.OnChangeGroup -= MostrarFiguraDePalabra;
    }

    protected override IReadOnlyList<IUnidadEscritura> Unidades() => SelectoresM6.Unidades(Repositorio, EtapaActual, TipoUnidadesSilabasPalabras);

    /// <summary>
    /// In stage 4 with syllables all four nodes are hidden; with syllables in an earlier stage only
    /// the accumulated sounds stay, and with words there, everything but those.
    /// </summary>
    protected override void MostrarSelectores()
    {
        var s = Selectores;
        SelectorNumSonidoYSilaba.Active = s.SonidoYSilaba;
        SelectorNumSonidoTrabadoAcumulado.Active = s.TrabadoAcumulado;
        SelectorNumPalabra.Active = s.Palabras;
        SelectorMostrarFigura.Active = s.Figura;
    }

    protected override int Contar(ReproductorPizarraCommand comando)
    {
        // All four values are plain integers taken by position, so a changed order in Cuentas
        // would still compile and send counts to the wrong passes. A count whose selector is
        // hidden arrives as 0 while the pack keeps its value, which returns when the selector
        // does.
        var (sonidoYSilaba, acumulado, silabas, palabras) = Selectores.Cuentas(MAPackParametros);
        comando.SetCantReprodLetraDeSilabaTrabadaSilabas(sonidoYSilaba).SetCantReprodLetraDeSilabaTrabadaAcumulado(acumulado).SetCantReprodSilabas(silabas).SetCantReprodPalabra(palabras);
        // The total of passes for one unit. With every count at 1, a word gives 1 + 0 + 1 + 1 = 3
        // in stage 2 and 0 + 0 + 1 + 1 = 2 in stage 4.
        return sonidoYSilaba + acumulado + silabas + palabras;
    }

    protected override void PrepararUnidad(IUnidadEscritura unidad)
    {
        // The types are compared exactly, so another class derived from UPalabra requests no
        // picture even with TieneFigura set.
        if ((unidad.GetType() == typeof(UPalabra) || unidad.GetType() == typeof(USustantivo)) && unidad is UPalabra { TieneFigura: true } palabra)
            figuraPedida.CargarFigura(Game.Single<LoadResourceManager>(), "Media/Figuras/FigurasM6/" + palabra.NombreFuente, f => ImagenFigura.Image = f);
        ReproductorPizarra.DetenerParaMostrarImagen = true;
    }

    // The board holds after the last whole-word pass of a word with a picture: the picture shows,
    // closes, and a second later the board goes on. A routine cut off meanwhile still closes it.
    protected override IEnumerable<Wait> MientrasTablero(IUnidadEscritura unidad)
    {
        var barra = barraMultimedia;
        var pizarra = ReproductorPizarra;
        // The wait ends when the bar stops, the board finishes or the board holds for the picture.
        // Only the hold leaves both still playing, so the test below needs no look at the hold
        // itself.
        yield return Wait.While(() => barra.EstaEnReproduccion && pizarra.EstaEnReproduccion && !pizarra.EstaDetenidoParaMostrarImagen);
        if (barra.EstaEnReproduccion && pizarra.EstaEnReproduccion)
        {
            Game.Log.Message(" barraMultimedia.EstaEnReproduccion ");
            Game.Log.Message(" MAPackParametros.Imagen : " + MAPackParametros.Imagen.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (MAPackParametros.Imagen == 1)
            {
                Game.Log.Message("Imagen Activando");
                LayoutDinamicoImagen.Activar(true);
                try
                {
                    foreach (var paso in EsperaPausable(tiempoAparicionImagen, () => barra.EstaEnReproduccion))
                        yield return paso;
                }
                finally
                {
                    Game.Log.Message("Imagen Desactivando");
                    LayoutDinamicoImagen.Activar(false);
                }
                yield return Wait.Seconds(1);
            }
            // Released also when the picture option is off or the bar stopped during the picture;
            // a board left holding would keep the next wait from ending.
            pizarra.EstaDetenidoParaMostrarImagen = false;
        }
        yield return Wait.While(() => pizarra.EstaEnReproduccion);
        yield return Wait.Seconds(0.8);
    }
}
