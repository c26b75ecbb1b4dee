/*
 * Writes energy through one tutor each of missions 3, 5, 6 and 7 and expects the same number back
 * from the tutor and from the agent's learner record.
 */
using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>Missions 3 to 7 keep whatever energy their games compute; only missions 1 and 2 bound it.</summary>
public class EnergiaTests
{
    [Theory]
    [InlineData(Misiones.Mision3, 150)]
    [InlineData(Misiones.Mision3, -3)]
    [InlineData(Misiones.Mision5, 150)]
    [InlineData(Misiones.Mision5, 0)]
    [InlineData(Misiones.Mision6, 101)]
    [InlineData(Misiones.Mision6, -3)]
    [InlineData(Misiones.Mision7, 150)]
    [InlineData(Misiones.Mision7, -20)]
    public void The_word_and_sentence_missions_store_energy_as_given(Misiones mision, int energia)
    {
        var agente = new Mundo().Agente;
        // The default arm serves mission 7, so a new mission in the data needs its own arm.
        ITutorAlumno tutor = mision switch
        {
            Misiones.Mision3 => agente.ObtenerATutorM3(mision, Etapas.Etapa2, Juegos.Juego2),
            Misiones.Mision5 => agente.ObtenerATutorM5(mision, Etapas.Etapa5, Juegos.Juego1),
            Misiones.Mision6 => agente.ObtenerATutorM6(mision, Etapas.Etapa1, Juegos.Juego0),
            _ => agente.ObtenerATutorM7(mision, Etapas.Etapa4, Juegos.Juego3),
        };

        tutor.AlumnoEnergia = energia;

        // Comparing both places shows that the setter reaches the record unclamped: 150 stays 150
        // and -20 stays -20.
        Assert.Equal((energia, energia), (tutor.AlumnoEnergia, agente.Alumno.Energia));
    }
}
