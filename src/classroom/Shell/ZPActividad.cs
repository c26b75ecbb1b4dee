namespace Nuvaro.Classroom.Shell;

/// <summary>The activity of a mission on the classroom screen.</summary>
public enum ZPActividad
{
    Intro = 0,
    ZPA1 = 1,
    ZPA2 = 2,
    ZPA3 = 3,
    ZPA4 = 4,
}
