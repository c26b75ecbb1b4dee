/*
 * Lets the lottery call, draw, read and record a word or a sentence through one type. The De
 * overloads fill exactly one side, and the members use Palabra when it is set and Oracion
 * otherwise, so one of the two must be non-null.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Scene;
using Nuvaro.Tutor;

namespace Nuvaro.Missions.Mission7;

/// <summary>What the lottery calls and shows on a card: a word (stages 1 to 3) or a sentence (stage 4), compared by identity.</summary>
public sealed record UnidadLoteria(ICOUPalabra? Palabra, UOracion? Oracion)
{
    public static UnidadLoteria De(ICOUPalabra palabra) => new(palabra, null);

    public static UnidadLoteria De(UOracion oracion) => new(null, oracion);

    public string Texto => Palabra?.Escritura ?? Oracion!.Escritura;

    public string Figura => Palabra is { } p ? ClasesPalabra.Figura(p) : ClasesPalabra.Figura(Oracion!);

    /// <summary>
    /// Only a null Palabra passes the question on to Oracion; a word that is silent gives false and
    /// stops there.
    /// </summary>
    public bool Sonando => Palabra?.EstaReproduciendoSonido ?? Oracion!.EstaReproduciendoSonido;

    public void Decir(Component anfitrion)
    {
        if (Palabra is { } palabra)
            palabra.ReproducirPalabra(anfitrion);
        else
            Oracion!.ReproducirOracion(anfitrion);
    }

    public void Registrar(ITutorM7 tutor, bool acierto)
    {
        if (Palabra is { } palabra)
            tutor.AgregarEstadisticaPractica(palabra, acierto);
        else
            tutor.AgregarEstadisticaPracticaOracion(Oracion!, acierto);
    }
}
