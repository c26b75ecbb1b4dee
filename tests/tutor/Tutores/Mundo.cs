using Nuvaro.Content;

namespace Nuvaro.Tutor.Tests;

/// <summary>A tutor agent on a seeded generator and a virtual clock, with a game manager and student the test sets.</summary>
internal sealed class Mundo : IGestorJuegoTutor
{
    // One catalogue for every test, loaded whole before any test reads it: views built lazily
    // from several threads at once would race (the catalogue expects one thread).
    private static readonly Contexto Compartido = Cargado();

    public Mundo(int semilla = 1)
        : this(new Random(semilla))
    {
    }

    public Mundo(Random generador)
    {
        Agente = new AgenteTutor(this, Compartido.Aprendizaje with { Log = Lineas.Add }, generador, () => Segundos);
    }

    public AgenteTutor Agente { get; }

    public List<string> Lineas { get; } = [];

    /// <summary>The engine clock; tests move it by hand.</summary>
    public float Segundos { get; set; }

    public RepositorioUA Repositorio => Compartido.Repositorio;

    public Alumno Alumno => Agente.Alumno;

    public int EnergiaInicialAlumno { get; set; } = 5;

    public int MonedasInicialesAlumno => 0;

    public Misiones MisionInicialAlumno => Misiones.Mision1;

    public Etapas EtapaInicialAlumno => Etapas.Etapa1;

    public Juegos JuegoInicialAlumno => Juegos.Juego1;

    public string GradoReducido => "Pre-School";

    public IEstudianteTutor? StudentActual { get; set; }

    public IGuardadoEvaluacion? GuardadoEvaluacion { get; set; }

    public ULetra Letra(Letra letra) => Repositorio.DiccionarioULetras[letra];

    public USilaba Silaba(Silaba silaba) => Repositorio.DiccionarioUSilabas[silaba];

    private static Contexto Cargado()
    {
        var contexto = new Contexto();
        var r = contexto.Repositorio;
        _ = (r.RepositorioUAM2, r.RepositorioUAM3, r.RepositorioUAM4, r.RepositorioUAM5, r.RepositorioUAM6, r.RepositorioUAM7);
        _ = r.TodasLasUnidades().Count();
        return contexto;
    }

    public sealed class Estudiante : IEstudianteTutor
    {
        public string? StudentGrade { get; set; }

        public int MisionPredefinida { get; set; }

        public int EtapaPredefinida { get; set; }
    }
}
