namespace Nuvaro.Tutor;

/// <summary>The four things mission 7's learning record counts.</summary>
public enum TiposUnidadesAprendizajeM7
{
    Sustantivo,
    Verbo,
    Adjetivo,
    Oracion,
}
