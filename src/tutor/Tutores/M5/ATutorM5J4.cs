namespace Nuvaro.Tutor;

/// <summary>Mission 5, game 4: four pictured words a round.</summary>
public sealed class ATutorM5J4(ContextoTutor contexto, Alumno alumno) : ATutorM5Base(contexto, alumno, new FigurasPalabras()), ITutorM5;
