using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Mission 5's recharge: each three-syllable word of the stage read by its syllables twice, then
/// accumulated, then whole, and shown with its picture while the board holds. It speaks mission
/// 3's introduction, and leaving cuts the exit question's voice at once.
/// </summary>
public sealed class M5Juego0Controlador() : JuegoRecargaPalabras(Misiones.Mision5)
{
    public static Node Construir(SceneContext contexto) => EscenaRecargaPizarra.Crear(contexto, new M5Juego0Controlador(), Misiones.Mision5,
        [.. EscenaJuego.Repositorio(contexto).RepositorioUAM5.TodasPalabras]);

    protected override TutorPalabras CrearTutorPalabras() => new TutorPalabrasM5(Gestor.AgenteTutor.ObtenerATutorM5(mision, etapa, juego));

    protected override UPalabra SiguientePalabra(TutorPalabras tutorPalabras) => tutorPalabras.Palabras().Respuesta!;

    protected override void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando) =>
        comando.SetCantReprodSilabasAcumuladas(1).SetCantReprodSilabas(2).SetCantReprodPalabra(1);

    protected override void Presentarse() => Voz(IdSonido.Voz_M3J0_Presentacion);

    protected override void ModalSalirAceptar()
    {
        PararSonidos();
        base.ModalSalirAceptar();
    }
}
