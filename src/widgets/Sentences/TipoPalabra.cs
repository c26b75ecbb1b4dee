namespace Nuvaro.Widgets.Sentences;

/// <summary>A block of the gap board: a word of the sentence, or the gap.</summary>
public enum TipoPalabra
{
    PalabraSimple,
    PalabraRespuesta,
}
