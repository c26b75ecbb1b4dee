namespace Nuvaro.Tutor;

/// <summary>Mission 3's recharge game: one pictured word a round.</summary>
public sealed class ATutorM3J0(ContextoTutor contexto, Alumno alumno) : ATutorM3Base(contexto, alumno, new RecargaPalabras()), ITutorM3;
