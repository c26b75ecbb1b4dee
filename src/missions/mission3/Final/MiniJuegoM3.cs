using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;
using Nuvaro.Widgets.Score;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// What mission 3's five mini-games share: the map's contract, one round on an answer word among
/// word or syllable options, a 0.4 s lead-in in which taps do not count, the answer said as the
/// win dialog opens, and a fixed 2 coins and 2 energy unless the mini-game takes the map's.
/// </summary>
public abstract class MiniJuegoM3 : MiniJuegoBase, IM3JuegoFinalMiniJuego
{
    public const int MonedasPorJuego = 2, EnergiaPorJuego = 2;

    ITutorM3 tutor = null!;

    public event EventFinJuego? EventoFinJuego;

    public UPalabra palabraRespuesta { get; private set; } = null!;

    public UPalabra[] palabrasOpciones { get; private set; } = [];

    public USilaba[] silabaOpciones { get; private set; } = [];

    /// <summary>Mini-game 1 pays and charges the map's amounts; the others their own 2 and 2.</summary>
    protected virtual bool UsaMontosDelMapa => false;

    protected override double AnticipoRonda => 0.4;

    public void InicializarMinijuego(ITutorM3 aTutor, CuadroPuntajeControlador cuadro, int agregarMonedas, int quitarEnergia)
    {
        tutor = aTutor;
        Inicializar(aTutor, cuadro, UsaMontosDelMapa ? agregarMonedas : MonedasPorJuego, UsaMontosDelMapa ? quitarEnergia : EnergiaPorJuego);
    }

    public void IniciarJuego(UPalabra palabraRespuesta, UPalabra[]? palabrasOpciones, USilaba[]? silabasOpciones)
    {
        this.palabraRespuesta = palabraRespuesta;
        this.palabrasOpciones = palabrasOpciones ?? [];
        silabaOpciones = silabasOpciones ?? [];
        AlIniciar();
        IniciarRonda();
    }

    /// <summary>Runs as a round is handed over, before its routine starts.</summary>
    protected virtual void AlIniciar()
    {
    }

    protected override void MostrarGanador()
    {
    }

    protected override void ReproducirRespuesta() => palabraRespuesta.ReproducirPalabra(this);

    protected override void RegistrarEstadistica(bool acierto) => tutor.AgregarEstadisticaPractica(palabraRespuesta, acierto, 1);

    protected override void Reportar(bool exito) => EventoFinJuego?.Invoke(exito);

    protected string Clave(UPalabra palabra) => FiguraPalabra.ClaveM3(palabra, NuvaroV2);

    protected static Vector2 Centro(Engine.Scene.Component componente) => componente.Node.WorldCentre;
}
