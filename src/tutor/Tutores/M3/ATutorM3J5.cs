namespace Nuvaro.Tutor;

/// <summary>Mission 3, game 5: build the word from its syllables among four.</summary>
public sealed class ATutorM3J5(ContextoTutor contexto, Alumno alumno) : ATutorM3Base(contexto, alumno, new ConstruirPalabras()), ITutorM3;
