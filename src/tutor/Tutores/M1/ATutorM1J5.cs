using Nuvaro.Framework.Utilities;
using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Mission 1, game 5: memory pairs of four letters unlike each other.</summary>
public sealed class ATutorM1J5(ContextoTutor contexto, Alumno alumno) : ATutorM1Base(contexto, alumno)
{
    /// <summary>
    /// Eight cards, four letters twice, mixed. The letters come from the letters to learn; when
    /// those hold no further letter unlike the ones drawn, from every letter up to the stage.
    /// </summary>
    public ULetra[] GenerarDatosMiniJuego()
    {
        var letras = new List<ULetra>();
        while (letras.Count < CantidadOpciones)
        {
            bool Admisible(ULetra l) => l.Etapa <= etapaActual && !letras.Any(o => l.EsSemejante(o));
            var letra = randomizer.UnoDonde(letrasPorAprender, Admisible)
                ?? randomizer.UnoDonde(todasLetras, Admisible)
                ?? throw new InvalidOperationException("The stage holds too few letters unlike each other.");
            letras.Add(letra);
        }

        ULetra[] cartas = [.. letras, .. letras];
        Aleatorio.desordenarAleatorio(cartas, randomizer);
        return cartas;
    }
}
