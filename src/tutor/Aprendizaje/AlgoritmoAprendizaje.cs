namespace Nuvaro.Tutor;

/// <summary>The mastery formula: how much a unit still needs to be learnt, from its hit rate and how often it was taught.</summary>
public static class AlgoritmoAprendizaje
{
    public const double Exponente = -0.7369;

    /// <summary>The highest level the formula gives: a hit rate of 0, never taught.</summary>
    public const float NivelMaximo = 51;

    /// <summary>51 for a hit rate of 0 down to 1 for a hit rate of 1, damped by teachings^-0.7369 once taught.</summary>
    public static double NivelAprendizaje(int x, float porcentajeAcierto)
    {
        var a = (porcentajeAcierto / -0.02) + 51.0;
        return x >= 1 ? a * Math.Pow(x, Exponente) : a;
    }
}
