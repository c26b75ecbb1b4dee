namespace Nuvaro.Tutor;

/// <summary>The answers of one visit to a final game, and the score they give the mission.</summary>
public sealed class VisitaFinal
{
    public int NPracticas { get; private set; }

    public int NAciertos { get; private set; }

    public void Reiniciar() => (NPracticas, NAciertos) = (0, 0);

    public void Contar(bool acierto)
    {
        NPracticas++;
        if (acierto)
        {
            NAciertos++;
        }
    }

    /// <summary>Stores the percentage of right answers, halves to even, once the visit has answers.</summary>
    public void GuardarPuntaje(Aprendizaje aprendizaje)
    {
        if (NPracticas > 0)
        {
            aprendizaje.PruebaFinal = MathF.Round(NAciertos * 100f / NPracticas, MidpointRounding.ToEven);
        }
    }
}
