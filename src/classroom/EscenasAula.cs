using Nuvaro.Classroom.Actividades.Mision3;
using Nuvaro.Classroom.Actividades.Mision5;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom;

/// <summary>The scenes of the teacher's projection app.</summary>
public static class EscenasAula
{
    public static SceneCatalog Registrar(SceneCatalog catalogo) => catalogo
        .Add(NombresAula.Actividad(NombresAula.PrefijoZPM, 3), ZPAM3A1Controlador.Escena)
        .Add(NombresAula.Actividad(NombresAula.PrefijoZP2M, 3), ZPAM3A1Controlador.Escena)
        .Add(NombresAula.Actividad(NombresAula.PrefijoZPN2M, 3), ZPAM3A1Controlador.Escena)
        .Add(NombresAula.Actividad(NombresAula.PrefijoZPM, 5), ZPAM5Controlador.Escena)
        .Add(NombresAula.Actividad(NombresAula.PrefijoZP2M, 5), ZPAM5Controlador.Escena)
        .Add(NombresAula.Actividad(NombresAula.PrefijoZPN2M, 5), ZPAM5Controlador.Escena);
}
