using Nuvaro.Content;
using Nuvaro.Missions.Boards;

namespace Nuvaro.Missions.Mission4;

/// <summary>
/// Mission 4, game 1: the speaker runs the blackboard, which shows and voices the syllable part
/// by part and then whole; once the run is over the four cards turn face up and the child taps the
/// one that carries the syllable.
/// </summary>
public sealed class M4Juego1Controlador() : JuegoPizarraCartas(Misiones.Mision4, Juegos.Juego1, Ajustes)
{
    /// <summary>An inverse syllable is spelt letter by letter within each part, twice; any other by its parts, twice.</summary>
    static readonly AjustesPizarra Ajustes = new(
        PorSubSilabas: true,
        Pasadas: (pizarra, silaba) =>
        {
            var inversa = silaba.TipoSilaba == TipoUSilaba.SilabaInversa;
            pizarra.SetCantReprodSubSilabasSilabas(inversa ? 0 : 2).SetCantReprodLetrasSubSilabasSilabas(inversa ? 2 : 0);
        },
        CartasAlEmpezar: false,
        DecirElegida: false);

    static readonly Dictionary<Etapas, IdSonido> Presentaciones = new()
    {
        [Etapas.Etapa1] = IdSonido.Voz_M4J1E1_Presentacion,
        [Etapas.Etapa2] = IdSonido.Voz_M4J1E2_Presentacion,
        [Etapas.Etapa3] = IdSonido.Voz_M4J1E3_Presentacion,
        [Etapas.Etapa4] = IdSonido.Voz_M4J1E4_Presentacion,
    };

    TutorRondaM4 tutor = null!;

    protected override IdSonido VozPresentacion => Presentaciones[etapa];

    protected override ITutorRonda CrearTutorRonda(int cantidadDeJugadas) => tutor = TutorRondaM4.Crear(Gestor, etapa, juego, cantidadDeJugadas);

    protected override (USilaba Silaba, USilaba[] Opciones) DatosRonda()
    {
        var (silaba, opciones) = tutor.aTutor.GenerarDatosMiniJuego();
        return (silaba!, opciones!);
    }
}
