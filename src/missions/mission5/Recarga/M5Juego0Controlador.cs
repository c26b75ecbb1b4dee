using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission5;

/// <summary>
/// Mission 5's recharge: each three-syllable word of the stage read by its syllables twice, then
/// accumulated, then whole, and shown with its picture while the board holds. It speaks mission
/// 3's introduction, and leaving cuts the exit question's voice at once.
/// </summary>
public sealed class M5Juego0Controlador() : JuegoRecargaPizarra(Misiones.Mision5)
{
    ITutorM5 aTutor = null!;

    public UPalabra? palabraActual { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override bool ConFigura => true;

    protected override bool HayMasUnidades => aTutor.HayMasMiniJuegos;

    public static Node Construir(SceneContext contexto) => EscenaRecargaPizarra.Crear(contexto, new M5Juego0Controlador(), Misiones.Mision5,
        [.. EscenaMision5.Repositorio(contexto).RepositorioUAM5.TodasPalabras], conFigura: true);

    protected override void CrearTutor() => aTutor = Gestor.AgenteTutor.ObtenerATutorM5(mision, etapa, juego);

    protected override void InicializarTutor(int cantidad, bool primeraVez)
    {
        Game.Log.Message("esPrimeraVezRecarga: " + primeraVez);
        aTutor.InicializarJuego(etapa, juego, cantidad, primeraVez);
    }

    protected override void EstablecerValores()
    {
        palabraActual = aTutor.GenerarDatosMiniJuego().Respuesta!;
        reproductorPizarra.InicializarPizarra(palabraActual, false);
        Node.Find(NombreVentanaFigura)?.GetInChildren<FiguraPalabra>()?.Cargar(TutorPalabrasM5.Carpeta + palabraActual.NombreFuente);
    }

    protected override void Ensenar()
    {
        if (palabraActual is not null)
            aTutor.AgregarEstadisticaEnsenanza(palabraActual);
    }

    protected override void ConfigurarPizarra(ReproductorPizarra.ReproductorPizarraCommand comando) =>
        comando.SetCantReprodSilabasAcumuladas(1).SetCantReprodSilabas(2).SetCantReprodPalabra(1);

    protected override void Presentarse() => Voz(IdSonido.Voz_M3J0_Presentacion);

    protected override void ModalSalirAceptar()
    {
        PararSonidos();
        base.ModalSalirAceptar();
    }
}
