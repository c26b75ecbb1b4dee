namespace Nuvaro.Framework.Effects;

/// <summary>The look of a butterfly; <see cref="Aleatorio"/> draws one of the others at its first flight.</summary>
public enum ColorMariposa
{
    Aleatorio = 0,
    Amarillo = 1,
    Rosado = 2,
    Celeste = 3,
    Azul = 4,
}
