namespace Nuvaro.Content;

/// <summary>The kind of a syllable, given by the table it comes from; it decides how the syllable plays.</summary>
public enum TipoUSilaba
{
    /// <summary>A direct consonant-vowel syllable of mission 2.</summary>
    SilabaSimple,
    SilabaVocal,

    /// <summary>A lone consonant closing a syllable.</summary>
    SilabaConsonante,

    /// <summary>Any other simple spelling.</summary>
    SilabaSimpleEspecial,

    /// <summary>A syllable of earlier syllables: one plus an ending.</summary>
    SilabaConTerminacion,

    /// <summary>Vowel plus consonant.</summary>
    SilabaInversa,

    /// <summary>Consonant cluster plus vowel.</summary>
    SilabaTrabada,

    /// <summary>GUE, GUI, GÜE, GÜI.</summary>
    SilabaEspecial,
}
