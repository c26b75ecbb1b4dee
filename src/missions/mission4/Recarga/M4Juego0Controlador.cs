/*
 * Feeds the recharge blackboard with syllables from the mission's tutor. CrearTutor has to run
 * before the other tutor members, since aTutor is null until then; InicializarTutor then sets the
 * number of units, and EstablecerValores draws each syllable and loads it on the blackboard.
 * Ensenar records that same syllable as taught.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4's recharge, on the same blackboard: each syllable of the stage, a syllable with an
/// ending laid out by its parts, read with separators and no picture.
/// </summary>
public sealed class M4Juego0Controlador() : JuegoRecargaPizarra(Misiones.Mision4)
{
    static readonly Dictionary<Etapas, IdSonido> VocesPresentacion = new()
    {
        [Etapas.Etapa1] = IdSonido.Voz_M4J0E1_Presentacion,
        [Etapas.Etapa2] = IdSonido.Voz_M4J0E2_Presentacion,
        [Etapas.Etapa3] = IdSonido.Voz_M4J0E3_Presentacion,
        [Etapas.Etapa4] = IdSonido.Voz_M4J0E4_Presentacion,
    };

    ITutorM4 aTutor = null!;

    public USilaba? silabaActual { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    public override bool ConFigura => false;

    protected override bool HayMasUnidades => aTutor.HayMasMiniJuegos;

    /// <summary>
    /// Flattens the syllables of all stages into one list, so the scene is built from the whole
    /// mission's set and not just the current stage's.
    /// </summary>
    public static Node Construir(SceneContext contexto) => EscenaRecargaPizarra.Crear(contexto, new M4Juego0Controlador(), Misiones.Mision4,
        [.. EscenaJuego.Repositorio(contexto).RepositorioUAM4.SilabasPorEtapas.Values.SelectMany(s => s)]);

    protected override void CrearTutor() => aTutor = Gestor.AgenteTutor.ObtenerATutorM4(mision, etapa, juego);

    protected override void InicializarTutor(int cantidad, bool primeraVez)
    {
        Game.Log.Message("esPrimeraVezRecarga: " + primeraVez);
        aTutor.InicializarJuego(etapa, juego, cantidad);
    }

    protected override void EstablecerValores()
    {
        // Only the answer of the generated round is used; the recharge has no options to choose
        // from.
        silabaActual = aTutor.GenerarDatosMiniJuego().Respuesta!;
        reproductorPizarra.InicializarPizarra(silabaActual, true);
    }

    protected override void Ensenar()
    {
        // Null until EstablecerValores has run once, in which case nothing is recorded.
        if (silabaActual is not null)
            aTutor.AgregarEstadisticaEnsenanza(silabaActual);
    }

    protected override void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando) =>
        comando.SetCantReprodLetrasSubSilabasSilabas(1).SetCantReprodSilabas(1).SetUsarSeparadores(true);

    protected override void Presentarse()
    {
        // A stage without an entry in the table gets no presentation voice instead of an
        // exception.
        if (VocesPresentacion.TryGetValue(etapa, out var voz))
            Voz(voz);
    }
}
