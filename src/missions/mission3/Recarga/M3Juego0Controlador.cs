/*
 * Runs the word recharge of mission 3 on the shared blackboard game. Construir builds the scene
 * with the repository's whole word list, and the overrides supply the tutor, the word and the
 * voices. EstablecerValores draws a word from the tutor and keeps it in palabraActual, which
 * Ensenar later reports back as taught.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// Mission 3's recharge: each two-syllable word of the stage spelt by letters and syllables,
/// read whole, and shown with its picture while the board holds.
/// </summary>
public sealed class M3Juego0Controlador() : JuegoRecargaPizarra(Misiones.Mision3)
{
    /// <summary>
    /// Set by CrearTutor, which has to run before the members that read it.
    /// </summary>
    ITutorM3 aTutor = null!;

    public UPalabra? palabraActual { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    public override bool ConFigura => true;

    protected override bool HayMasUnidades => aTutor.HayMasMiniJuegos;

    public static Node Construir(SceneContext contexto) => EscenaRecargaPizarra.Crear(contexto, new M3Juego0Controlador(), Misiones.Mision3,
        [.. EscenaJuego.Repositorio(contexto).RepositorioUAM3.TodasPalabras]);

    protected override void CrearTutor() => aTutor = Gestor.AgenteTutor.ObtenerATutorM3(mision, etapa, juego);

    protected override void InicializarTutor(int cantidad, bool primeraVez) => aTutor.InicializarJuego(etapa, juego, cantidad, primeraVez);

    protected override void EstablecerValores()
    {
        // The tutor is asked once and its word kept, so the blackboard, the picture and the
        // teaching statistic all concern the same word.
        palabraActual = aTutor.GenerarDatosMiniJuego().Respuesta!;
        reproductorPizarra.InicializarPizarra(palabraActual, false);
        // Both lookups tolerate null, so a scene without the picture window or its picture still
        // spells the word.
        Node.Find(NombreVentanaFigura)?.GetInChildren<FiguraPalabra>()?.Cargar(FiguraPalabra.ClaveM3(palabraActual, NuvaroV2));
    }

    protected override void Ensenar()
    {
        // Until EstablecerValores has run there is no word, and nothing is recorded.
        if (palabraActual is not null)
            aTutor.AgregarEstadisticaEnsenanza(palabraActual);
    }

    protected override void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando) =>
        comando.SetCantReprodPalabra(1).SetCantReprodSilabasAcumuladas(1).SetCantReprodSilabas(1).SetCantReprodLetrasSubSilabasSilabas(1);

    protected override void Presentarse()
    {
        PararSonidos();
        Voz(IdSonido.Voz_M3J0_Presentacion);
    }
}
