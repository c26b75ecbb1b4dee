using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission6;

/// <summary>
/// Mission 6, game 1: four syllable cards lie on their backs under the blackboard; the speaker
/// spells the syllable on the blackboard (a syllable of the GU stage is said whole) and, as it
/// starts, the cards turn face up; the child taps the card with the syllable heard, which says it.
/// </summary>
public sealed class M6Juego1Controlador() : JuegoPizarraCartas(Misiones.Mision6, Juegos.Juego1, Ajustes)
{
    static readonly AjustesPizarra Ajustes = new(
        PorSubSilabas: false,
        Pasadas: (pizarra, silaba) =>
        {
            var especial = silaba.Etapa == Etapas.Etapa4;
            pizarra.SetCantReprodLetras(especial ? 0 : 1).SetCantReprodSilabas(especial ? 1 : 0);
        },
        CartasAlEmpezar: true,
        DecirElegida: true);

    TutorPalabrasM6 tutor = null!;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M4J1E2_Presentacion;

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) =>
        tutor = (TutorPalabrasM6)TutorPalabras.DeJuego(Gestor, mision, etapa, juego, cantidadDeJugadas);

    protected override (USilaba Silaba, USilaba[] Opciones) DatosRonda() => tutor.SilabaConOpciones();
}
