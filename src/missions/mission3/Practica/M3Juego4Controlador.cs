using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission3;

/// <summary>Mission 3, game 4: drag the four words onto their pictures; each right drop pays at once, as its word starts.</summary>
public sealed class M3Juego4Controlador() : JuegoArrastrePalabras(Misiones.Mision3, Juegos.Juego4)
{
    protected override bool PagarTrasLaPalabra => false;

    public static Node Crear(SceneContext contexto) => EscenaMision3.Practica(contexto, new M3Juego4Controlador(), theme =>
        [TableroArrastreVista.Crear(theme)], conGanadora: false);
}
