using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>A catalogue, a fixed day and a log that the test can read.</summary>
internal sealed class Contexto
{
    public static readonly DateTimeOffset Dia = new(2026, 3, 9, 10, 0, 0, TimeSpan.Zero);

    public RepositorioUA Repositorio { get; } = new();

    public List<string> Lineas { get; } = [];

    public ContextoAprendizaje Aprendizaje => new(Repositorio, () => Dia, Lineas.Add);

    public Alumno NuevoAlumno()
    {
        var alumno = AlumnoFactory.contruirAlumnoNuevo("", 5, 0, Misiones.Mision1, Etapas.Etapa1, Juegos.Juego1);
        alumno.Vincular(Aprendizaje);
        return alumno;
    }
}
