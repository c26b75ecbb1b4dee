namespace Nuvaro.Multiplayer.Autoridad;

/// <summary>How the targets are taken from the main unit on the board.</summary>
public enum TipoMPJuegoUEPrincipal
{
    Ninguno = 0,

    /// <summary>The main unit itself is the one target.</summary>
    UnidadECompleto = 1,

    /// <summary>Each sub-unit in order: a sentence's words, a word's syllables, a syllable's letters.</summary>
    UnidadESubUnidades = 2,

    /// <summary>Each part of a compound syllable in order.</summary>
    UnidadESubSilabas = 3,
}
