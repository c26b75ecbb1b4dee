namespace Nuvaro.Classroom.Shell;

/// <summary>The classroom variant of a build: the teacher chooses, or one of the two menus.</summary>
public enum TipoZP
{
    Ambos = 0,
    ZR = 1,
    ZM = 2,
}
