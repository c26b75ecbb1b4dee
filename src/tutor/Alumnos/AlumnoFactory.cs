using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Makes the learner record of a child who has none yet.</summary>
public static class AlumnoFactory
{
    public static Alumno contruirAlumnoNuevo(string userId, int energia, int monedas, Misiones mision, Etapas etapa, Juegos juego) =>
        new(userId, "-1", true, [], [], [], [], monedas, energia, (int)mision, (int)etapa, (int)juego, esPrimeraVezJuego: true, esPrimeraVezM1J0: true);
}
