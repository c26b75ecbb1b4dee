namespace Nuvaro.Tutor;

/// <summary>Mission 3, games 1 to 3: find the named word among pictures. One object serves all three games.</summary>
public sealed class ATutorM3J123(ContextoTutor contexto, Alumno alumno) : ATutorM3Base(contexto, alumno, new EleccionPalabras()), ITutorM3;
