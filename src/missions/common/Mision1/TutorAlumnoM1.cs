/*
 * Lets code written against ITutorAlumno work with a mission 1 ATutor: reads, writes and calls go
 * straight to the wrapped tutor, and nothing is cached here.
 */
using Nuvaro.Content;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission1;

/// <summary>Mission 1's tutors seen as every other mission's: the learner's side of any of them.</summary>
public sealed class TutorAlumnoM1(ATutor tutor) : ITutorAlumno
{
    public int AlumnoMonedas
    {
        get => tutor.AlumnoMonedas;
        set => tutor.AlumnoMonedas = value;
    }

    public int AlumnoEnergia
    {
        get => tutor.AlumnoEnergia;
        set => tutor.AlumnoEnergia = value;
    }

    /// <summary>
    /// Null passes through both ways; JuegoRecargaPorUnidades.OnStart, for one, substitutes "-1"
    /// itself when it reads null.
    /// </summary>
    public string? AlumnoAvatarID
    {
        get => tutor.AlumnoAvatarID;
        set => tutor.AlumnoAvatarID = value;
    }

    public bool AlumnoEsPrimeraVezJuego() => tutor.AlumnoEsPrimeraVezJuego();

    public bool AlumnoEsPrimeraRecarga(Etapas etapa) => tutor.AlumnoEsPrimeraRecarga(etapa);

    public void TerminoJuegoActual(Misiones mision, Etapas etapa, Juegos juego) => tutor.TerminoJuegoActual(mision, etapa, juego);
}
