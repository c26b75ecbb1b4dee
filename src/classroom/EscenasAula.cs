/*
 * Fills a scene catalog with the start-up scene, the menu scene and the activity scenes of
 * missions 1 to 7. Registrar walks a table of mission number and builder, and enters each builder
 * under three names, one per prefix.
 */
using Nuvaro.Classroom.Actividades.Mision1;
using Nuvaro.Classroom.Actividades.Mision2;
using Nuvaro.Classroom.Actividades.Mision3;
using Nuvaro.Classroom.Actividades.Mision4;
using Nuvaro.Classroom.Actividades.Mision5;
using Nuvaro.Classroom.Actividades.Mision6;
using Nuvaro.Classroom.Actividades.Mision7;
using Nuvaro.Classroom.Inicio;
using Nuvaro.Classroom.Shell;
using Nuvaro.Engine.Running;

namespace Nuvaro.Classroom;

/// <summary>The scenes of the teacher's projection app.</summary>
public static class EscenasAula
{
    /// <summary>Each mission's activity scene; one builder serves its "ZPM", "ZP2M" and "ZPN2M" scenes.</summary>
    static readonly (int Mision, Func<SceneContext, Engine.Scene.Node> Crear)[] Actividades =
    [
        (1, EscenaM1.Crear),
        (2, EscenaM2.Crear),
        (3, ZPAM3A1Controlador.Escena),
        (4, ZPAM4Controlador.Escena),
        (5, ZPAM5Controlador.Escena),
        (6, ZPAM6Controlador.Escena),
        (7, PaginaM7Vista.Escena),
    ];

    public static SceneCatalog Registrar(SceneCatalog catalogo)
    {
        catalogo.Add(NombresAula.Inicio, EscenaInicioAula.Crear).Add(NombresAula.Menu, EscenaMenuAula.Crear);
        // Seven missions by three prefixes give 21 entries. The names come from
        // NombresAula.Actividad, which the menu's mission buttons also call, so a mission offered
        // there needs its row in the table.
        foreach (var (mision, crear) in Actividades)
        {
            foreach (var prefijo in new[] { NombresAula.PrefijoZPM, NombresAula.PrefijoZP2M, NombresAula.PrefijoZPN2M })
                catalogo.Add(NombresAula.Actividad(prefijo, mision), crear);
        }
        return catalogo;
    }
}
