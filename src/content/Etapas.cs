namespace Nuvaro.Content;

/// <summary>The stages of a mission; stage 5 is the final game.</summary>
public enum Etapas
{
    Ninguno,
    Etapa1,
    Etapa2,
    Etapa3,
    Etapa4,
    Etapa5,
}
