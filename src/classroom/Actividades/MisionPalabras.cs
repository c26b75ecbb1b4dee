using Nuvaro.Classroom.Shell;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// What sets one words page apart from the other: its mission, title, pictures folder, words,
/// consonant row, and where the selector of its own pass stands among the counts (0 first, 1
/// after the syllables). The pass itself is its controller's.
/// </summary>
public sealed record MisionPalabras(
    ZPMision Mision,
    Misiones Contenido,
    string Titulo,
    string CarpetaFiguras,
    Func<RepositorioUA, IReadOnlyList<UPalabra>> Palabras,
    Func<RepositorioUA, int, PalabrasPorConsonante> Fila,
    int PosicionCuentaPropia);
