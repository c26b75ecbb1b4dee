using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 1's recharge game: the letters the child watches.</summary>
public sealed class ATutorM1J0(ContextoTutor contexto, Alumno alumno) : ATutorM1Base(contexto, alumno)
{
    private const int LetrasReducidasEtapa5 = 15;

    private readonly RepositorioUA.RepositorioM1 repositorioUAM1 = contexto.Repositorio.RepositorioUAM1;

    /// <summary>
    /// A pre-school learner sees the stage's own letters (in the final stage fifteen of all, in a
    /// random order); anyone else every letter up to the stage.
    /// </summary>
    public ULetra[] GenerarDatosMiniJuego()
    {
        contexto.Log(etapaActual.ToString());
        var estudiante = contexto.Gestor.StudentActual;
        if (estudiante is null || estudiante.StudentGrade != contexto.Gestor.GradoReducido)
        {
            return [.. repositorioUAM1.LetrasAcumulativasEtapas(etapaActual)];
        }

        if (etapaActual <= Etapas.Etapa4)
        {
            return [.. repositorioUAM1.M1DicLetrasPorEtapas[etapaActual]];
        }

        var orden = Aleatorio.arrayAleatorio(todasLetras.Count, randomizer);
        return [.. orden.Take(LetrasReducidasEtapa5).Select(i => todasLetras[i])];
    }

    /// <summary>The recharge game's teaching clears its own first-visit flag, not the game's.</summary>
    public new void AgregarEstadisticaEnsenanza(ULetra letra)
    {
        alumno.GetAprendizajeM1().AgregarAprendizajeEnsenanza(letra);
        alumno.EsPrimeraVezM1J0 = false;
        ReservarTiempo();
    }
}
