namespace Nuvaro.Tutor;

/// <summary>Mission 5, games 1 to 3: find the named word among pictures. One object serves all three games.</summary>
public sealed class ATutorM5J123(ContextoTutor contexto, Alumno alumno) : ATutorM5Base(contexto, alumno, new EleccionPalabras()), ITutorM5;
