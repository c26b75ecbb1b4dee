using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>
/// One question of the placement test: the child hears <see cref="UERespuesta"/> and picks it
/// among <see cref="UEOpciones"/>. The answer stands among the options as the very same object,
/// and a choice is right by identity, never by equal text.
/// </summary>
public sealed class PreguntaEvaluacion
{
    /// <summary>The question groups in the order the test asks them; the value is the group's index in the bank and in a result.</summary>
    public enum MisionEtapaPreguntas
    {
        M1Sonidos = 0,
        M2SilabasDirectas = 1,
        M3Palabras2Silabas = 2,
        M4E1Extensiones = 3,
        M4E2Inversas = 4,
        M4E3ConInicio = 5,
        M5Palabras3Silabas = 6,
        M6Trabadas = 7,
    }

    public IUnidadEscritura? UERespuesta { get; set; }

    /// <summary>The four options; as loaded, the answer first and the distractors in table order. The question owns this list.</summary>
    public List<IUnidadEscritura> UEOpciones { get; set; } = [];

    public MisionEtapaPreguntas MisionEtapaPregunta { get; set; }

    /// <summary>The row's index within its group, from 0.</summary>
    public int NumPregunta { get; set; }
}
