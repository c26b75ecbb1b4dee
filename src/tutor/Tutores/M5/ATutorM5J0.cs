namespace Nuvaro.Tutor;

/// <summary>Mission 5's recharge game: one pictured word a round.</summary>
public sealed class ATutorM5J0(ContextoTutor contexto, Alumno alumno) : ATutorM5Base(contexto, alumno, new RecargaPalabras()), ITutorM5;
