namespace Nuvaro.Classroom.Actividades;

/// <summary>Whether the syllables-and-words pages list the stage's syllables or its words.</summary>
public enum TipoUnidades
{
    TipoSilabas = 0,
    TipoPalabras = 1,
}
