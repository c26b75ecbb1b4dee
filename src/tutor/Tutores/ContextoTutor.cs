namespace Nuvaro.Tutor;

/// <summary>
/// What the tutors need from the running game: the learning records' context (catalogue, date,
/// log), the one generator every draw comes from, the engine clock in seconds since start, and
/// the game manager's view of the signed-in student.
/// </summary>
public sealed record ContextoTutor(ContextoAprendizaje Aprendizaje, Random Generador, Func<float> Segundos, IGestorJuegoTutor Gestor)
{
    public Content.RepositorioUA Repositorio => Aprendizaje.Repositorio;

    public void Log(string linea) => Aprendizaje.Log(linea);
}
