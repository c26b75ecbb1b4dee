namespace Nuvaro.Tutor;

/// <summary>Mission 3, game 4: four pictured words a round.</summary>
public sealed class ATutorM3J4(ContextoTutor contexto, Alumno alumno) : ATutorM3Base(contexto, alumno, new FigurasPalabras()), ITutorM3;
