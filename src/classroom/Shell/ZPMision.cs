namespace Nuvaro.Classroom.Shell;

// The member names are the stored and logged names of the positions, prefix included.
#pragma warning disable CA1712

/// <summary>The mission on the classroom screen.</summary>
public enum ZPMision
{
    ZPIntro = 0,
    ZPMision1 = 1,
    ZPMision2 = 2,
    ZPMision3 = 3,
    ZPMision4 = 4,
    ZPMision5 = 5,
    ZPMision6 = 6,
    ZPMision7 = 7,
}
