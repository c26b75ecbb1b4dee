using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// Mission 6's recharge: each word of the stage (of the whole mission in stage 5) with its
/// cluster syllable spelt letter by letter, its syllables accumulated and the word whole, shown
/// with its picture while the board holds. Its introduction depends on the stage.
/// </summary>
public sealed class M6Juego0Controlador() : JuegoRecargaPalabras(Misiones.Mision6)
{
    static readonly Dictionary<Etapas, IdSonido> VocesPresentacion = new()
    {
        [Etapas.Etapa1] = IdSonido.Voz_M6J0E123_Presentacion,
        [Etapas.Etapa2] = IdSonido.Voz_M6J0E123_Presentacion,
        [Etapas.Etapa3] = IdSonido.Voz_M6J0E123_Presentacion,
        [Etapas.Etapa4] = IdSonido.Voz_M6J0E4_Presentacion,
        [Etapas.Etapa5] = IdSonido.Voz_M6J0E5_Presentacion,
    };

    public static Node Construir(SceneContext contexto) => EscenaRecargaPizarra.Crear(contexto, new M6Juego0Controlador(), Misiones.Mision6,
        [.. EscenaJuego.Repositorio(contexto).RepositorioUAM6.TodasPalabras]);

    protected override TutorPalabras CrearTutorPalabras() => new TutorPalabrasM6(Gestor.AgenteTutor.ObtenerATutorM6(mision, etapa, juego));

    protected override UPalabra SiguientePalabra(TutorPalabras tutorPalabras) => tutorPalabras.Silabas().Palabra;

    protected override void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando) =>
        comando.SetCantReprodSilabasAcumuladas(1).SetCantReprodLetraDeSilabaTrabadaSilabas(1).SetCantReprodPalabra(1);

    protected override void Presentarse()
    {
        if (VocesPresentacion.TryGetValue(etapa, out var voz))
            Voz(voz);
    }
}
