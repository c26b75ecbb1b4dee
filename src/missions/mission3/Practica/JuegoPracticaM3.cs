using Nuvaro.Content;
using Nuvaro.Missions.Boards;
using Nuvaro.Missions.Common;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission3;

/// <summary>
/// What mission 3's practice games share on top of the practice skeleton: the mission's tutor
/// (always started as a first visit), no tutor figure, the round's word with its statistic, its
/// picture by generation and its text and picture above the win dialog, and the exit that closes
/// the window before leaving.
/// </summary>
public abstract class JuegoPracticaM3(Juegos juego) : JuegoPractica(Misiones.Mision3, juego)
{
    public ITutorM3 aTutor { get; private set; } = null!;

    /// <summary>The word the round asks for.</summary>
    public UPalabra palabraPrincipal { get; protected set; } = null!;

    protected PalabraGanadora? Ganadora { get; private set; }

    protected override ITutorAlumno TutorAlumno => aTutor;

    protected override IdSonido? VozTutora => null;

    protected override bool HayMasMiniJuegos => aTutor.HayMasMiniJuegos;

    protected override bool SalidaPorRutina => true;

    protected override UnidadEscritura? UnidadGanadora => palabraPrincipal;

    protected override void OnCreate()
    {
        base.OnCreate();
        Ganadora = Node.Find(PalabraGanadora.Nombre)?.Get<PalabraGanadora>();
    }

    protected override void CrearTutor(int cantidadDeJugadas)
    {
        aTutor = Gestor.AgenteTutor.ObtenerATutorM3(mision, etapa, juego);
        aTutor.InicializarJuego(etapa, juego, cantidadDeJugadas, true);
    }

    protected override void RegistrarEstadistica(bool acierto) => aTutor.AgregarEstadisticaPractica(palabraPrincipal, acierto, 1);

    /// <summary>The picture key of a word in this generation.</summary>
    protected string Clave(UPalabra palabra) => FiguraPalabra.ClaveM3(palabra, NuvaroV2);

    /// <summary>The win dialog shows the round's word, with its picture when it has one.</summary>
    protected void EscribirGanadora(UPalabra palabra) => Ganadora?.Escribir(palabra, palabra.TieneFigura ? Clave(palabra) : null);
}
